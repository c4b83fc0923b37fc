namespace Velmor.Entities;

/// <summary>A member of a <see cref="Feature"/>. It takes part in the passes whose interfaces it implements.</summary>
public interface ISystem;

/// <summary>Runs once, before the first frame of its tree.</summary>
public interface IInitializeSystem : ISystem
{
    void Initialize();
}

/// <summary>Runs in every frame.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}

/// <summary>Runs in every frame, after all systems have executed.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}

/// <summary>Runs once, when its tree is taken down.</summary>
public interface ITearDownSystem : ISystem
{
    void TearDown();
}

/// <summary>A system that collects changes between its runs.</summary>
/// <remarks>
/// A class rather than an interface: a tree stops and starts hundreds of these at once, each of its own type, and a
/// call through an interface is resolved by the runtime for every new type that reaches it, where a virtual call is
/// not. The card game's 485 took 5 ms to stop and start the first time that way, and 2 ms through the class.
/// </remarks>
public abstract class ReactiveSystem : IExecuteSystem
{
    private protected ReactiveSystem()
    {
    }

    /// <summary>Starts collecting. A new system is already active.</summary>
    public abstract void Activate();

    /// <summary>Stops collecting and drops what was collected. The context then no longer holds the system.</summary>
    public abstract void Deactivate();

    public abstract void Execute();
}
