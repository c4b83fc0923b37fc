namespace Velmor.Entities;

/// <summary>
/// Tells listeners, once per frame and entity, that a component was added, replaced or removed. It works on copies
/// of the holders and of their lists, so a listener may register, unregister, create and destroy as it likes.
/// </summary>
/// <param name="observed">The index of the component whose changes are reported.</param>
/// <param name="listeners">The index of the listener component.</param>
public abstract class EventSystem<TEntity, TListener>(
    Context<TEntity> context, int observed, EventTarget target, EventType type, int listeners)
    : PerEntitySystem<TEntity>(context, TriggerOf(context.GetGroup(observed).Matcher, type))
    where TEntity : Entity
    where TListener : class
{
    readonly Group<TEntity> holders = context.GetGroup(listeners);
    readonly Context owner = context;
    readonly bool reportsPresence = type == EventType.Added;
    readonly int observed = observed;
    readonly List<TEntity> holderBuffer = [];
    readonly List<TListener> listenerBuffer = [];

    /// <param name="component">The observed component; null for a removal.</param>
    protected abstract void Notify(TListener listener, TEntity entity, IComponent? component);

    protected sealed override bool Filter(TEntity entity) =>
        entity.HasComponent(observed) == reportsPresence && (target == EventTarget.Any || holders.Contains(entity));

    protected sealed override void Execute(TEntity entity)
    {
        // A listener of an earlier entity may have undone this one's change.
        if (!Filter(entity))
            return;

        var component = entity.FindComponent(observed);
        if (target == EventTarget.Self)
        {
            Dispatch(entity, entity, component);
            return;
        }

        foreach (var holder in holders.GetEntities(holderBuffer))
            Dispatch(holder, entity, component);
    }

    void Dispatch(TEntity holder, TEntity entity, IComponent? component)
    {
        // An earlier listener may have destroyed this holder or taken its last listener off.
        if (holder.FindComponent(listeners) is not ListenerComponent<TListener> registered)
            return;

        listenerBuffer.Clear();
        listenerBuffer.AddRange(registered.value);
        var anyDestroyed = false;
        foreach (var listener in listenerBuffer)
        {
            if (owner.IsListenerDestroyed(listener))
                anyDestroyed = true;
            else
                Notify(listener, entity, component);
        }

        listenerBuffer.Clear();

        // Most views never unregister: a list that nobody registers on again would keep them in memory for ever.
        if (anyDestroyed && holder.FindComponent(listeners) is ListenerComponent<TListener> still)
            still.value.RemoveAll(owner.IsListenerDestroyed);
    }

    static Trigger<TEntity> TriggerOf(Matcher<TEntity> matcher, EventType type) =>
        type == EventType.Added ? matcher.Added() : matcher.Removed();
}
