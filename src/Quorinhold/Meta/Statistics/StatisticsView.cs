/*
 * Shows the win ratio, games played, longest streak and games won in labels and keeps them
 * current. OnCreate registers the view as a listener for each value, then passes the values that
 * already exist through the same handlers, so the text is formatted in one place.
 */
namespace Quorinhold.Meta.Statistics;

/// <summary>The player's record in four numbers.</summary>
sealed class StatisticsView
    : Component, IAnyWinRatioListener, IAnyTotalGamesListener, IAnyLongestStreakListener, IAnyGameWonListener
{
    public required Label WinRatio { get; init; }
    public required Label TotalGames { get; init; }
    public required Label LongestStreak { get; init; }
    public required Label GameWon { get; init; }

    public void OnAnyWinRatio(CoreEntity entity, int value) => WinRatio.Text = $"{value}%";

    public void OnAnyTotalGames(CoreEntity entity, int value) => TotalGames.Text = $"{value}";

    public void OnAnyLongestStreak(CoreEntity entity, int value) => LongestStreak.Text = $"{value}";

    public void OnAnyGameWon(CoreEntity entity, int value) => GameWon.Text = $"{value}";

    protected override void OnCreate()
    {
        var core = Contexts.sharedInstance.core;
        var holder = core.getAnyUniqueEntity();
        holder.AddAnyWinRatioListener(this);
        holder.AddAnyTotalGamesListener(this);
        holder.AddAnyLongestStreakListener(this);
        holder.AddAnyGameWonListener(this);

        // Values set before the registration are read here instead of waiting for their next
        // change. Where the entity is missing, the label keeps its text until the first event.
        if (core.winRatioEntity is { } ratio) OnAnyWinRatio(ratio, ratio.winRatio.value);
        if (core.totalGamesEntity is { } played) OnAnyTotalGames(played, played.totalGames.value);
        if (core.longestStreakEntity is { } streak) OnAnyLongestStreak(streak, streak.longestStreak.value);
        if (core.gameWonEntity is { } won) OnAnyGameWon(won, won.gameWon.value);
    }
}
