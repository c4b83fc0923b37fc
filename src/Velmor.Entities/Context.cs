namespace Velmor.Entities;

/// <summary>What all contexts share, whatever their entity type. A context is used from one thread only.</summary>
public abstract class Context
{
    readonly Stack<IComponent>?[] pools;

    private protected Context(string name, IReadOnlyList<string> componentNames, IReadOnlyList<Type> componentTypes)
    {
        Name = name;
        ComponentNames = componentNames;
        ComponentTypes = componentTypes;
        pools = new Stack<IComponent>?[componentNames.Count];
    }

    public string Name { get; }

    public IReadOnlyList<string> ComponentNames { get; }

    public IReadOnlyList<Type> ComponentTypes { get; }

    /// <summary>Asked before every call of a listener; one that is reported destroyed is not called.</summary>
    public Predicate<object> IsListenerDestroyed { get; set; } = _ => false;

    /// <summary>The number of entities that are alive.</summary>
    public abstract int Count { get; }

    /// <summary>
    /// Destroys every entity and restarts the numbering. Groups, indices and collectors stay, and it is safe to
    /// call from a running system.
    /// </summary>
    public abstract void Reset();

    public override string ToString() => Name;

    internal IComponent? TakePooled(int index) => pools[index] is { Count: > 0 } pool ? pool.Pop() : null;

    private protected void Release(int index, IComponent component) => (pools[index] ??= new()).Push(component);

    /// <summary>Throws, before anything has changed, if the entity may not have this component.</summary>
    internal abstract void Admit(Entity entity, int index, IComponent component);

    /// <summary>Brings indices and groups up to date with a slot that has changed.</summary>
    internal abstract void Report(Entity entity, int index, IComponent? previous, IComponent? current);

    internal abstract void Forget(Entity entity);
}
