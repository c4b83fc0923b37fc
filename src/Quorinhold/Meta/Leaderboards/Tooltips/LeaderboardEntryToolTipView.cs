using Quorinhold.Backend;
using Quorinhold.Meta.Leaderboards.Views;

namespace Quorinhold.Meta.Leaderboards.Tooltips;

/// <summary>
/// The tooltip of a row, and the row's hold on the entity of its record. A tap moves a unique flag to that entity,
/// so at most one tooltip is open.
/// </summary>
sealed class LeaderboardEntryToolTipView : Component,
    IClickedOnLeaderboardEntryListener,
    IClickedOnLeaderboardEntryRemovedListener,
    IAnyHideAllLeaderboardTooltipsListener
{
    public required TooltipTrigger botTrigger { get; init; }

    public required TooltipTrigger topTrigger { get; init; }

    static CoreContext Core => Contexts.sharedInstance.core;

    LeaderboardTooltipPositionChecker tooltipPositionChecker =>
        field ??= Owner.Require<LeaderboardTooltipPositionChecker>();

    CoreEntity? Bound { get => field is { IsDestroyed: false } ? field : null; set; }

    /// <summary>Binds the view to the entity, unless there is none or the view is bound already.</summary>
    public void InitListener(CoreEntity? entity)
    {
        if (entity is null || Bound is not null)
            return;

        Owner.Link(Bound = entity);
        entity.AddClickedOnLeaderboardEntryListener(this);
        entity.AddClickedOnLeaderboardEntryRemovedListener(this);
    }

    /// <summary>Whether the row is the player's own, on the podium, in the list or pinned.</summary>
    public bool IsOwn => Bound is { } entity
        && (entity.hasSelfPlayerLeaderboardEntry
            || entity is { hasLeaderboardRecord: true, leaderboardRecord.value.OwnerId: var owner }
            && owner == VelmorNakamaService.Required.UserId);

    /// <summary>The player's own row offers no report, and then perhaps nothing at all.</summary>
    bool HasActions =>
        !IsOwn || (LeaderboardService.instance?.LeaderboardConfig?.isShowProfileEnableInTooltip ?? true);

    public void ClickedOnLeaderboardEntry()
    {
        if (Bound is not { } entity)
            return;

        if (!HasActions)
        {
            HideAll();
            return;
        }

        Core.clickedOnLeaderboardEntryEntity?.isClickedOnLeaderboardEntry = false;
        entity.isClickedOnLeaderboardEntry = true;
    }

    public void ReportClicked()
    {
        HideAll();
        if (IsOwn)
            return;

        LeaderboardReportPopUpView.instance?.ShowReportPopup();
    }

    public void ViewProfileClicked() => HideAll();

    public void ShowTooltip()
    {
        HideTooltip();
        (tooltipPositionChecker.HasSpaceBelow() ? botTrigger : topTrigger).ShowTooltip();
    }

    public void HideTooltip()
    {
        botTrigger.HideTooltip();
        topTrigger.HideTooltip();
    }

    public void OnClickedOnLeaderboardEntry(CoreEntity entity) => ShowTooltip();

    public void OnClickedOnLeaderboardEntryRemoved(CoreEntity entity) => HideTooltip();

    public void OnAnyHideAllLeaderboardTooltips(CoreEntity entity) => HideTooltip();

    /// <summary>Destroys the bound entity. The view stays, and can be bound again.</summary>
    public void ClearEntryAndEntity()
    {
        HideTooltip();
        Owner.Unlink();
        Bound?.Destroy();
    }

    /// <summary>Destroys the bound entity and the row.</summary>
    public void DestroyEntryAndEntity()
    {
        ClearEntryAndEntity();

        // The row lives until the end of the frame, and must not push its successors down meanwhile.
        Owner.Active = false;
        Owner.Destroy();
    }

    protected override void OnCreate() => Core.getAnyUniqueEntity().AddAnyHideAllLeaderboardTooltipsListener(this);

    static void HideAll() => LeaderboardService.instance?.HideAllLeaderboardTooltips();
}
