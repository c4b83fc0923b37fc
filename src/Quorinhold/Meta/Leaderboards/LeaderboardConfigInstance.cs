namespace Quorinhold.Meta.Leaderboards;

/// <summary>How one board is set up.</summary>
sealed class LeaderboardConfigInstance
{
    /// <summary>The board's name.</summary>
    public required string StatisticsName { get; init; }

    public AggregationMethod AggregationMethod { get; init; }
    public LeaderboardResetSchedule ResetSchedule { get; init; }

    /// <summary>The cron expression of a <see cref="LeaderboardResetSchedule.Custom"/> schedule.</summary>
    public string? CustomResetCron { get; init; }

    public LeaderboardSortOrder SortOrder { get; init; }
    public bool isTournament { get; init; }

    /// <summary>Whether the board has a panel of its own; only such boards are loaded.</summary>
    public bool HasPublicView { get; init; }

    /// <summary>How many records are fetched.</summary>
    public int MaxResultCount { get; init; }

    /// <summary>Whether the board is reset periodically, and its panel shows a countdown.</summary>
    public bool HasFrequency { get; init; }

    /// <summary>The address of the icon of the board's statistic.</summary>
    public string? StatisticsSprite { get; init; }

    /// <summary>Whether <see cref="minimumValue"/> is a floor for every submitted score.</summary>
    public bool HasMinimumValue { get; init; }

    public int minimumValue { get; init; }

    public int RaiseToMinimum(int score) => HasMinimumValue ? Math.Max(score, minimumValue) : score;

    /// <summary>Has the leaderboard systems load this board.</summary>
    public void requestLeaderboard() => Contexts.sharedInstance.core.CreateEntity().ReplaceRequestLeaderboard(this);
}

/// <summary>How a board combines a submitted score with the one that it holds.</summary>
public enum AggregationMethod { Best, Incr, Decr, Set }

public enum LeaderboardResetSchedule { Unspecified, None, Weekly, Monthly, Custom, UnknownCadence }

public enum LeaderboardSortOrder { Descending, Ascending }
