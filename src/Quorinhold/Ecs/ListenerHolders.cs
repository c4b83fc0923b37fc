namespace Quorinhold.Ecs;

/// <summary>The entities on which views register their Any-listeners, each created when first asked for.</summary>
static class ContextExtension
{
    public static CoreEntity getAnyUniqueEntity(this CoreContext context)
    {
        context.isAnyUnique = true;
        return context.anyUniqueEntity!;
    }

    public static UiEntity GetUniqueAny(this UiContext context) => context.uniqueAnyEntity ?? NewUniqueAny(context);

    /// <summary>Calls back after seconds of game time.</summary>
    public static void DummyCoroutin(float time, Action? onComplete) => Tweens.After(time, onComplete);

    internal static TEntity NewUniqueAny<TEntity>(Context<TEntity> context) where TEntity : Entity, IUniqueAnyEntity
    {
        var entity = context.CreateEntity();
        entity.isUniqueAny = true;
        return entity;
    }
}

/// <summary>The <see cref="UniqueAny"/> entities of the contexts in which they are not the listeners' holder.</summary>
static class ContextsExtension
{
    public static CoreEntity GetUniqueAny(this CoreContext context) =>
        context.uniqueAnyEntity ?? ContextExtension.NewUniqueAny(context);

    public static GameEntity GetUniqueAny(this GameContext context) =>
        context.uniqueAnyEntity ?? ContextExtension.NewUniqueAny(context);

    public static InputEntity GetUniqueAny(this InputContext context) =>
        context.uniqueAnyEntity ?? ContextExtension.NewUniqueAny(context);

    /// <summary>Leaves the Game context as it is: its reset belongs to the root controller.</summary>
    public static void ResetAndActivateSystem(this GameContext context)
    {
    }
}
