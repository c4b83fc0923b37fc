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
public interface IReactiveSystem : IExecuteSystem
{
    /// <summary>Starts collecting. A new system is already active.</summary>
    void Activate();

    /// <summary>Stops collecting and drops what was collected. The context then no longer holds the system.</summary>
    void Deactivate();
}
