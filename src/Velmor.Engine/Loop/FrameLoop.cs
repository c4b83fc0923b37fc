namespace Velmor.Engine;

/// <summary>
/// One run of a game. The host calls <see cref="Start"/>, then <see cref="Step"/> once a frame, and reports what
/// happens to the window. A process has one run at a time, and it belongs to the thread that made it: from then until
/// it is disposed, whatever that thread awaits resumes inside a step.
/// </summary>
public sealed class FrameLoop : IDisposable
{
    static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(2);
    static FrameLoop? current;

    readonly List<EngineModule> modules = [];
    readonly Dictionary<Type, EngineModule> modulesByType = [];
    readonly SynchronizationContext? hostContext = SynchronizationContext.Current;

    public FrameLoop(EngineOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("A run is already in progress. Dispose it before starting another.");

        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        current = this;
        Enter();
    }

    /// <summary>Raised first when the run is asked to end, before the pause and quit callbacks.</summary>
    public event Action? Quitting;

    public static FrameLoop Current => current ?? throw new InvalidOperationException("No run is in progress.");

    /// <summary>The run in progress, for the few callers that also work without one.</summary>
    public static FrameLoop? CurrentOrNull => current;

    public EngineOptions Options { get; }

    /// <summary>The frames a second that the game asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool IsPaused { get; private set; }

    /// <summary>Whether the game has asked the host to call <see cref="Quit"/>.</summary>
    public bool IsQuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    internal FrameTimes Times { get; } = new();
    internal FrameInbox Inbox { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal SceneSet Scenes { get; } = new();
    internal Random Random { get; }

    /// <summary>The run's one module of this type.</summary>
    public T Module<T>() where T : EngineModule, new()
    {
        if (modulesByType.TryGetValue(typeof(T), out var existing))
            return (T)existing;

        var module = new T();
        modulesByType.Add(typeof(T), module);
        modules.Add(module);
        return module;
    }

    /// <summary>
    /// Makes what this thread awaits resume on the loop. Each of the host's calls does so itself; this is for a caller,
    /// such as a test, that starts tasks between frames after something else has changed the thread's context.
    /// </summary>
    public void Enter() => SynchronizationContext.SetSynchronizationContext(Inbox);

    /// <summary>Runs the game's start hooks and builds its first scene.</summary>
    public void Start(IGame game)
    {
        Enter();
        var hooks = game.StartHooks.ToLookup(hook => hook.Phase);
        Scenes.Builders = game.Scenes;
        foreach (var phase in Enum.GetValues<StartPhase>())
        {
            if (phase == StartPhase.AfterFirstScene)
            {
                Log.Guard(Options.BeforeFirstScene);
                Scenes.LoadNow(game.FirstScene, LoadMode.Single);
            }
            foreach (var hook in hooks[phase])
                Log.Guard(hook.Run);
        }
    }

    /// <summary>Runs one frame, unless the run is paused or over.</summary>
    /// <param name="elapsed">The real seconds since the last frame, time spent paused included.</param>
    public void Step(double elapsed)
    {
        if (IsPaused || HasQuit)
            return;

        Enter();
        Times.Advance(elapsed);
        Scenes.ApplyRequests();
        Lifecycle.HoldsStarts = Scenes.IsBuilding;
        Lifecycle.StartNewComponents();
        ForEachModule(static module => module.BeginFrame());
        Inbox.Deliver();
        Scheduler.Resume(Times);
        ForEachModule(static module => module.BeforeUpdate());
        Lifecycle.Update();
        Scheduler.ResumeAtEndOfFrame();
        Lifecycle.DestroyDoomed();
        ForEachModule(static module => module.EndFrame());
    }

    /// <summary>The window was minimised: no frames run until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (!IsPaused && !HasQuit)
            SetPaused(true);
    }

    public void Resume()
    {
        if (IsPaused && !HasQuit)
            SetPaused(false);
    }

    /// <summary>The window gained or lost the keyboard. This is never a pause.</summary>
    public void SetFocus(bool focused) => Lifecycle.Broadcast(component => component.NotifyFocus(focused));

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// Ends the run in good order: <see cref="Quitting"/>, the pause and quit callbacks, a short while for the
    /// requests under way, and a last write of the preferences.
    /// </summary>
    public void Quit()
    {
        if (HasQuit)
            return;

        Enter();
        Log.GuardEach(Quitting);
        Pause();
        HasQuit = true;
        Lifecycle.Broadcast(static component => component.NotifyQuit());
        Preferences.Save();
        Inbox.Drain(QuitGrace);
        Preferences.Save();
    }

    /// <summary>
    /// Blocks until no <see cref="Outside"/> work is under way, and tells whether that happened in time. A host with a
    /// virtual clock calls it between frames, so that game time does not outrun the network.
    /// </summary>
    public bool WaitForOutside(TimeSpan timeout) => Inbox.WaitUntilIdle(timeout);

    /// <summary>Lets the requests under way, and those that follow from them, finish without running a frame.</summary>
    public void DrainOutside(TimeSpan timeout) => Inbox.Drain(timeout);

    /// <summary>
    /// Destroys every object and frees the process for another run. It saves nothing: see <see cref="Quit"/>.
    /// </summary>
    public void Dispose()
    {
        if (current != this)
            return;

        HasQuit = true;
        Inbox.Close();
        Scenes.DestroyEverything();
        ForEachModule(static module => module.Shutdown());
        current = null;
        SynchronizationContext.SetSynchronizationContext(hostContext);
    }

    void SetPaused(bool paused)
    {
        Enter();
        IsPaused = paused;
        Lifecycle.Broadcast(component => component.NotifyPause(paused));
        ForEachModule(module => module.PauseChanged(paused));
    }

    void ForEachModule(Action<EngineModule> call)
    {
        // By index, since a module may bring another into being.
        for (var i = 0; i < modules.Count; i++)
            Log.Guard(call, modules[i]);
    }
}
