using System.Globalization;
using System.Numerics;
using Quorinhold.Economy;
using Quorinhold.Hokm.Input;
using Quorinhold.Meta.Shop;

namespace Quorinhold.Hokm.Views.Cards;

/// <summary>How a card looks and whether it takes touches. It applies changes, and starts face down and dead.</summary>
sealed class CardViewScript : HokmAnyView,
    IHandStateListener, IMoveToHandListener, IDeckStateListener, IGroundPileStateListener,
    IEnableCardColliderListener, IEnableCardColliderRemovedListener,
    IEnableCardDragHandlerListener, IEnableCardDragHandlerRemovedListener,
    IActiveCardHighlightListener, IActiveCardHighlightRemovedListener,
    IEnableDarkSkinListener, IEnableDarkSkinRemovedListener,
    ICardClickStateListener, IBackCardPlayerIdListener, IAnyEndRoundListener,
    IAnyCanSetInputListener, IAnyCanSetInputRemovedListener
{
    const float FlipSeconds = 0.22f;

    /// <summary>The tint of a card that is out of the running: the shade of the felt, as grey muddies ivory.</summary>
    public static readonly Color Dimmed = new(0.53f, 0.69f, 0.7f);

    /// <summary>The tint of a hand that waits for its turn, which must stay easy to read.</summary>
    static readonly Color Waiting = new(0.86f, 0.93f, 0.95f);

    Tween? flip;
    bool isLifted;

    /// <summary>The card's id, 1 to 52.</summary>
    public int index { get; private set; }

    public required HitArea Collider { get; init; }

    /// <summary>What is drawn of the card. It turns over and nods while the card itself travels.</summary>
    public required SceneObject Body { get; init; }

    public required SceneObject highlight { get; init; }

    /// <summary>Drawn under a face only. Under every back of the deck it would slow the deal.</summary>
    public required SceneObject Shadow { get; init; }

    public required Image CardSprite { get; init; }

    public required Image CardBack { get; init; }

    public required CardDragHndlerScript CardDragHndler { get; init; }

    public required CardPileView cardPileView { get; init; }

    public SceneObject card => Owner;

    public bool IsFaceUp { get; private set; }

    /// <summary>Whether the pointer carries the card, so that nothing else may move it.</summary>
    public bool IsHeld => Entity is { isBeingDrag: true };

    /// <summary>Where the card belongs within its slot.</summary>
    public Vector2 RestPosition =>
        Entity is { isHandState: true, hasCardClickState: true, cardClickState.value: clickedCardKind.scaled }
            ? new Vector2(0, -Settings.PickUpYOffset)
            : Vector2.Zero;

    static HokmCardConfigService Settings => HokmCardConfigService.instance;

    GameEntity? Entity => card.GetLinkedEntity<GameEntity>();

    /// <summary>Makes this new object the picture of a card entity.</summary>
    public void InstantiateCards(GameEntity entity)
    {
        var views = HokmViewService.instace;
        card.Link(entity);
        index = entity.cardId.value;
        card.Name = index.ToString(CultureInfo.InvariantCulture);
        CardSprite.Sprite = views.CardsPng[index - 1];
        Listen(entity);
        cardPileView.initListener(entity);
        views.cards.Add(card);
        if (index == views.CardsPng.Count)
            Game.CreateEntity().isAllCardInstantiated = true;
        ItemPictures.Show(CardBack, Equipment.Worn(ZYVConstant.Tag.BackCard));
    }

    /// <summary>Turns the card over, unless it already lies that way.</summary>
    public void Turn(bool faceUp)
    {
        if (IsFaceUp == faceUp)
            return;
        IsFaceUp = faceUp;
        flip?.Kill();
        flip = Tweens.Value(-1, 1, FlipSeconds, turned =>
        {
            Body.Scale = new Vector2(Math.Abs(turned), 1);
            if (turned >= 0)
                (CardSprite.Enabled, Shadow.Active, CardBack.Enabled) = (faceUp, faceUp, !faceUp);
        }).SetTarget(CardBack.Owner);
    }

    // An own card still in the deck turns over as it is dealt, or the deck would show it.
    public void OnHandState(GameEntity entity)
    {
        if (entity.isInHandCard)
            OnMoveToHand(entity);
    }

    public void OnMoveToHand(GameEntity entity)
    {
        if (entity.hasPlayerId && Game.GetEntityWithPlayerId(entity.playerId.value) is { } holder)
            Turn(faceUp: holder.isSelf);
    }

    public void OnDeckState(GameEntity entity) => Turn(faceUp: false);

    public void OnGroundPileState(GameEntity entity)
    {
        Turn(faceUp: true);
        Shade();
    }

    public void OnEnableCardCollider(GameEntity entity) => Collider.Enabled = true;

    public void OnEnableCardColliderRemoved(GameEntity entity) => Collider.Enabled = false;

    public void OnEnableCardDragHandler(GameEntity entity) => CardDragHndler.Enabled = true;

    public void OnEnableCardDragHandlerRemoved(GameEntity entity) => CardDragHndler.Enabled = false;

    public void OnActiveCardHighlight(GameEntity entity) => highlight.Active = true;

    public void OnActiveCardHighlightRemoved(GameEntity entity) => highlight.Active = false;

    public void OnEnableDarkSkin(GameEntity entity) => Shade();

    public void OnEnableDarkSkinRemoved(GameEntity entity) => Shade();

    public void OnAnyCanSetInput(GameEntity entity) => Shade();

    public void OnAnyCanSetInputRemoved(GameEntity entity) => Shade();

    public void OnCardClickState(GameEntity entity, clickedCardKind value)
    {
        var wasLifted = isLifted;
        isLifted = value != clickedCardKind.normal;

        // Choosing one card returns all others to normal, which must not tug at those that are under way.
        if (value == clickedCardKind.selcted || IsHeld || !entity.isHandState || !(isLifted || wasLifted))
            return;

        var seconds = isLifted ? Settings.PickUpTime : Settings.PutDownTime;
        card.KillTweens();
        card.MoveTo(RestPosition, seconds);
        card.RotateTo(0, seconds);
        card.ScaleTo(1, seconds);
    }

    public void OnBackCardPlayerId(GameEntity entity, string value)
    {
        if (ItemPictures.Find(value)?.HasTag(ZYVConstant.Tag.BackCard) == true)
            ItemPictures.Show(CardBack, value);
    }

    public void OnAnyEndRound(GameEntity entity) => card.Active = false;

    void Shade() => CardSprite.Color = Entity switch
    {
        { isEnableDarkSkin: true, isHandState: true } when !Game.isCanSetInput => Waiting,
        { isEnableDarkSkin: true } => Dimmed,
        _ => Color.White,
    };

    void Listen(GameEntity entity)
    {
        entity.AddHandStateListener(this);
        entity.AddMoveToHandListener(this);
        entity.AddDeckStateListener(this);
        entity.AddGroundPileStateListener(this);
        entity.AddEnableCardColliderListener(this);
        entity.AddEnableCardColliderRemovedListener(this);
        entity.AddEnableCardDragHandlerListener(this);
        entity.AddEnableCardDragHandlerRemovedListener(this);
        entity.AddActiveCardHighlightListener(this);
        entity.AddActiveCardHighlightRemovedListener(this);
        entity.AddCardClickStateListener(this);
        entity.AddEnableDarkSkinListener(this);
        entity.AddEnableDarkSkinRemovedListener(this);
        entity.AddBackCardPlayerIdListener(this);
        var holder = Game.GetUniqueAnyEntity();
        holder.AddAnyEndRoundListener(this);
        holder.AddAnyCanSetInputListener(this);
        holder.AddAnyCanSetInputRemovedListener(this);
        entity.ReplaceCardTransform(card);
    }
}
