/*
 * Maps each key to its one entity, with Admit testing a new record before the slot changes and
 * Update moving the entry afterwards.
 */
namespace Velmor.Entities;

/// <summary>At most one entity per key. A component whose key is taken is refused, and nothing changes.</summary>
public sealed class PrimaryIndex<TEntity, TKey>(int component, Func<IComponent, TKey?> keyOf)
    : EntityIndex<TEntity>(component) where TEntity : Entity where TKey : notnull
{
    readonly Dictionary<TKey, TEntity> entities = [];

    public TEntity? GetEntity(TKey? key) => key is null ? null : entities.GetValueOrDefault(key);

    internal override void Admit(TEntity entity, IComponent component)
    {
        var key = keyOf(component);
        // An entity may keep its own key, so replacing key 5 with key 5 passes.
        if (GetEntity(key) is { } holder && holder != entity)
        {
            throw new EntityException(
                $"Cannot give {entity} a {component.GetType().Name} with the key '{key}'!",
                $"That key belongs to {holder}.");
        }
    }

    internal override void Update(TEntity entity, IComponent? previous, IComponent? current)
    {
        // Removing first lets an unchanged key be added again, where Add would otherwise throw on
        // the duplicate.
        if (previous is not null && keyOf(previous) is { } oldKey)
            entities.Remove(oldKey);
        if (current is not null && keyOf(current) is { } newKey)
            entities.Add(newKey, entity);
    }
}
