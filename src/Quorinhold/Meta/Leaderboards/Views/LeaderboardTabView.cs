/*
 * Writes the given text to its label unchanged, and turns to LeaderboardConfig for the list of
 * statistics names.
 */
namespace Quorinhold.Meta.Leaderboards.Views;

/// <summary>The tab that names a board.</summary>
sealed class LeaderboardTabView : Component
{
    public required Label tabLabel { get; init; }

    public required string selectedLeaderboard { get; init; }

    public void setTabLabel(string text) => tabLabel.Text = text;

    public IReadOnlyList<string> LoadStatisticsNames() => LeaderboardConfig.LoadStatisticsNames();
}
