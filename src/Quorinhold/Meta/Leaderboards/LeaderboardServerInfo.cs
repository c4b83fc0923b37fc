using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorinhold.Meta.Leaderboards;

/// <summary>What the server says about a board. Of one that does not exist, only name and id are known.</summary>
sealed record LeaderboardServerInfo(string? Name, string? Id, bool Exists)
{
    /// <summary>"asc" or "desc".</summary>
    public string? SortOrder { get; init; }

    /// <summary>"best", "set", "incr" or "decr".</summary>
    public string? Operator { get; init; }

    /// <summary>Whether only the server's own code may write to it.</summary>
    public bool Authoritative { get; init; }

    /// <summary>In Unix seconds; 0 when unknown.</summary>
    public long PrevReset { get; init; }

    /// <summary>In Unix seconds; 0 when the board never resets.</summary>
    public long NextReset { get; init; }

    /// <summary>The length of a period in seconds.</summary>
    public long? ResetPeriod { get; init; }

    public LeaderboardResetSchedule Schedule => LeaderboardResetSchedules.FromReset(PrevReset, NextReset, ResetPeriod);

    public bool ResetsAtAll => NextReset > 0;

    /// <summary>Null unless the next reset lies ahead.</summary>
    public double? SecondsUntilReset =>
        NextReset - (Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds is > 0 and var seconds ? seconds : null;

    /// <summary>
    /// Reads the reply of "leaderboard_info". Anything but an object with a list of boards gives none.
    /// </summary>
    /// <exception cref="InvalidOperationException">An element of the list has the wrong shape.</exception>
    public static List<LeaderboardServerInfo> ParseResponse(string? payload)
    {
        try
        {
            return (JsonNode.Parse(payload ?? "") as JsonObject)?["leaderboards"] is JsonArray boards
                ? [.. boards.Select(Parse)]
                : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    static LeaderboardServerInfo Parse(JsonNode? element)
    {
        var board = element as JsonObject ?? throw new InvalidOperationException("A board must be a JSON object.");
        var info = new LeaderboardServerInfo(Scalar("name"), Scalar("id"), IsTrue("exists"));
        return !info.Exists ? info : info with
        {
            SortOrder = LeaderboardResetSchedules.NormalizeSortOrder(Scalar("sort_order")),
            Operator = LeaderboardResetSchedules.NormalizeOperator(Scalar("operator")),
            Authoritative = IsTrue("authoritative"),
            PrevReset = (long?)board["prev_reset"] ?? 0,
            NextReset = (long?)board["next_reset"] ?? 0,
            ResetPeriod = (long?)board["reset_period"],
        };

        string? Scalar(string member) => board[member]?.AsValue().ToString();

        bool IsTrue(string member) => board[member]?.GetValueKind() == JsonValueKind.True;
    }
}
