namespace Quorinhold.Protocol.Game;

/// <summary>The remote procedures that a game server must supply. Their payloads are in docs/server.md.</summary>
public static class Procedures
{
    public const string UpdateUserStatistics = "update_user_statistics";
    public const string UpdateUserAccount = "update_user_account";
    public const string LeaderboardInfo = "leaderboard_info";
    public const string GetTitleData = "get_title_data";
    public const string GetProductPrices = "get_product_prices";
    public const string LogPurchase = "log_purchase";
}

/// <summary>
/// The payload of <see cref="Procedures.UpdateUserStatistics"/>. The updates are totals, not increments.
/// </summary>
public sealed record StatisticsReport(string GameId, string UserId, Dictionary<string, int> Updates);

/// <summary>
/// The metadata of a leaderboard write that a client may send again when no answer came: a board takes the points of
/// each report id of an owner once.
/// </summary>
public sealed record ReportMetadata(string? Report);

/// <summary>The payload of <see cref="Procedures.LeaderboardInfo"/>. The ids lack the game's prefix.</summary>
public sealed record LeaderboardInfoRequest(string GameId, IReadOnlyList<string> Ids);

/// <summary>The payload of <see cref="Procedures.LogPurchase"/>.</summary>
public sealed record PurchaseReport(
    string Store,
    string? Receipt,
    string TransactionId,
    string ProductId,
    string? LocalizedPrice,
    string? IsoCurrencyCode);
