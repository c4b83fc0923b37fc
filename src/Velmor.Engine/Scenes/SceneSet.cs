namespace Velmor.Engine;

/// <summary>The scenes of one run, behind <see cref="Stage"/>.</summary>
sealed class SceneSet
{
    readonly Queue<(Action Change, TaskCompletionSource Done)> requests = [];

    /// <summary>The scene that replaces the ones emptied in the last frame, and the task that waits for it.</summary>
    (string Name, TaskCompletionSource Done)? replacing;

    /// <summary>Whether the scene that replaced the others was built in the last frame.</summary>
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

    /// <summary>Whether this is the frame after the new scene was built, which lays it out ahead of its drawing.</summary>
    public bool IsSettling { get; private set; }

    public Task Request(Action change)
    {
        var done = new TaskCompletionSource();
        requests.Enqueue((change, done));
        return done.Task;
    }

    /// <summary>Asks for a scene to replace all others. Its task completes once the new scene is built.</summary>
    public Task RequestReplacement(string name)
    {
        var done = new TaskCompletionSource();
        requests.Enqueue((() => BeginReplacing(name, done), done));
        return done.Task;
    }

    /// <summary>
    /// Makes the changes asked for, in order. Emptying a screen of objects, building the next and drawing it whole
    /// each take most of a frame, so a replacement takes four: the old scenes are emptied in the first, the new one is
    /// built and its components start in the second, it is laid out and its texts shaped in the third, and it is drawn
    /// in the fourth. The requests behind it wait.
    /// </summary>
    public void ApplyRequests()
    {
        (IsChanging, IsSettling) = (false, false);
        if (replacing is { } replacement)
        {
            (replacing, isNew, IsChanging) = (null, true, true);
            Settle(replacement.Done, () => Build(replacement.Name));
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
