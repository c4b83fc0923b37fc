namespace Velmor.Engine;

public enum LoadMode
{
    /// <summary>The new scene replaces all others.</summary>
    Single,

    /// <summary>The new scene joins the others.</summary>
    Additive,
}

/// <summary>A named set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene(string name)
{
    public string Name => name;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];
}

/// <summary>The loaded scenes. Loading and unloading take place at the beginning of the next frame.</summary>
public static class Stage
{
    /// <summary>Raised when a scene's components have been created, and before they start.</summary>
    public static event Action<Scene> SceneLoaded
    {
        add => Set.Loaded += value;
        remove => Set.Loaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => Set.Unloaded += value;
        remove => Set.Unloaded -= value;
    }

    /// <summary>The scene loaded last, which takes new root objects.</summary>
    public static Scene ActiveScene => Set.All[^1];

    /// <summary>The scene of the persistent objects, then the loaded scenes, oldest first.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => Set.All;

    static SceneSet Set => FrameLoop.Current.Scenes;

    /// <summary>Completes once the scene is built and active.</summary>
    /// <remarks>
    /// A scene that replaces the others is built in the frame after the one that empties them, and drawn first in the
    /// frame after that; the screen keeps the old picture meanwhile.
    /// </remarks>
    public static Task Load(string name, LoadMode mode = LoadMode.Single) => mode == LoadMode.Single
        ? Set.RequestReplacement(name)
        : Set.Request(() => Set.LoadNow(name, mode));

    public static Task Unload(string name) => Set.Request(() => Set.UnloadNow(scene => scene.Name == name));

    public static bool IsLoaded(string name) => Set.All.Any(scene => scene.Name == name);

    /// <summary>
    /// Runs a builder as a scene's is run: the components that it adds are created when it has finished.
    /// </summary>
    public static void Assemble(Action build) => FrameLoop.Current.Lifecycle.Assemble(build);

    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        Set.All.SelectMany(static scene => scene.Roots)
            .Where(root => includeInactive || root.Active)
            .SelectMany(root => root.Branch(includeInactive));

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Objects(includeInactive).SelectMany(static member => member.GetAll<T>());

    /// <summary>
    /// The first component of this type anywhere, or null. It walks every object: not for each frame.
    /// </summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>The first active object that carries this tag, or null.</summary>
    public static SceneObject? FindTagged(string category, string name) =>
        Objects().FirstOrDefault(member => member.Tag == new SceneTag(category, name));
}
