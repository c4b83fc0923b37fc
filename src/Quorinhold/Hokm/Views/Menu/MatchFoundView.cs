/*
 * Ties the cancel button to the Core flag isCanCancelMatchMaking through two listeners added at
 * start, which act on later changes only.
 */
namespace Quorinhold.Hokm.Views.Menu;

/// <summary>Offers to cancel the search for as long as that is possible.</summary>
sealed class MatchFoundView : HokmBaseView, IAnyCanCancelMatchMakingListener, IAnyCanCancelMatchMakingRemovedListener
{
    public required Button CancelBtn { get; init; }

    public void OnAnyCanCancelMatchMaking(CoreEntity entity) => CancelBtn.Interactable = true;

    /// <summary>
    /// Reads the flag itself, so a removal heard after the flag was set again leaves the button
    /// usable.
    /// </summary>
    public void OnAnyCanCancelMatchMakingRemoved(CoreEntity entity) =>
        CancelBtn.Interactable = Core.isCanCancelMatchMaking;

    protected override void OnStart()
    {
        var holder = Core.GetUniqueAnyEntity();
        holder.AddAnyCanCancelMatchMakingListener(this);
        holder.AddAnyCanCancelMatchMakingRemovedListener(this);
    }
}
