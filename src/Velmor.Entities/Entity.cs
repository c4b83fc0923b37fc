namespace Velmor.Entities;

/// <summary>
/// A set of components, one slot per component index of its context. Entities are never reused: once destroyed, an
/// entity stays empty and refuses every change, so it is safe to keep a reference to one.
/// </summary>
public abstract class Entity
{
    Context context = null!;
    IComponent?[] slots = [];

    /// <summary>Counts the entities of a context from 0, and starts again when the context is reset.</summary>
    public int CreationIndex { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>How many listeners are registered on it, for all events together.</summary>
    public int ListenerCount => slots.OfType<IListenerList>().Sum(list => list.Count);

    internal void Initialize(Context owner, int creationIndex)
    {
        context = owner;
        slots = new IComponent?[owner.ComponentNames.Count];
        CreationIndex = creationIndex;
    }

    public bool HasComponent(int index) => slots[index] is not null;

    public IComponent GetComponent(int index) => slots[index] ?? throw Missing("get", index);

    public void AddComponent(int index, IComponent component)
    {
        if (HasComponent(index))
        {
            throw new EntityException(
                $"Cannot add {context.ComponentNames[index]} to {this}!",
                "The entity already has that component: test for it first, or replace it.");
        }

        ReplaceComponent(index, component);
    }

    /// <summary>Installs the component, present or not, and notifies even when its values are unchanged.</summary>
    public void ReplaceComponent(int index, IComponent component)
    {
        RequireAlive();
        Change(index, component);
    }

    public void RemoveComponent(int index)
    {
        RequireAlive();
        if (!HasComponent(index))
            throw Missing("remove", index);
        Change(index, null);
    }

    /// <summary>Removes every component, reporting each removal, and takes the entity out of its context.</summary>
    public void Destroy()
    {
        RequireAlive();

        // Set first, so that a half-stripped entity cannot slip into a group that excludes a component.
        IsDestroyed = true;
        for (var index = 0; index < slots.Length; index++)
        {
            if (HasComponent(index))
                Change(index, null);
        }

        context.Forget(this);
    }

    public override string ToString()
    {
        var components = context.ComponentNames.Where((_, index) => HasComponent(index));
        return $"{context} entity {CreationIndex} ({(IsDestroyed ? "destroyed" : string.Join(", ", components))})";
    }

    internal IComponent? FindComponent(int index) => slots[index];

    /// <summary>The record of this index that was released last, or null when none is waiting.</summary>
    protected T? TakePooled<T>(int index) where T : class, IComponent => (T?)context.TakePooled(index);

    /// <summary>Adds or removes a flag. Writing the current value does nothing, even on a destroyed entity.</summary>
    protected void SetFlag<T>(int index, bool value) where T : class, IComponent, new()
    {
        if (value == HasComponent(index))
            return;
        if (value)
            AddComponent(index, TakePooled<T>(index) ?? SharedFlag<T>.Instance);
        else
            RemoveComponent(index);
    }

    /// <summary>The entity's list of listeners, or a new one, with <paramref name="listener"/> appended.</summary>
    protected List<T> ListenersWith<T>(int index, T listener) where T : class
    {
        RequireAlive();
        var listeners = ((ListenerComponent<T>?)slots[index])?.value ?? [];

        // Most views never unregister; without this, a holder would keep every scene ever unloaded in memory.
        listeners.RemoveAll(context.IsListenerDestroyed);
        listeners.Add(listener);
        return listeners;
    }

    void Change(int index, IComponent? current)
    {
        var previous = slots[index];
        if (current is not null)
            context.Admit(this, index, current);
        slots[index] = current;
        context.Report(this, index, previous, current);
    }

    void RequireAlive()
    {
        if (IsDestroyed)
            throw new EntityException($"Cannot change {this}!", "Test IsDestroyed before using a kept entity.");
    }

    EntityException Missing(string verb, int index) => new(
        $"Cannot {verb} {context.ComponentNames[index]} of {this}!",
        "The entity does not have that component: test for it first.");

    static class SharedFlag<T> where T : new()
    {
        public static readonly T Instance = new();
    }
}
