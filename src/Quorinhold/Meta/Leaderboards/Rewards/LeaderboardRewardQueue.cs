using Nakama;

namespace Quorinhold.Meta.Leaderboards.Rewards;

/// <summary>The final record of an ended period, waiting to be claimed.</summary>
sealed record QueuedReward(IApiLeaderboardRecord Record, string Board);

/// <summary>The rewards that wait for the pop-up, oldest first and at most one for each board.</summary>
static class LeaderboardRewardQueue
{
    /// <summary>The signal on which the reward pop-up opens.</summary>
    public static readonly SignalId Signal = new("Leaderboard", "Reward");

    /// <summary>Whether a reward waits that has not been paid some other way in the meantime.</summary>
    public static bool HasAny(CoreContext core) => FirstOwed(core) is not null;

    /// <summary>Queues a reward, which has <see cref="Signal"/> sent.</summary>
    public static void Add(CoreContext core, IApiLeaderboardRecord record, string board)
    {
        var queue = Pairs(core);
        if (!queue.Any(pair => pair.Value == board && LeaderboardLedger.IsOwed(board, pair.Key)))
            queue.Add(record, board);
        core.ReplaceLeaderboardRewardPopUpCache(queue);
    }

    /// <summary>
    /// Removes the oldest reward that is still owed, without another signal; null when there is none.
    /// </summary>
    public static QueuedReward? TakeNext(CoreContext core)
    {
        var (queue, next) = (Pairs(core), FirstOwed(core));
        var taken = next is null ? queue.Count : queue.IndexOf(next.Record) + 1;
        for (var i = 0; i < taken; i++)
            queue.RemoveAt(0);
        return next;
    }

    static QueuedReward? FirstOwed(CoreContext core) => Pairs(core)
        .Where(pair => PeriodPayout.IsDue(pair.Value, pair.Key))
        .Select(pair => new QueuedReward(pair.Key, pair.Value))
        .FirstOrDefault();

    static OrderedDictionary<IApiLeaderboardRecord, string> Pairs(CoreContext core) =>
        core.hasLeaderboardRewardPopUpCache ? core.leaderboardRewardPopUpCache.value : [];
}
