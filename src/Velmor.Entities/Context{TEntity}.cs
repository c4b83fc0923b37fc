/*
 * Owns the living entities of one kind and passes each component change on to the indices and
 * groups that depend on it. An entity calls Admit before it writes a slot and Report after, and
 * calls Forget once it has been stripped by Destroy. Both look up the watchers of the changed
 * component, so other groups and indices cost nothing. Groups and indices can be added at any
 * time, as they are filled from the living entities when they are created.
 */
namespace Velmor.Entities;

/// <summary>Creates the entities of one kind, and keeps the groups and indices that select them.</summary>
public abstract class Context<TEntity> : Context where TEntity : Entity
{
    readonly Func<TEntity> newEntity;
    readonly EntitySet<TEntity> entities = new();
    readonly Dictionary<Matcher<TEntity>, Group<TEntity>> groups = [];
    readonly Dictionary<string, EntityIndex<TEntity>> indices = [];
    /// <summary>
    /// One element per component index, in step with ComponentNames.
    /// </summary>
    readonly Watchers[] watchers;
    int nextCreationIndex;

    protected Context(
        string name, IReadOnlyList<string> componentNames, IReadOnlyList<Type> componentTypes, Func<TEntity> newEntity)
        : base(name, componentNames, componentTypes)
    {
        this.newEntity = newEntity;
        watchers = [.. componentNames.Select(_ => new Watchers())];
    }

    public override int Count => entities.Count;

    public TEntity CreateEntity()
    {
        var entity = newEntity();
        // No group needs an update here: a new entity has no components, and every matcher
        // requires at least one.
        entity.Initialize(this, nextCreationIndex++);
        entities.Add(entity);
        return entity;
    }

    /// <summary>The entities that are alive now, oldest first.</summary>
    public IReadOnlyList<TEntity> GetEntities() => entities.GetEntities();

    /// <summary>The entities that match now, in the order in which they came to match.</summary>
    public IReadOnlyList<TEntity> GetEntities(Matcher<TEntity> matcher) => GetGroup(matcher).GetEntities();

    /// <summary>The live group of a matcher. Equal matchers share one group, kept for the context's life.</summary>
    public Group<TEntity> GetGroup(Matcher<TEntity> matcher)
    {
        if (groups.TryGetValue(matcher, out var group))
            return group;

        groups[matcher] = group = new Group<TEntity>(matcher);
        // Fills the group oldest entity first; entities that match later are appended in the order
        // in which they do.
        foreach (var entity in entities)
            group.Update(entity);
        // Indices holds no duplicates, so one change cannot reach the same group twice through one
        // component.
        foreach (var index in matcher.Indices)
            watchers[index].Groups.Add(group);
        return group;
    }

    public void AddEntityIndex(string name, EntityIndex<TEntity> index)
    {
        if (!indices.TryAdd(name, index))
            throw new EntityException($"{this} already has an index named {name}!", "Add each index once.");

        watchers[index.Component].Indices.Add(index);
        foreach (var entity in entities)
            index.Update(entity, null, entity.FindComponent(index.Component));
    }

    /// <summary>
    /// A missing name and an index of another type both give null here, and so the same exception.
    /// </summary>
    public TIndex GetEntityIndex<TIndex>(string name) where TIndex : EntityIndex<TEntity> =>
        indices.GetValueOrDefault(name) as TIndex
        ?? throw new EntityException($"{this} has no such index named {name}!", "Add the index before using it.");

    public override void Reset()
    {
        // The loop walks a snapshot, so it is unharmed when each Destroy removes its entity from
        // the set through Forget.
        foreach (var entity in entities)
            entity.Destroy();
        nextCreationIndex = 0;
    }

    /// <summary>The group of the entities that have one component.</summary>
    protected internal Group<TEntity> GetGroup(int index) =>
        watchers[index].Holders ??= GetGroup(Matcher<TEntity>.Of(index, ComponentNames));

    /// <summary>The entity of a unique component, which must be present.</summary>
    protected TEntity RequireUnique(int index) =>
        GetGroup(index).GetSingleEntity() ?? throw new EntityException(
            $"{this} has no entity with {ComponentNames[index]}!",
            $"You should check context.has{ComponentNames[index]} first.");

    /// <summary>A new entity for a unique component, which must be absent.</summary>
    protected TEntity CreateUnique(int index)
    {
        // The entity is returned without the component, which the caller still has to add. Two or
        // more holders make GetSingleEntity itself throw.
        if (GetGroup(index).GetSingleEntity() is null)
            return CreateEntity();

        var name = ComponentNames[index];
        throw new EntityException(
            $"Could not set {name}!\n{this} already has an entity with {ComponentTypes[index].Name}!",
            $"You should check if the context already has a {char.ToLowerInvariant(name[0])}{name[1..]}Entity "
            + $"before setting it or use context.Replace{name}().");
    }

    internal override void Admit(Entity entity, int index, IComponent component)
    {
        // Every index can refuse by throwing while the slot and all indices still hold their old
        // state.
        foreach (var entityIndex in watchers[index].Indices)
            entityIndex.Admit((TEntity)entity, component);
    }

    internal override void Report(Entity entity, int index, IComponent? previous, IComponent? current)
    {
        foreach (var entityIndex in watchers[index].Indices)
            entityIndex.Update((TEntity)entity, previous, current);

        // A replacement leaves the component present, so membership cannot change and the matcher
        // is not run again; groups that contain the entity only announce it to their collectors.
        var replaced = previous is not null && current is not null;
        foreach (var group in watchers[index].Groups)
        {
            if (replaced)
                group.ReportReplacement((TEntity)entity);
            else
                group.Update((TEntity)entity);
        }

        // Comes last because the indices above read the old key from the previous record, which
        // may be reused once pooled. A record that replaces itself is still in the slot and must
        // stay out of the pool.
        if (previous is not null && previous != current)
            Release(index, previous);
    }

    internal override void Forget(Entity entity) => entities.Remove((TEntity)entity);

    /// <summary>Everything that follows the changes of one component.</summary>
    sealed class Watchers
    {
        public List<Group<TEntity>> Groups { get; } = [];
        public List<EntityIndex<TEntity>> Indices { get; } = [];
        public Group<TEntity>? Holders { get; set; }
    }
}
