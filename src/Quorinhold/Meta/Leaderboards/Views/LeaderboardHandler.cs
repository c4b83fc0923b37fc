namespace Quorinhold.Meta.Leaderboards.Views;

/// <summary>What the controls of the leaderboard screen ask of the service.</summary>
sealed class LeaderboardHandler : Component
{
    public void requestLeaderboards() => LeaderboardService.instance?.RequestLeaderboards();

    public void HideAllLeaderboardToolTip() => LeaderboardService.instance?.HideAllLeaderboardTooltips();
}
