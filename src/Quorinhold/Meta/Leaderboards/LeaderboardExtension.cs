using System.Globalization;
using Nakama;

namespace Quorinhold.Meta.Leaderboards;

static class LeaderboardExtension
{
    /// <summary>Consecutive slices of <paramref name="n"/> items; the last may be shorter.</summary>
    public static IEnumerable<List<T>> SplitList<T>(this IEnumerable<T> list, int n) =>
        list.Chunk(n).Select(slice => slice.ToList());

    /// <summary>The record's rank; null when the text is not a whole number.</summary>
    public static int? ParseRank(this IApiLeaderboardRecord record) => ParseNumber(record.Rank);

    /// <summary>The record's score; null when the text is not a whole number.</summary>
    public static int? ParseScore(this IApiLeaderboardRecord record) => ParseNumber(record.Score);

    /// <summary>The end of the record's period; null on a board that never resets.</summary>
    public static DateTimeOffset? ParseExpiry(this IApiLeaderboardRecord record) =>
        DateTimeOffset.TryParse(
            record.ExpiryTime, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var end)
            ? end
            : null;

    static int? ParseNumber(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
