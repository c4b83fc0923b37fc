using System.Globalization;
using System.Text.Json;
using Nakama;
using Quorinhold.Backend;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Leaderboards.Rewards;

static class PlayerPrefsKeys
{
    /// <summary>For each board, the end of the last period that the player has seen.</summary>
    public const string LeaderboardExpiryData = "LBExpiry";

    /// <summary>For each board, the ends of the periods whose rewards have been paid, joined by commas.</summary>
    public const string LeaderboardPaidData = "LBPaid";
}

/// <summary>
/// What the save file remembers of each board's periods, as JSON objects from board name to Unix seconds in text.
/// Whatever is damaged reads as absent.
/// </summary>
static class LeaderboardLedger
{
    /// <summary>The end of the last period seen on the board; null when none is stored.</summary>
    public static long? StoredExpiry(string board) =>
        long.TryParse(Find(PlayerPrefsKeys.LeaderboardExpiryData, board), CultureInfo.InvariantCulture, out var seconds)
        && seconds > 0
            ? seconds
            : null;

    public static void StoreExpiry(string board, string expiry) =>
        Change(PlayerPrefsKeys.LeaderboardExpiryData, map => map[board] = expiry);

    public static void ForgetExpiry(string board) =>
        Change(PlayerPrefsKeys.LeaderboardExpiryData, map => map.Remove(board));

    /// <summary>Whether the record is of the period that is stored for the board, and that has not been paid.</summary>
    public static bool IsOwed(string board, IApiLeaderboardRecord record) =>
        record.ParseExpiry()?.ToUnixTimeSeconds() is { } expiry
        && expiry == StoredExpiry(board)
        && !PaidPeriods(board).Contains(Text(expiry));

    /// <summary>Every paid period is kept: a clock that is turned back makes an old one the stored one again.</summary>
    public static void MarkPaid(string board, long expiry) => Change(
        PlayerPrefsKeys.LeaderboardPaidData,
        map => map[board] = string.Join(',', PaidPeriods(board).Append(Text(expiry))));

    /// <summary>
    /// Asks the server for the player's record in an ended period; null when there is none. Fails silently.
    /// </summary>
    public static void FetchFinalRecord(string board, long expiry, Action<IApiLeaderboardRecord?> onAnswer)
    {
        var server = VelmorNakamaService.Required;
        var userId = server.UserId;

        // A full game server also sends the top of the board, whose rewards are not this player's.
        server.ListLeaderboardRecordsAsync(
            board,
            expiry,
            [userId],
            limit: 1,
            list => onAnswer(list.OwnerRecords.FirstOrDefault(record => record.OwnerId == userId))).Forget();
    }

    public static string Text(long unixSeconds) => unixSeconds.ToString(CultureInfo.InvariantCulture);

    static string[] PaidPeriods(string board) => Find(PlayerPrefsKeys.LeaderboardPaidData, board)?.Split(',') ?? [];

    static string? Find(string key, string board) => Read(key).GetValueOrDefault(board);

    static Dictionary<string, string> Read(string key) =>
        BackendJson.TryParse<Dictionary<string, string>>(ZYVService.PlayerPrefs.GetString(key, "")) ?? [];

    static void Change(string key, Action<Dictionary<string, string>> change)
    {
        var map = Read(key);
        change(map);
        ZYVService.PlayerPrefs.SetString(key, JsonSerializer.Serialize(map));
    }
}
