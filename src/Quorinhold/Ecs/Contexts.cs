namespace Quorinhold.Ecs;

/// <summary>
/// The five contexts that hold the game's state, and their indices. They outlive every scene. The members of this
/// class, and the contexts themselves, are generated from the declarations under <c>Components</c>.
/// </summary>
sealed partial class Contexts
{
    static readonly RunLocal<Contexts> Shared = new(static () => new Contexts());

    /// <summary>The contexts of the running game, created on first use.</summary>
    public static Contexts sharedInstance
    {
        get => Shared.Value;
        set => Shared.Value = value;
    }

    partial void OnCreated()
    {
        foreach (var context in allContexts)
            context.IsListenerDestroyed = static listener => !listener.IsAlive();
    }
}

// A destroyed entity counts as absent, as a destroyed scene object does: IsAlive() and OrAbsent() work on both.
sealed partial class CoreEntity : IDestroyable;

sealed partial class FoundationEntity : IDestroyable;

sealed partial class GameEntity : IDestroyable;

sealed partial class InputEntity : IDestroyable;

sealed partial class UiEntity : IDestroyable;
