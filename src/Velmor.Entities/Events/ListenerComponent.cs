namespace Velmor.Entities;

/// <summary>The listeners of one event that are registered on an entity.</summary>
public abstract class ListenerComponent<TListener> : IComponent where TListener : class
{
    /// <summary>In order of registration. A listener that is in the list twice is called twice.</summary>
    public required List<TListener> value;
}
