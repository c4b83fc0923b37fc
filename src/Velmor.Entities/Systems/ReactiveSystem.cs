namespace Velmor.Entities;

/// <summary>
/// A system that runs only for the entities on which one of its triggers has fired since its last run. Each entity
/// comes once, in the order of first firing; what fires during a run is delivered by the next.
/// </summary>
public abstract class ReactiveSystem<TEntity> : ReactiveSystem where TEntity : Entity
{
    readonly (Group<TEntity> Group, GroupChange Changes)[] sources;
    readonly EntitySet<TEntity> collected = new();
    readonly List<TEntity> batch = [];
    readonly Predicate<TEntity> rejected;
    bool active;

    protected ReactiveSystem(Context<TEntity> context, params Trigger<TEntity>[] triggers)
    {
        if (triggers.Length == 0)
            throw new ArgumentException($"{GetType().Name} needs at least one trigger.", nameof(triggers));

        sources = [.. triggers.Select(trigger => (context.GetGroup(trigger.Matcher), trigger.Changes))];
        rejected = entity => !Filter(entity);
        Activate();
    }

    public sealed override void Activate()
    {
        if (active)
            return;
        active = true;
        foreach (var (group, changes) in sources)
            group.Subscribe(collected, changes);
    }

    public sealed override void Deactivate()
    {
        active = false;
        foreach (var (group, _) in sources)
            group.Unsubscribe(collected);
        collected.Clear();
    }

    public sealed override void Execute()
    {
        if (collected.Count == 0)
            return;

        collected.GetEntities(batch);
        collected.Clear();
        try
        {
            batch.RemoveAll(rejected);
            if (batch.Count > 0)
                Execute(batch);
        }
        finally
        {
            batch.Clear();
        }
    }

    /// <summary>
    /// Whether a collected entity is passed on. It is asked when the system runs, by which time the entity may have
    /// lost the component or been destroyed.
    /// </summary>
    protected virtual bool Filter(TEntity entity) => true;

    /// <param name="entities">Never empty. The list is reused: copy it before awaiting anything.</param>
    protected abstract void Execute(IReadOnlyList<TEntity> entities);
}
