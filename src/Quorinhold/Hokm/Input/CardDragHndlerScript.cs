using System.Numerics;
using Quorinhold.Hokm.Views;
using Quorinhold.Hokm.Views.Cards;

namespace Quorinhold.Hokm.Input;

/// <summary>
/// Plays a card of the local hand: by dragging it onto the table, or by one tap that lifts it and a second.
/// Enabled only while the card may be played.
/// </summary>
sealed class CardDragHndlerScript : HokmBaseView, IDragHandler, ITapHandler, IHoverHandler, IAnyTurnRemovedListener
{
    const float HoverLift = 26;
    static readonly Vector2 LowShadow = new(-4, 5);
    static readonly Vector2 HighShadow = new(-22, 28);

    Vector2 grip;

    public bool isDraged { get; private set; }

    public SceneObject card => Owner;

    public required SceneObject shadow { get; init; }

    /// <summary>What rises under the pointer, while the card's touch area keeps still.</summary>
    public required SceneObject Body { get; init; }

    /// <summary>The canvas order of the card while it is dragged.</summary>
    public required int DragOrder { get; init; }

    /// <summary>The card's entity once it has been dealt, and until it is played.</summary>
    GameEntity? InHand =>
        card.GetLinkedEntity<GameEntity>() is { isHandState: true, isInHandCard: true } entity ? entity : null;

    public void OnDragStart(PointerEvent pointer)
    {
        if (Game.isCardDraged || InHand is not { } entity)
            return;

        isDraged = Game.isCardDraged = entity.isBeingDrag = true;
        entity.ReplaceCardClickState(clickedCardKind.scaled);
        grip = card.WorldPosition - pointer.Origin;
        card.Order = DragOrder;
        card.KillTweens();
        card.ScaleTo(1.1f, 0.3f);
        Tweens.To(() => card.WorldRotation, upright => card.WorldRotation = upright, 0, 0.2f).SetTarget(card);
        MoveShadow(HighShadow, 0.4f);
        HokmAudioService.Play(sounds => sounds.SwipeCard);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isDraged && InHand is not null)
            card.WorldPosition = pointer.Position + grip;
    }

    public void OnDragEnd(PointerEvent pointer) => Drop();

    public void OnAnyTurnRemoved(GameEntity entity) => Drop();

    public void OnTap(PointerEvent pointer)
    {
        if (Game.isCardDraged || !Game.isTurn || InHand is not { } entity)
            return;

        if (entity.cardClickState.value == clickedCardKind.normal)
        {
            Lift(entity);
            return;
        }

        if (entity.cardClickState.value == clickedCardKind.scaled)
            Choose(entity);
        if (Game.hasEnableSelectableArea)
            Game.RemoveEnableSelectableArea();
    }

    public void OnHover(bool isOver)
    {
        Body.KillTweens();
        Body.MoveTo(new Vector2(0, isOver ? -HoverLift : 0), 0.12f);
    }

    protected override void OnCreate()
    {
        shadow.Position = LowShadow;
        Game.GetUniqueAnyEntity().AddAnyTurnRemovedListener(this);
        Game.isCardDraged = false;
    }

    // The pointer no longer reaches a disabled handler, so the card is let go here.
    protected override void OnDisable()
    {
        if (card.IsDoomed)
            return;
        OnHover(false);
        Drop();
        if (InHand is { cardClickState.value: clickedCardKind.selcted, isPhotonMessageSelectedCard: false } late)
            PutBack(late);
    }

    static void Buzz() => HapticMotor.Current.Play(HapticPreset.LightImpact);

    static void Lift(GameEntity entity)
    {
        entity.ReplaceCardClickState(clickedCardKind.scaled);
        Game.ReplaceEnableSelectableArea(entity.cardId.value);
        HokmAudioService.Play(sounds => sounds.SwipeCard);
        Buzz();
    }

    void Choose(GameEntity entity)
    {
        entity.ReplaceCardClickState(clickedCardKind.selcted);
        card.ScaleTo(1.2f, 0.1f);
        MoveShadow(HighShadow, 0.2f);
        After(0.4f, () =>
        {
            if (InHand is not null)
                card.ScaleTo(1, 0.2f);
            MoveShadow(LowShadow, 0.3f);
        });
        Buzz();
    }

    void Drop()
    {
        if (!isDraged || card.GetLinkedEntity<GameEntity>() is not { } entity)
            return;

        Buzz();
        isDraged = Game.isCardDraged = entity.isBeingDrag = false;
        card.Order = null;
        MoveShadow(LowShadow, 0.4f);
        if (!entity.isHandState)
            return;

        var height = Screen.CanvasSize.Y / 2 - card.WorldPosition.Y;
        if (height > HokmCardConfigService.instance.cardSelectedOffset
            && Game.selfEntity is { isTurn: true, isCanSetInput: true } self)
        {
            entity.ReplaceCardClickState(clickedCardKind.selcted);
            Game.isSelectCardMovedToPile = true;
            self.spot.value.groundPile.AddCard(card, true);
            HokmAudioService.Play(sounds => sounds.DragCard);
            return;
        }

        entity.ReplaceCardClickState(clickedCardKind.scaled);
        if (Game.isCanSetInput)
            Game.ReplaceEnableSelectableArea(entity.cardId.value);
    }

    /// <summary>Returns a card that was chosen in the frame in which the hand locked, too late to be played.</summary>
    void PutBack(GameEntity entity)
    {
        Game.isSelectCardMovedToPile = false;
        entity.ReplaceCardClickState(clickedCardKind.normal);
        Game.selfEntity?.spot.value.handPile.AddCardInOrder(card);
    }

    void MoveShadow(Vector2 offset, float seconds)
    {
        shadow.KillTweens();
        shadow.MoveTo(offset, seconds);
    }
}
