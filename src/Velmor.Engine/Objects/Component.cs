namespace Velmor.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Its life: <see cref="OnCreate"/> once its object is first active,
/// <see cref="OnEnable"/>, <see cref="OnStart"/> before its first update, the updates, <see cref="OnDisable"/> and
/// <see cref="OnDestroy"/>. A callback that throws is logged and ends only itself.
/// </summary>
public abstract class Component : IDestroyable, INode
{
    CancellationTokenSource? lifetime;
    List<Routine>? routines;
    List<Action>? cleanUps;

    /// <summary>The object that carries this component, from the moment it is added.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>Among components that are created, started or updated together, lower goes first.</summary>
    public int Order { get; init; }

    /// <summary>The component's own switch. Disabled, it is still created but neither starts nor updates.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Refresh();
        }
    } = true;

    /// <summary>Whether the component is enabled on an object that is active.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new(canceled: true) : (lifetime ??= new()).Token;

    SceneObject INode.Node => Owner;

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }
    internal bool IsScheduled { get; set; }
    internal bool IsDoomed { get => field || Owner.IsDoomed; private set; }

    /// <summary>Removes this component, but not its object, at the end of the frame.</summary>
    public void Remove()
    {
        if (IsDestroyed)
            return;

        IsDoomed = true;
        FrameLoop.Current.Lifecycle.Doom(() => Owner.Detach(this));
    }

    /// <summary>
    /// Runs the steps up to the first yield now, and the rest while this component's object stays active.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Task?> steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !Owner.IsActiveInScene)
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        FrameLoop.Current.Scheduler.Run(routine);
        routine.Advance(Clock.Frame);
        return routine;
    }

    public void StopRoutines()
    {
        var running = routines;
        routines = null;
        running?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Calls back after seconds of game time, unless the component is destroyed first.</summary>
    public void After(double seconds, Action callback)
    {
        Run().Forget();

        async Task Run()
        {
            await Wait.Seconds(seconds, Lifetime);
            callback();
        }
    }

    /// <summary>Has the component's destruction undo something, such as a subscription.</summary>
    public void WhenDestroyed(Action cleanUp) => (cleanUps ??= []).Add(cleanUp);

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected virtual void OnUpdate() { }

    /// <summary>Called once a frame, after every component has had its <see cref="OnUpdate"/>.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Called only when <see cref="OnCreate"/> was.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }
    protected virtual void OnFocus(bool focused) { }
    protected virtual void OnQuit() { }

    internal void NotifyStart() => OnStart();
    internal void NotifyUpdate() => OnUpdate();
    internal void NotifyLateUpdate() => OnLateUpdate();
    internal void NotifyPause(bool paused) => OnPause(paused);
    internal void NotifyFocus(bool focused) => OnFocus(focused);
    internal void NotifyQuit() => OnQuit();

    /// <summary>Delivers the callbacks that the component's and its object's switches now call for.</summary>
    internal void Refresh()
    {
        if (IsDestroyed)
            return;

        var lifecycle = FrameLoop.Current.Lifecycle;
        if (!IsCreated)
        {
            if (!Owner.IsActiveInScene || IsDoomed || lifecycle.TryDeferCreation(this))
                return;

            IsCreated = true;
            Log.Guard(static self => self.OnCreate(), this);
        }

        if (!Owner.IsActiveInScene)
            StopRoutines();

        if (!Enabled || !Owner.IsActiveInScene)
        {
            Disable();
        }
        else if (!IsActiveAndEnabled && !IsDoomed)
        {
            IsActiveAndEnabled = true;
            lifecycle.Schedule(this);
            Log.Guard(static self => self.OnEnable(), this);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDoomed = true;
        Disable();
        if (IsCreated)
            Log.Guard(static self => self.OnDestroy(), this);
        IsDestroyed = true;
        StopRoutines();
        cleanUps?.ForEach(Log.Guard);
        if (lifetime is not null)
            Log.Guard(lifetime.Cancel);
    }

    void Disable()
    {
        if (!IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = false;
        Log.Guard(static self => self.OnDisable(), this);
    }
}
