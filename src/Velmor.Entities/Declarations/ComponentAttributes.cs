namespace Velmor.Entities;

/// <summary>Gives the context accessors for the one entity that carries the component.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UniqueAttribute : Attribute;

/// <summary>Generates a listener interface, a listener component and the system that calls the listeners.</summary>
/// <param name="priority">Events of a higher priority are dispatched later in the frame.</param>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class EventAttribute(EventTarget target, EventType type = EventType.Added, int priority = 0) : Attribute
{
    public EventTarget Target => target;
    public EventType Type => type;
    public int Priority => priority;
}

public enum EventTarget
{
    /// <summary>Listeners sit on a holder entity and hear of every entity of the context.</summary>
    Any,

    /// <summary>Listeners sit on the entity that they observe.</summary>
    Self,
}

public enum EventType
{
    /// <summary>The component was added or replaced.</summary>
    Added,

    /// <summary>The component was removed, or its entity destroyed.</summary>
    Removed,
}

/// <summary>Makes the component last only until the clean-up phase of the frame in which it was added.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CleanupAttribute(CleanupMode mode) : Attribute
{
    public CleanupMode Mode => mode;
}

public enum CleanupMode
{
    DestroyEntity,
    RemoveComponent,
}

/// <summary>Generates <c>GetEntityWith…</c>. No two entities may hold the same value in this field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PrimaryIndexAttribute : Attribute;

/// <summary>Generates <c>GetEntitiesWith…</c>, the live set of the entities with a value in this field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MultiIndexAttribute : Attribute;
