namespace Quorinhold.Ecs;

/// <summary>The entities on which views register their Any-listeners, each created when first asked for.</summary>
static partial class ContextExtension
{
    public static CoreEntity getAnyUniqueEntity(this CoreContext context)
    {
        context.isAnyUnique = true;
        return context.anyUniqueEntity!;
    }

    public static UiEntity GetUniqueAny(this UiContext context) => context.uniqueAnyEntity ?? NewUniqueAny(context);

    internal static TEntity NewUniqueAny<TEntity>(Context<TEntity> context) where TEntity : Entity, IUniqueAnyEntity
    {
        var entity = context.CreateEntity();
        entity.isUniqueAny = true;
        return entity;
    }
}

/// <summary>The <see cref="UniqueAny"/> entities of the contexts in which they are not the listeners' holder.</summary>
static partial class ContextsExtension
{
    public static CoreEntity GetUniqueAny(this CoreContext context) =>
        context.uniqueAnyEntity ?? ContextExtension.NewUniqueAny(context);

    public static GameEntity GetUniqueAny(this GameContext context) =>
        context.uniqueAnyEntity ?? ContextExtension.NewUniqueAny(context);

    public static InputEntity GetUniqueAny(this InputContext context) =>
        context.uniqueAnyEntity ?? ContextExtension.NewUniqueAny(context);
}
