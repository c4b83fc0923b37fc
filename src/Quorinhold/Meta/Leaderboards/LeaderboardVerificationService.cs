using Quorinhold.Backend;
using Quorinhold.Protocol.Game;

namespace Quorinhold.Meta.Leaderboards;

/// <summary>Asks the game server how its boards are set up, and when they reset.</summary>
static class LeaderboardVerificationService
{
    public const string InfoRpc = Procedures.LeaderboardInfo;
    public const string VerifyRpc = "verify_leaderboards";

    /// <summary>Empty when the server cannot be asked.</summary>
    public static async Task<List<LeaderboardServerInfo>> GetInfoAsync(
        IEnumerable<string?>? leaderboardNames, int timeoutMs)
    {
        var ids = DistinctNames(leaderboardNames);
        if (ids.Count == 0 || VelmorNakamaService.Instance is not { } service)
            return [];

        var request = BackendJson.Write(new LeaderboardInfoRequest(service.GameId, ids));
        var result = await service.RpcGuardedAsync(InfoRpc, request, timeoutMs);
        if (result.IsOk)
            return LeaderboardServerInfo.ParseResponse(result.Payload);

        Log.Info($"[Leaderboard] {InfoRpc} unavailable ({result.Error}). Falling back to record-derived expiry.");
        return [];
    }

    /// <summary>Null when the server cannot be asked or has no such board.</summary>
    public static async Task<LeaderboardServerInfo?> GetInfoAsync(string leaderboardName, int timeoutMs) =>
        (await GetInfoAsync([leaderboardName], timeoutMs)).Find(info => info.Name == leaderboardName && info.Exists);

    public static List<string> ConfiguredNames(LeaderboardConfig? config) =>
        DistinctNames(config?.configs.Select(board => board.StatisticsName));

    static List<string> DistinctNames(IEnumerable<string?>? names) =>
        [.. names?.OfType<string>().Where(name => name.Length > 0).Distinct() ?? []];
}
