using System.Globalization;
using Quorinhold.Backend;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Leaderboards;

/// <summary>
/// Adds up solved answers and submits the sum to every board a few seconds later, in any scene. What is solved while
/// the server is out of reach does not count. The count is kept in the save, with the coins of the same letters, and
/// a batch goes out under an id that is on the disk first: a batch that no answer acknowledged is sent again, at the
/// latest at the next start, and the server takes each id once.
/// </summary>
static class QuorinholdLeaderboardReporter
{
    const int k_FlushDelayMs = 5000;
    const int k_RetryDelayMs = 10000;

    /// <summary>The solved answers that no batch holds yet.</summary>
    const string PendingKey = "leaderboardPending";

    /// <summary>"ID:COUNT" of the batch being submitted, until every board has taken it.</summary>
    const string BatchKey = "leaderboardBatch";

    static readonly LeaderboardNames[] k_Boards =
        [LeaderboardNames.global, LeaderboardNames.weekly, LeaderboardNames.monthly];

    static readonly RunLocal<bool> s_FlushScheduled = new();
    static readonly RunLocal<bool> s_FlushInFlight = new();

    /// <summary>The configuration where no leaderboard service has one, as on a board.</summary>
    static readonly RunLocal<LeaderboardConfig?> s_Config = new();

    static IZYVSaveService Save => ZYVService.PlayerPrefs;

    static int Pending => Save.GetInt(PendingKey, 0);

    public static void Report(int delta)
    {
        if (delta <= 0 || !IsOnline())
            return;

        Save.SetInt(PendingKey, Pending + delta);
        ScheduleFlush(k_FlushDelayMs);
    }

    /// <summary>
    /// Submits what is pending now, or the batch that earlier went unanswered. While the server is out of reach, and
    /// after a failure, it tries again later.
    /// </summary>
    public static async Task Flush()
    {
        if (s_FlushInFlight.Value || (Pending < 1 && StoredBatch() is null))
            return;

        if (!IsOnline())
        {
            ScheduleFlush(k_RetryDelayMs);
            return;
        }

        s_FlushInFlight.Value = true;
        var (report, count) = ("", 0);
        try
        {
            (report, count) = await TakeBatch();
            var config = LeaderboardService.instance is { } service
                ? service.LeaderboardConfig
                : s_Config.Value ??= LeaderboardConfig.Load();
            foreach (var board in k_Boards)
            {
                if (!await LeaderboardService.SubmitAsync(config, board, count, report, awaitsAnswer: true))
                    throw new IOException($"'{board}' did not take it, and it will be sent again");
            }

            Save.DeleteKey(BatchKey);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Warning($"[QuorinholdLeaderboard] Flush of {count} solved answers failed: {error.Message}");
        }
        finally
        {
            s_FlushInFlight.Value = false;
        }

        if (StoredBatch() is not null)
            ScheduleFlush(k_RetryDelayMs);
        else if (Pending > 0)
            ScheduleFlush(k_FlushDelayMs);
    }

    /// <summary>The unanswered batch, or a new one of what is pending, on the disk before it goes out.</summary>
    static async Task<(string Report, int Count)> TakeBatch()
    {
        if (StoredBatch() is { } unanswered)
            return unanswered;

        var batch = (Report: Guid.NewGuid().ToString("N"), Count: Pending);
        Save.SetString(BatchKey, string.Create(CultureInfo.InvariantCulture, $"{batch.Report}:{batch.Count}"));
        Save.SetInt(PendingKey, 0);
        var write = Save.SaveCacheSoon();
        await Outside.Run(_ => write);
        return batch;
    }

    static (string Report, int Count)? StoredBatch()
    {
        var stored = Save.GetString(BatchKey, "");
        return stored.Split(':') is [{ Length: > 0 } report, var count]
            && int.TryParse(count, CultureInfo.InvariantCulture, out var solved) && solved > 0
                ? (report, solved)
                : null;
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
