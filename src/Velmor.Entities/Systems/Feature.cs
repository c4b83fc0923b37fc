namespace Velmor.Entities;

/// <summary>
/// A group of systems, which run in the order in which they were added. Features nest, and catch nothing: an
/// exception ends the pass.
/// </summary>
public class Feature : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    readonly List<ISystem> members = [];
    readonly List<IExecuteSystem> executeSystems = [];
    readonly List<ICleanupSystem> cleanupSystems = [];

    public Feature()
    {
    }

    /// <param name="name">A label for the reader of the code; it is not kept.</param>
    public Feature(string name)
    {
    }

    public IReadOnlyList<ISystem> Systems => members;

    /// <returns>This feature.</returns>
    public Feature Add(ISystem system)
    {
        members.Add(system);
        if (system is IExecuteSystem execute)
            executeSystems.Add(execute);
        if (system is ICleanupSystem cleanup)
            cleanupSystems.Add(cleanup);
        return this;
    }

    public virtual void Initialize()
    {
        foreach (var system in members.OfType<IInitializeSystem>())
            system.Initialize();
    }

    public virtual void Execute()
    {
        foreach (var system in executeSystems)
            system.Execute();
    }

    public virtual void Cleanup()
    {
        foreach (var system in cleanupSystems)
            system.Cleanup();
    }

    public virtual void TearDown()
    {
        foreach (var system in members.OfType<ITearDownSystem>())
            system.TearDown();
    }

    /// <summary>Lets the reactive systems of this feature and of all nested ones collect again.</summary>
    public void ActivateReactiveSystems() => ForEachReactiveSystem(static system => system.Activate());

    /// <summary>
    /// Stops the reactive systems of this feature and of all nested ones, dropping what they have collected. The
    /// owner of a tree calls this when it stops running the tree, which would otherwise collect for ever.
    /// </summary>
    public void DeactivateReactiveSystems() => ForEachReactiveSystem(static system => system.Deactivate());

    void ForEachReactiveSystem(Action<ReactiveSystem> action)
    {
        foreach (var system in members)
        {
            if (system is Feature feature)
                feature.ForEachReactiveSystem(action);
            else if (system is ReactiveSystem reactive)
                action(reactive);
        }
    }
}
