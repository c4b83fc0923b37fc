namespace Quorinhold.Meta.Leaderboards.Systems;

/// <summary>
/// Notices the leaderboard screen being shown, and deliberately fetches nothing: its opener does that.
/// </summary>
sealed class RequestsLeaderboards_UiVisibleView_System(Contexts contexts)
    : ReactiveSystem<UiEntity>(contexts.ui, UiMatcher.UiVisibleView.Added())
{
    protected override bool Filter(UiEntity entity) =>
        entity is { hasUiVisibleView: true, uiVisibleView: { viewCategory: "Landing", viewName: "Leaderboard" } };

    protected override void Execute(IReadOnlyList<UiEntity> entities) { }
}

/// <summary>Links a panel to the entity of its board when that is created.</summary>
sealed class LinksLeaderboardEntityToLeaderboardContainerView_LeaderboardOnInstantiated_System(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.Leaderboard.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasLeaderboard;

    protected override void Execute(CoreEntity entity) => LeaderboardService.instance?.LinkPanel(entity);
}

/// <summary>Starts the countdown of a panel that has just been linked, when an earlier load left a timer.</summary>
sealed class AddsLeaderboardTimerView_LeaderboardTabInstantiated_System(Contexts contexts)
    : OneShotRequestSystem(contexts, CoreMatcher.LeaderboardOnInstantiated)
{
    protected override void Handle(CoreEntity request) =>
        LeaderboardService.instance?.AttachCountdown(request.leaderboardOnInstantiated.leaderboardName);
}
