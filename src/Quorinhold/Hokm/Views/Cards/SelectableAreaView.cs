namespace Quorinhold.Hokm.Views.Cards;

/// <summary>The middle of the table, where a tap plays the card that is lifted.</summary>
sealed class SelectableAreaView : HokmAnyView, ITapHandler,
    IAnyEnableSelectableAreaListener, IAnyEnableSelectableAreaRemovedListener, IAnyCanSetInputRemovedListener
{
    public required HitArea collider { get; init; }

    /// <summary>Active while the area takes a tap.</summary>
    public required SceneObject Hint { get; init; }

    public override void CreateAnyView()
    {
        SetOpen(false);
        var holder = Game.GetUniqueAnyEntity();
        holder.AddAnyEnableSelectableAreaListener(this);
        holder.AddAnyEnableSelectableAreaRemovedListener(this);
        holder.AddAnyCanSetInputRemovedListener(this);
    }

    public void OnAnyEnableSelectableArea(GameEntity entity, int value) => SetOpen(true);

    public void OnAnyEnableSelectableAreaRemoved(GameEntity entity) => SetOpen(false);

    // Left open into the next trick, the area could play a card that does not follow suit.
    public void OnAnyCanSetInputRemoved(GameEntity entity) => SetOpen(false);

    public void OnTap(PointerEvent pointer)
    {
        SetOpen(false);
        if (!Game.hasEnableSelectableArea
            || Game.GetEntityWithCardId(Game.enableSelectableArea.value) is not { isEnableCardCollider: true } card
            || card.cardClickState.value == clickedCardKind.selcted)
            return;

        card.ReplaceCardClickState(card.cardClickState.value + 1);
        HapticMotor.Current.Play(HapticPreset.LightImpact);
    }

    void SetOpen(bool isOpen) => collider.Enabled = Hint.Active = isOpen;
}
