namespace Quorinhold.Hokm;

/// <summary>Shortcuts to the entities that hold the views' Any-listeners, and a delayed call.</summary>
static class HokmExtension
{
    public static CoreEntity GetUniqueAnyEntity(this CoreContext context) => context.getAnyUniqueEntity();

    public static CoreEntity GetCoreUniqueAnyEntity(this CoreContext context) => context.getAnyUniqueEntity();

    /// <summary>The Game context's holder. Every reset destroys it, together with its listeners.</summary>
    public static GameEntity GetUniqueAnyEntity(this GameContext context)
    {
        context.isAnyListener = true;
        return context.anyListenerEntity!;
    }

    /// <summary>Calls back after seconds of the tweens' clock. Nothing cancels it, a reset included.</summary>
    public static void DummyCoroutin(float time, Action? onComplete) => Tweens.After(time, onComplete);
}
