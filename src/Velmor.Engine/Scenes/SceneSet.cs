namespace Velmor.Engine;

/// <summary>The scenes of one run, behind <see cref="Stage"/>.</summary>
sealed class SceneSet
{
    readonly Queue<(Action Change, TaskCompletionSource Done)> requests = [];

    /// <summary>The scene that replaces the ones emptied in the last frame, and the task that waits for it.</summary>
    (string Name, TaskCompletionSource Done)? replacing;

    /// <summary>The task that waits for the scene built in the last frame, whose components start in this.</summary>
    TaskCompletionSource? starting;

    /// <summary>Whether the components of the scene that replaced the others started in the last frame.</summary>
    bool isNew;

    public SceneSet() => All = [Persistent];

    public event Action<Scene>? Loaded;
    public event Action<Scene>? Unloaded;

    public IReadOnlyDictionary<string, Action> Builders { get; set; } = new Dictionary<string, Action>();

    public Scene Persistent { get; } = new("Persistent");

    public List<Scene> All { get; }

    /// <summary>
    /// Whether this frame belongs to a change of scenes, from the one that empties the old scenes to the one after the
    /// new is built: the screen keeps the last picture of the old meanwhile.
    /// </summary>
    public bool IsChanging { get; private set; }

    /// <summary>
    /// Whether this frame built the scene that replaces the others. No component starts in it: the new scene's all
    /// start in the next frame, as do any others made meanwhile.
    /// </summary>
    public bool IsBuilding { get; private set; }

    /// <summary>
    /// Whether this is the frame after the new scene's components started, which lays it out ahead of its drawing.
    /// </summary>
    public bool IsSettling { get; private set; }

    public Task Request(Action change)
    {
        var done = new TaskCompletionSource();
        requests.Enqueue((change, done));
        return done.Task;
    }

    /// <summary>Asks for a scene to replace all others. Its task completes as its components start.</summary>
    public Task RequestReplacement(string name)
    {
        var done = new TaskCompletionSource();
        requests.Enqueue((() => BeginReplacing(name, done), done));
        return done.Task;
    }

    /// <summary>
    /// Makes the changes asked for, in order. Emptying a screen of objects, building the next, starting its components
    /// and drawing it whole each take most of a frame, so a replacement takes five: the old scenes are emptied in the
    /// first, the new one is built in the second, its components start in the third, it is laid out and its texts
    /// shaped in the fourth, and it is drawn in the fifth. The requests behind it wait.
    /// </summary>
    public void ApplyRequests()
    {
        (IsChanging, IsSettling, IsBuilding) = (false, false, false);
        if (replacing is { } replacement)
        {
            (replacing, starting, IsChanging, IsBuilding) = (null, replacement.Done, true, true);
            try
            {
                Build(replacement.Name);
            }
            catch (Exception exception)
            {
                (starting, IsBuilding) = (null, false);
                replacement.Done.SetException(exception);
            }
            return;
        }

        if (starting is { } started)
        {
            (starting, isNew, IsChanging) = (null, true, true);
            started.SetResult();
            return;
        }

        if (isNew)
        {
            (isNew, IsChanging, IsSettling) = (false, true, true);
            return;
        }

        for (var left = requests.Count; left > 0 && replacing is null; left--)
        {
            var (change, done) = requests.Dequeue();
            Settle(done, change);
        }
    }

    /// <summary>Loads a scene at once, as the first scene is.</summary>
    public void LoadNow(string name, LoadMode mode)
    {
        BuilderOf(name);
        if (mode == LoadMode.Single)
            UnloadNow(static _ => true);
        Build(name);
    }

    public void UnloadNow(Func<Scene, bool> chosen)
    {
        foreach (var scene in All.Skip(1).Where(chosen).ToList())
        {
            Empty(scene);
            All.Remove(scene);
            Log.GuardEach(Unloaded, scene);
        }
    }

    public void DestroyEverything()
    {
        foreach (var scene in All.AsEnumerable().Reverse().ToList())
            Empty(scene);
    }

    void BeginReplacing(string name, TaskCompletionSource done)
    {
        BuilderOf(name);
        UnloadNow(static _ => true);
        (replacing, IsChanging) = ((name, done), true);
    }

    void Build(string name)
    {
        var scene = new Scene(name);
        All.Add(scene);
        Stage.Assemble(BuilderOf(name));
        Log.GuardEach(Loaded, scene);
    }

    Action BuilderOf(string name) => Builders.TryGetValue(name, out var build)
        ? build
        : throw new ArgumentException($"There is no scene '{name}'.", nameof(name));

    /// <summary>Makes a change and completes its task, unless the change leaves that to a later frame.</summary>
    void Settle(TaskCompletionSource done, Action change)
    {
        try
        {
            change();
            if (replacing?.Done != done)
                done.SetResult();
        }
        catch (Exception exception)
        {
            done.SetException(exception);
        }
    }

    static void Empty(Scene scene)
    {
        while (scene.Roots.Count > 0)
            scene.Roots[0].DestroyNow();
    }
}
