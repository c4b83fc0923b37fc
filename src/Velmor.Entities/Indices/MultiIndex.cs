namespace Velmor.Entities;

/// <summary>Any number of entities per key.</summary>
public sealed class MultiIndex<TEntity, TKey>(int component, Func<IComponent, TKey?> keyOf)
    : EntityIndex<TEntity>(component) where TEntity : Entity where TKey : notnull
{
    readonly Dictionary<TKey, EntitySet<TEntity>> sets = [];

    /// <summary>The live set of a key: it fills and empties as entities gain and lose that key.</summary>
    public EntitySet<TEntity> GetEntities(TKey key)
    {
        if (!sets.TryGetValue(key, out var set))
            sets[key] = set = new EntitySet<TEntity>();
        return set;
    }

    internal override void Update(TEntity entity, IComponent? previous, IComponent? current)
    {
        if (previous is not null && keyOf(previous) is { } oldKey)
            GetEntities(oldKey).Remove(entity);
        if (current is not null && keyOf(current) is { } newKey)
            GetEntities(newKey).Add(entity);
    }
}
