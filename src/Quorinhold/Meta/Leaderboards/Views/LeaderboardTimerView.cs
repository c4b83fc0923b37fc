using Quorinhold.App.Utilities;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Leaderboards.Views;

/// <summary>
/// Counts down to the end of a board's period. Its panel hands it to <see cref="LeaderboardService"/>.
/// </summary>
sealed class LeaderboardTimerView : ZYVTextTimerView
{
    public required string selectedLeaderboard { get; init; }

    public IReadOnlyList<string> LoadStatisticsNames() => LeaderboardConfig.LoadStatisticsNames();

    // The days are said in the player's language, and the rest keeps ticking beside them.
    protected override void Write(int seconds)
    {
        var (days, rest) = Math.DivRem(seconds, (int)TimeSpan.SecondsPerDay);
        if (days > 0)
            timerText?.Localize("LeaderboardTable/daysLeft", days, VelmorUtility.ConvertToBestFormat(rest, typeWrite));
        else
            base.Write(seconds);
    }
}
