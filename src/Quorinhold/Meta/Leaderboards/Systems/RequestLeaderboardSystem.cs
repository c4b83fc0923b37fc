/*
 * Loads a board in two strands that start from one reply. The records go to the board's entity,
 * where the arrival of their owners' profiles later builds the rows. The expiry comes from the
 * first record or, failing that, from the server, and then feeds the reward check and the
 * countdown.
 */
using Nakama;
using Quorinhold.Backend;
using Quorinhold.Meta.Leaderboards.Rewards;
using Quorinhold.Protocol.Players;
using Velmor.Platform.Players;

namespace Quorinhold.Meta.Leaderboards.Systems;

/// <summary>Fetches the top of a requested board, and learns when its period ends.</summary>
sealed class RequestLeaderboardSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.RequestLeaderboard.Added())
{
    const int InfoTimeoutMs = 5000;

    /// <summary>The expiry of the first record, provided that it lies ahead.</summary>
    public static DateTimeOffset? ResolveExpiryFromRecords(IEnumerable<IApiLeaderboardRecord>? records) =>
        records?.FirstOrDefault()?.ParseExpiry() is { } expiry && expiry.UtcDateTime > Clock.UtcNow ? expiry : null;

    /// <summary>Fetches the top of a statistic from the player service instead of the game server.</summary>
    public static void PlayFabLeaderboardRequest(
        string name, int maxResults, Action<GetLeaderboardResult> onResult, Action<PlayFabError> onError) =>
        PlayerClient.Call(
            new GetLeaderboardRequest(name, maxResults)
            {
                ProfileConstraints = new() { ShowAvatarUrl = true, ShowDisplayName = true },
            },
            onResult,
            onError);

    protected override bool Filter(CoreEntity entity) => entity.hasRequestLeaderboard;

    protected override void Execute(CoreEntity entity)
    {
        // Copied out because the reply comes later, when the request may have been replaced.
        var (name, limit) =
            (entity.requestLeaderboard.value.StatisticsName, entity.requestLeaderboard.value.MaxResultCount);
        // The entity must exist before the call, since a failure is reported through it as well.
        var board = contexts.core.OpenBoard(name);
        VelmorNakamaService.Required.ListLeaderboardRecordsAsync(
            name,
            ownerIds: null,
            limit,
            list => Receive(board, name, [.. list.Records]),
            board.FailBoard).Forget();
    }

    void Receive(CoreEntity board, string name, List<IApiLeaderboardRecord> records)
    {
        contexts.core.FillBoard(board, records);
        // An empty list, or a first record whose expiry is missing or already past, sends the
        // question to the server.
        if (ResolveExpiryFromRecords(records) is { } expiry)
            ApplyExpiry(board, name, expiry);
        else
            ResolveExpiryFromServerAsync(board, name).Forget();
    }

    async Task ResolveExpiryFromServerAsync(CoreEntity board, string name)
    {
        var info = await LeaderboardVerificationService.GetInfoAsync(name, InfoTimeoutMs);
        // The board may have been destroyed during the wait, and a countdown needs a live one.
        // Without an answer, or without a coming reset, the earlier expiry and timer stay as they
        // are.
        if (info is { SecondsUntilReset: not null } && board.hasLeaderboard)
            ApplyExpiry(board, name, DateTimeOffset.FromUnixTimeSeconds(info.NextReset));
    }

    void ApplyExpiry(CoreEntity board, string name, DateTimeOffset expiry)
    {
        // The server's answer has not been compared with the clock yet, and a past expiry would
        // give the timer a negative length.
        if (expiry.UtcDateTime <= Clock.UtcNow)
            return;

        // A board keeps a single holder, which later loads overwrite, so that a lookup by name
        // finds the latest expiry.
        var holder = contexts.core.GetEntityWithCurrentLeaderboardExpiryTime(name) ?? contexts.core.CreateEntity();
        holder.ReplaceCurrentLeaderboardExpiryTime(name, LeaderboardLedger.Text(expiry.ToUnixTimeSeconds()));
        // The check is given only the board's name, so the new expiry must be on its holder by
        // now.
        LeaderboardService.instance?.CheckLeaderboardExpiryTime(name).Forget();
        board.RestartCountdown(name, expiry);
    }
}
