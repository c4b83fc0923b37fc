/*
 * Puts the second player's card back to its searching look on each selected-map event. OnCreate
 * does the same once if a map is already selected, since the listener hears only later changes.
 */
namespace Quorinhold.Hokm.Views.Menu;

/// <summary>Sets the second player's match-making card searching whenever a map is selected.</summary>
sealed class ResetMatchMackingPlayerDetailsView : HokmBaseView, IAnySelectedMapListener
{
    public required Image Player2Avatr { get; init; }

    public required Image Player2Frame { get; init; }

    public required Image Player2backcard { get; init; }

    public required Image searchFrame { get; init; }

    public required Image GoldenAvatar { get; init; }

    public required Label Playr2 { get; init; }

    public void OnAnySelectedMap(CoreEntity entity, int value)
    {
        var defaults = HokmViewService.instace;
        // Index 0 is the default of each list, so none of the three may be empty.
        Player2Avatr.Sprite = defaults.Avatar[0];
        Player2Frame.Sprite = defaults.Frame[0];
        Player2backcard.Sprite = defaults.CardBacks[0];
        Playr2.Text = "";
        // The frame image is left out here: it keeps its enabled state and only takes the default
        // sprite.
        Player2Avatr.Enabled = Player2backcard.Enabled = false;
        searchFrame.Enabled = GoldenAvatar.Enabled = true;
    }

    protected override void OnCreate()
    {
        Core.GetUniqueAnyEntity().AddAnySelectedMapListener(this);
        if (Core.selectedMapEntity is { } selected)
            OnAnySelectedMap(selected, selected.selectedMap.Value);
    }
}
