namespace Quorinhold.Hokm.Views.Match;

/// <summary>
/// Says so while the local player may play a card, once the table is still: not while the deal moves cards into the
/// hand, nor while something else is announced where the prompt stands.
/// </summary>
sealed class TurnPromptView : HokmAnyView, IAnyCanSetInputListener, IAnyCanSetInputRemovedListener
{
    public required View Prompt { get; init; }

    /// <summary>Whether a notice holds the prompt's place, such as the trump that was just chosen.</summary>
    public Func<bool> IsPlaceTaken { get; init; } = () => false;

    public override void CreateAnyView()
    {
        Prompt.InstantHide();
        var holder = Game.GetUniqueAnyEntity();
        holder.AddAnyCanSetInputListener(this);
        holder.AddAnyCanSetInputRemovedListener(this);
    }

    public void OnAnyCanSetInput(GameEntity entity) => Refresh();

    public void OnAnyCanSetInputRemoved(GameEntity entity) => Refresh();

    // The turn may begin before the table is still, and then the prompt waits for it.
    protected override void OnUpdate()
    {
        if (Game.isCanSetInput || Prompt.IsVisible) Refresh();
    }

    void Refresh() => Prompt.SetVisible(Game.isCanSetInput && IsTableStill && !IsPlaceTaken());

    static bool IsTableStill => HokmViewService.Instance is not { } views
        || (views.Deck.Cards.Count == 0 && !views.Spots[0].handPile.Cards.Any(card => card.IsTweening));
}
