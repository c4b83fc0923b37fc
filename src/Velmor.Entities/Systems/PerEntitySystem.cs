namespace Velmor.Entities;

/// <summary>A reactive system whose effect concerns one entity at a time.</summary>
public abstract class PerEntitySystem<TEntity>(Context<TEntity> context, params Trigger<TEntity>[] triggers)
    : ReactiveSystem<TEntity>(context, triggers) where TEntity : Entity
{
    protected abstract void Execute(TEntity entity);

    protected sealed override void Execute(IReadOnlyList<TEntity> entities)
    {
        for (var i = 0; i < entities.Count; i++)
            Execute(entities[i]);
    }
}
