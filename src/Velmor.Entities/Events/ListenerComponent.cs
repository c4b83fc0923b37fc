namespace Velmor.Entities;

/// <summary>A list of listeners, whatever their type.</summary>
interface IListenerList
{
    int Count { get; }
}

/// <summary>The listeners of one event that are registered on an entity.</summary>
public abstract class ListenerComponent<TListener> : IComponent, IListenerList where TListener : class
{
    /// <summary>In order of registration. A listener that is in the list twice is called twice.</summary>
    public required List<TListener> value;

    int IListenerList.Count => value.Count;
}
