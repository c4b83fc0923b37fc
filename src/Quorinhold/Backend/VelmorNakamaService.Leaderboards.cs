using System.Globalization;
using Nakama;
using Quorinhold.Protocol.Game;

namespace Quorinhold.Backend;

// Boards are named without the game's prefix. Trouble with the server goes to the error callback.
sealed partial class VelmorNakamaService
{
    /// <summary>Writes each value to the board of its name, then reports and hands over the new totals.</summary>
    public async Task UpdatePlayerStatistics(
        IReadOnlyDictionary<string, int> updates,
        Action<Dictionary<string, int>>? onSuccess = null,
        Action<Exception>? onError = null)
    {
        Dictionary<string, int> totals = [];
        try
        {
            foreach (var (name, value) in updates)
            {
                var record = await CallAsync($"writing to '{name}'", (client, session, cancel) =>
                    client.WriteLeaderboardRecordAsync(session, PrefixGameId(name), value, canceller: cancel));
                totals[name] = int.Parse(record.Score ?? "0", CultureInfo.InvariantCulture);
            }

            var report = BackendJson.Write(new StatisticsReport(GameId, UserId, totals));
            await SendRpcAsync(Procedures.UpdateUserStatistics, report, config.callTimeoutMs);
        }
        catch (Exception error) when (error is NakamaCallException or FormatException or OverflowException)
        {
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
