/*
 * Converts board settings into the cron lines, operators and sort orders used by the game server,
 * and turns the server's values back into the same terms. One direction runs from enum to text;
 * the other reads reset times and loosely typed scalars. Both directions share one vocabulary, so
 * a configured value can be compared with a normalized one. Nothing here keeps state, so calls may
 * come in any order.
 */
using System.Globalization;

namespace Quorinhold.Meta.Leaderboards;

/// <summary>Translates between a board's settings and the way in which the game server writes them.</summary>
static class LeaderboardResetSchedules
{
    /// <summary>
    /// Midnight on Fridays.
    /// </summary>
    public const string WeeklyCron = "0 0 * * 5";
    public const string MonthlyCron = "0 0 1 * *";
    /// <summary>
    /// In seconds, as the Unix times are; the weekly band of 6 to 8 days is thus 518400 to 691200.
    /// </summary>
    public const long Day = 86400;

    /// <summary>
    /// Null means that there is no cron line to give: no reset, an undetermined cadence, or a
    /// custom schedule whose expression is blank.
    /// </summary>
    public static string? ToCron(LeaderboardResetSchedule schedule, string? customCron) => schedule switch
    {
        LeaderboardResetSchedule.Weekly => WeeklyCron,
        LeaderboardResetSchedule.Monthly => MonthlyCron,
        LeaderboardResetSchedule.Custom when !string.IsNullOrWhiteSpace(customCron) => customCron,
        _ => null,
    };

    /// <summary>Tells the cadence from the length of a period or, without that, from the next reset alone.</summary>
    public static LeaderboardResetSchedule FromReset(
        long prevResetUnix, long nextResetUnix, long? resetPeriodSeconds) =>
        resetPeriodSeconds switch
        {
            _ when nextResetUnix < 1 => LeaderboardResetSchedule.None,
            >= 6 * Day and <= 8 * Day => LeaderboardResetSchedule.Weekly,
            >= 27 * Day and <= 32 * Day => LeaderboardResetSchedule.Monthly,
            > 0 => LeaderboardResetSchedule.Custom,
            _ => InferFromNextReset(nextResetUnix),
        };

    /// <summary>
    /// A single time holds no period length, so only the UTC day and time can hint at one: 2678400,
    /// midnight on 1 February, gives Monthly.
    /// </summary>
    public static LeaderboardResetSchedule InferFromNextReset(long nextResetUnix) =>
        DateTimeOffset.FromUnixTimeSeconds(nextResetUnix) is { Day: 1, Hour: 0, Minute: 0 }
            ? LeaderboardResetSchedule.Monthly
            : LeaderboardResetSchedule.UnknownCadence;

    /// <summary>
    /// A custom schedule goes through ToCron, so a blank expression leaves out the brackets.
    /// </summary>
    public static string Describe(LeaderboardResetSchedule schedule, string? customCron) => schedule switch
    {
        LeaderboardResetSchedule.None => "never",
        LeaderboardResetSchedule.Weekly => $"weekly ({WeeklyCron})",
        LeaderboardResetSchedule.Monthly => $"monthly ({MonthlyCron})",
        LeaderboardResetSchedule.Custom => ToCron(schedule, customCron) is { } cron ? $"custom ({cron})" : "custom",
        LeaderboardResetSchedule.UnknownCadence => "resets, cadence not yet determinable",
        _ => "unspecified",
    };

    /// <summary>
    /// Incr takes the default arm, as would an undefined value.
    /// </summary>
    public static string ToOperator(AggregationMethod method) => method switch
    {
        AggregationMethod.Best => "best",
        AggregationMethod.Decr => "decr",
        AggregationMethod.Set => "set",
        _ => "incr",
    };

    /// <summary>Numbers are the server's, whose order is not that of <see cref="AggregationMethod"/>.</summary>
    public static string? NormalizeOperator(object? op) => Plain(op) switch
    {
        "0" => "best",
        "1" => "set",
        "2" => "incr",
        "3" => "decr",
        var other => other,
    };

    /// <summary>Numbers are the server's, whose order is the reverse of <see cref="LeaderboardSortOrder"/>.</summary>
    public static string? NormalizeSortOrder(object? sortOrder) => Plain(sortOrder) switch
    {
        "0" or "ascending" => "asc",
        "1" or "descending" => "desc",
        var other => other,
    };

    /// <summary>
    /// The number 2 and the text " 2 " both become "2"; null stays null.
    /// </summary>
    static string? Plain(object? scalar) =>
        scalar is null ? null : Convert.ToString(scalar, CultureInfo.InvariantCulture)?.Trim().ToLowerInvariant();
}

static class LeaderboardSortOrders
{
    public static string ToServerString(this LeaderboardSortOrder order) =>
        order == LeaderboardSortOrder.Ascending ? "asc" : "desc";
}
