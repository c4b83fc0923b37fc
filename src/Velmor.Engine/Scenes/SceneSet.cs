namespace Velmor.Engine;

/// <summary>The scenes of one run, behind <see cref="Stage"/>.</summary>
sealed class SceneSet
{
    readonly Queue<(Action Change, TaskCompletionSource Done)> requests = [];

    public SceneSet() => All = [Persistent];

    public event Action<Scene>? Loaded;
    public event Action<Scene>? Unloaded;

    public IReadOnlyDictionary<string, Action> Builders { get; set; } = new Dictionary<string, Action>();

    public Scene Persistent { get; } = new("Persistent");

    public List<Scene> All { get; }

    public Task Request(Action change)
    {
        var done = new TaskCompletionSource();
        requests.Enqueue((change, done));
        return done.Task;
    }

    public void ApplyRequests()
    {
        for (var left = requests.Count; left > 0; left--)
        {
            var (change, done) = requests.Dequeue();
            try
            {
                change();
                done.SetResult();
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        }
    }

    public void LoadNow(string name, LoadMode mode)
    {
        if (!Builders.TryGetValue(name, out var build))
            throw new ArgumentException($"There is no scene '{name}'.", nameof(name));

        if (mode == LoadMode.Single)
            UnloadNow(static _ => true);

        var scene = new Scene(name);
        All.Add(scene);
        Stage.Assemble(build);
        Log.GuardEach(Loaded, scene);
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

    static void Empty(Scene scene)
    {
        while (scene.Roots.Count > 0)
            scene.Roots[0].DestroyNow();
    }
}
