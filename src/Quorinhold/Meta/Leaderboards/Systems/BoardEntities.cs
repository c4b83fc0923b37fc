using Nakama;
using Quorinhold.Backend;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Leaderboards.Systems;

/// <summary>The steps of loading that leaderboards and tournaments have in common.</summary>
static class BoardEntities
{
    /// <summary>The board's one entity: a new one, or the existing one with its rows marked for removal.</summary>
    public static CoreEntity OpenBoard(this CoreContext core, string name)
    {
        if (core.GetEntityWithLeaderboard(name) is { } existing)
        {
            existing.isDeleteLeaderboardEntries = true;
            return existing;
        }

        var board = core.CreateEntity();
        board.ReplaceLeaderboard(name);
        return board;
    }

    /// <summary>
    /// Stores the records and fetches their owners' profiles, on whose arrival the rows are built. Of loads that
    /// overlap, the one answered last is shown.
    /// </summary>
    public static void FillBoard(this CoreContext core, CoreEntity board, List<IApiLeaderboardRecord> records)
    {
        foreach (var earlier in board.hasLeaderboardEntries ? board.leaderboardEntries.values : [])
            core.GetEntityWithLeaderboardRecord(earlier)?.Destroy();

        board.ReplaceLeaderboardEntries(records);
        foreach (var record in records)
            core.CreateEntity().ReplaceLeaderboardRecord(record);
        FetchProfilesAsync(board, records).Forget();
    }

    /// <summary>
    /// Replaces the board's timer with one that ends at the expiry, and moves the countdown view over.
    /// </summary>
    public static void RestartCountdown(this CoreEntity board, string name, DateTimeOffset expiry)
    {
        var (timers, timerId) = (ZYVService.TimerService, LeaderboardService.GetLeaderboardTimerName(name));
        if (timers.HasTimer(timerId))
            timers.DestroyTimer(timerId);
        timers.GetTimer(timerId, (float)(expiry.UtcDateTime - Clock.UtcNow).TotalSeconds, isDescending: true).Release();
        LeaderboardService.instance?.AttachCountdown(name);
        board.ReplaceResetFrequency(expiry.ToOffset(Clock.UtcOffset).DateTime, name);
    }

    /// <summary>Tells the board's views that no rows will come.</summary>
    public static void FailBoard(this CoreEntity board, Exception error)
    {
        Log.Info($"[Leaderboard] '{board.leaderboard.value}': {error}");
        LeaderboardService.instance?.AnnounceFailure(board.leaderboard.value).Forget();
    }

    static async Task FetchProfilesAsync(CoreEntity board, List<IApiLeaderboardRecord> records)
    {
        var server = VelmorNakamaService.Required;

        // The pinned row shows the player wherever they rank.
        string[] owners =
            records.Count == 0 ? [] : [.. records.Select(record => record.OwnerId).Union([server.UserId])];
        try
        {
            await server.GetAvatarUrlAsync(owners, profiles =>
            {
                if (IsLatest())
                    board.ReplaceLeaderboardMembersAvatarURL(profiles);
            });
        }
        catch (NakamaCallException error)
        {
            if (IsLatest())
                board.FailBoard(error);
        }

        bool IsLatest() => board.leaderboardEntries.values == records;
    }
}
