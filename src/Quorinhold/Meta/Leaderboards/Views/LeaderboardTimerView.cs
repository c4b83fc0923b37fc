using Quorinhold.Economy;

namespace Quorinhold.Meta.Leaderboards.Views;

/// <summary>
/// Counts down to the end of a board's period. Its panel hands it to <see cref="LeaderboardService"/>.
/// </summary>
sealed class LeaderboardTimerView : ZYVTextTimerView
{
    public required string selectedLeaderboard { get; init; }

    public IReadOnlyList<string> LoadStatisticsNames() => LeaderboardConfig.LoadStatisticsNames();
}
