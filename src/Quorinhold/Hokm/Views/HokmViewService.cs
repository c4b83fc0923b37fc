using Quorinhold.Hokm.Views.Menu;

namespace Quorinhold.Hokm.Views;

/// <summary>
/// What the systems need of the scene. The table is there from the scene's start; the rest is added by
/// <see cref="HokmUIViewService"/> when the player opens the card game.
/// </summary>
sealed class HokmViewService : HokmSceneService<HokmViewService>
{
    /// <inheritdoc cref="SceneSingleton{T}.Required"/>
    public static HokmViewService instace => Required;

    /// <summary>The places as the local player sees them: the own, the next, the partner, the previous.</summary>
    public required IReadOnlyList<spot> Spots { get; init; }

    public required Template cardPrefab { get; init; }

    /// <summary>The card objects of the current round.</summary>
    public List<SceneObject> cards { get; } = [];

    /// <summary>The face of card n is entry n − 1.</summary>
    public required IReadOnlyList<Sprite> CardsPng { get; init; }

    /// <summary>The objects that are linked to player entities, and must be unlinked before a reset.</summary>
    public List<SceneObject> ObjectLinkToPlayer { get; } = [];

    /// <summary>The views that register again after a reset of the Game context.</summary>
    public List<HokmAnyView> _AnyView { get; init; } = [];

    public required IReadOnlyList<Sprite> Avatar { get; init; }

    public required IReadOnlyList<Sprite> Frame { get; init; }

    public required IReadOnlyList<Sprite> CardBacks { get; init; }

    public ConnectionLostView? _ConnectionLostView { get; set; }

    public Toggle? BotLevel1Toggle { get; set; }

    public required CardsPile Deck { get; init; }

    public CardsPile ground1 => Spots[0].groundPile;

    public CardsPile ground2 => Spots[1].groundPile;

    public CardsPile ground3 => Spots[2].groundPile;

    public CardsPile ground4 => Spots[3].groundPile;

    /// <summary>Empty until the card game is opened: keep the list, not a copy.</summary>
    public List<MapView> _MapViews { get; } = [];

    /// <summary>Activating its object lets the bot whose turn it is choose a card.</summary>
    public BehaviourTree? botBehaviorTree { get; set; }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;
        Contexts.sharedInstance.core.isCoreAnyListener = false;
        Contexts.sharedInstance.game.isAnyListener = false;
    }
}
