namespace Velmor.Entities;

/// <summary>Finds entities by a field of one component. An entity whose key is null is not indexed.</summary>
public abstract class EntityIndex<TEntity> where TEntity : Entity
{
    private protected EntityIndex(int component) => Component = component;

    internal int Component { get; }

    /// <summary>Throws if the entity may not take the key of this component.</summary>
    internal virtual void Admit(TEntity entity, IComponent component)
    {
    }

    /// <summary>Moves the entity from the key of the previous record to that of the current one.</summary>
    internal abstract void Update(TEntity entity, IComponent? previous, IComponent? current);
}
