using Quorinhold.Backend;

namespace Quorinhold.Meta.Leaderboards;

/// <summary>
/// Adds up solved answers and submits the sum to every board a few seconds later. What is solved while the server
/// is out of reach does not count.
/// </summary>
static class QuorinholdLeaderboardReporter
{
    const int k_FlushDelayMs = 5000;
    const int k_RetryDelayMs = 10000;

    static readonly LeaderboardNames[] k_Boards =
        [LeaderboardNames.global, LeaderboardNames.weekly, LeaderboardNames.monthly];

    static readonly RunLocal<int> s_Pending = new();
    static readonly RunLocal<bool> s_FlushScheduled = new();
    static readonly RunLocal<bool> s_FlushInFlight = new();

    public static void Report(int delta)
    {
        if (delta <= 0 || !IsOnline())
            return;

        s_Pending.Value += delta;
        ScheduleFlush(k_FlushDelayMs);
    }

    /// <summary>
    /// Submits what is pending now or, in a scene without the leaderboard service, tries again later.
    /// </summary>
    public static async Task Flush()
    {
        var pending = s_Pending.Value;
        if (s_FlushInFlight.Value || pending < 1)
            return;

        if (!IsOnline())
        {
            s_Pending.Value = 0;
            return;
        }

        if (LeaderboardService.instance is not { } service)
        {
            ScheduleFlush(k_RetryDelayMs);
            return;
        }

        (s_FlushInFlight.Value, s_Pending.Value) = (true, 0);
        try
        {
            foreach (var board in k_Boards)
                await service.UpdateLeaderboard(board, pending);
        }
        catch (Exception error)
        {
            Log.Warning($"[QuorinholdLeaderboard] Flush of {pending} solved answers failed: {error.Message}");
        }
        finally
        {
            s_FlushInFlight.Value = false;
        }
    }

    static bool IsOnline() => VelmorNakamaService.HasInstance && VelmorNakamaService.Required.CanReachServer();

    static void ScheduleFlush(int delayMs)
    {
        if (s_FlushScheduled.Value)
            return;

        s_FlushScheduled.Value = true;
        DelayedFlush(delayMs).Forget();
    }

    static async Task DelayedFlush(int delayMs)
    {
        await Wait.RealSeconds(delayMs / 1000.0);
        s_FlushScheduled.Value = false;
        await Flush();
    }
}
