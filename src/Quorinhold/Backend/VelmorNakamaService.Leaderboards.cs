using System.Globalization;
using Nakama;
using Quorinhold.Protocol.Game;

namespace Quorinhold.Backend;

// Boards are named without the game's prefix. Trouble with the server goes to the error callback.
sealed partial class VelmorNakamaService
{
    /// <summary>Writes each value to the board of its name, then reports and hands over the new totals.</summary>
    /// <param name="report">An id by which the server takes the writes once, however often they are sent.</param>
    public async Task UpdatePlayerStatistics(
        IReadOnlyDictionary<string, int> updates,
        Action<Dictionary<string, int>>? onSuccess = null,
        Action<Exception>? onError = null,
        string? report = null)
    {
        Dictionary<string, int> totals = [];
        var metadata = report is null ? null : BackendJson.Write(new ReportMetadata(report));
        try
        {
            foreach (var (name, value) in updates)
            {
                var record = await CallAsync($"writing to '{name}'", (client, session, cancel) =>
                    client.WriteLeaderboardRecordAsync(
                        session, PrefixGameId(name), value, metadata: metadata, canceller: cancel));
                totals[name] = int.Parse(record.Score ?? "0", CultureInfo.InvariantCulture);
            }

            var statistics = BackendJson.Write(new StatisticsReport(GameId, UserId, totals));
            await SendRpcAsync(Procedures.UpdateUserStatistics, statistics, config.callTimeoutMs);
        }
        catch (Exception error) when (error is NakamaCallException or FormatException or OverflowException)
        {
            // A write that is sent again once the server is back is no fault.
            var isOffline = error is NakamaCallException { Status: NakamaStorageStatus.Offline };
            if (report is not null && isOffline)
                Log.Warning($"RPC call '{Procedures.UpdateUserStatistics}' waits for the server: {error.Message}");
            else
                Log.Error($"RPC call '{Procedures.UpdateUserStatistics}' failed: {error.Message}");
            onError?.Invoke(error);
            return;
        }

        onSuccess?.Invoke(totals);
    }

    /// <summary>Lists the current period: its top when no owners are given.</summary>
    public Task ListLeaderboardRecordsAsync(
        string name,
        IReadOnlyList<string>? ownerIds,
        int limit,
        Action<IApiLeaderboardRecordList> onSuccess,
        Action<Exception>? onError = null) =>
        ListLeaderboardRecordsAsync(name, expiry: null, ownerIds, limit, onSuccess, onError);

    /// <summary>Lists the period that ends at <paramref name="expiry"/>, in Unix seconds.</summary>
    public Task ListLeaderboardRecordsAsync(
        string name,
        long? expiry,
        IReadOnlyList<string>? ownerIds,
        int limit,
        Action<IApiLeaderboardRecordList> onSuccess,
        Action<Exception>? onError = null) =>
        ListAsync(name, onSuccess, onError, (client, session, cancel) =>
            client.ListLeaderboardRecordsAsync(
                session, PrefixGameId(name), ownerIds, expiry, limit, canceller: cancel));

    public Task ListLeaderboardRecordsAroundOwnerAsync(
        string leaderboardName, int limit,
        Action<IApiLeaderboardRecordList> onSuccess, Action<Exception>? onError = null) =>
        ListAsync(leaderboardName, onSuccess, onError, (client, session, cancel) =>
            client.ListLeaderboardRecordsAroundOwnerAsync(
                session, PrefixGameId(leaderboardName), session.UserId, limit: limit, canceller: cancel));

    async Task ListAsync(
        string name,
        Action<IApiLeaderboardRecordList> onSuccess,
        Action<Exception>? onError,
        NakamaCall<IApiLeaderboardRecordList> list)
    {
        IApiLeaderboardRecordList records;
        try
        {
            records = await CallAsync($"listing '{name}'", list);
        }
        catch (NakamaCallException error)
        {
            onError?.Invoke(error);
            return;
        }

        onSuccess(records);
    }
}
