namespace Velmor.Entities;

/// <summary>Ends the life of a one-frame component on every entity that has it.</summary>
public abstract class CleanupSystem<TEntity>(Context<TEntity> context, int component, CleanupMode mode)
    : ICleanupSystem where TEntity : Entity
{
    readonly Group<TEntity> group = context.GetGroup(component);
    readonly List<TEntity> buffer = [];

    public void Cleanup()
    {
        if (group.Count == 0)
            return;

        foreach (var entity in group.GetEntities(buffer))
        {
            if (mode == CleanupMode.DestroyEntity)
                entity.Destroy();
            else
                entity.RemoveComponent(component);
        }

        buffer.Clear();
    }
}
