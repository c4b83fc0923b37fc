namespace Quorinhold.Meta.Leaderboards;

/// <summary>A board as it stands on the leaderboard screen.</summary>
/// <param name="StatisticsSprite">The address of the icon of the board's statistic.</param>
sealed record LeaderboardInstance(
    string StatisticsName, string? LeaderboardMode, string? StatisticsSprite, bool HasFrequency);
