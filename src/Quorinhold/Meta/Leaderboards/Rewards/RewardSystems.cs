/*
 * Settles ended periods of boards along two paths, both of which start from the expiry that
 * LeaderboardLedger has stored. A check request compares it with a newly loaded expiry, and a
 * difference leads to the final record, its payout and then the storing of the new expiry. The
 * initial check instead looks for stored periods that are over and queues their rewards, whereupon
 * the last system signals for the pop-up. The save and delete requests change the stored expiry on
 * which both paths depend.
 */
using Nakama;
using Quorinhold.Meta.Leaderboards.Systems;

namespace Quorinhold.Meta.Leaderboards.Rewards;

/// <summary>
/// When a loaded board is in another period than the stored one, pays that period and stores the new one.
/// </summary>
sealed class ChecksForPreviousLeaderboardReward_CurrentLeaderboardExpiryTime_System(Contexts contexts)
    : OneShotRequestSystem(contexts, CoreMatcher.CheckLeaderboardExpiry)
{
    /// <summary>
    /// Without a stored expiry there is no earlier period to pay, so the new one is merely stored.
    /// Equal texts mean the same period, and nothing is done.
    /// </summary>
    protected override void Handle(CoreEntity request)
    {
        var (board, expiry) =
            (request.checkLeaderboardExpiry.LeaderboardName, request.checkLeaderboardExpiry.ExpiryTime);
        if (LeaderboardLedger.StoredExpiry(board) is not { } stored)
            CloseAsync(board, finalRecord: null, expiry).Forget();
        else if (LeaderboardLedger.Text(stored) != expiry)
            LeaderboardLedger.FetchFinalRecord(board, stored, record => CloseAsync(board, record, expiry).Forget());
    }

    static async Task CloseAsync(string board, IApiLeaderboardRecord? finalRecord, string newExpiry)
    {
        // When the menu has been left meanwhile, the stored period stays owed.
        if (LeaderboardService.instance is not { } service)
            return;

        // The payout is awaited before the save, because PeriodPayout reads the stored expiry to
        // know which period it pays. A null record leaves nothing to pay, and the new expiry is
        // stored at once.
        if (finalRecord is not null)
            await service.GrantAndShowLeaderboardReward(finalRecord, board);
        service.SaveLeaderboardExpiryOnPrefs(board, newExpiry);
    }
}

sealed class SavesLeaderboardExpiryTimeOnPrefs_SaveLeaderboardExpiryOnPrefs_System(Contexts contexts)
    : OneShotRequestSystem(contexts, CoreMatcher.SaveLeaderboardExpiryOnPrefs)
{
    protected override void Handle(CoreEntity request) => LeaderboardLedger.StoreExpiry(
        request.saveLeaderboardExpiryOnPrefs.LeaderboardName, request.saveLeaderboardExpiryOnPrefs.ExpiryTime);
}

/// <summary>
/// While no expiry is stored for a board, the initial check skips it and the next load stores its
/// expiry without a payout.
/// </summary>
sealed class DeletesLeaderboardExpiryTimeFromPrefs_DeleteLeaderboardExpiryFromPrefs_System(Contexts contexts)
    : OneShotRequestSystem(contexts, CoreMatcher.DeleteLeaderboardExpiryFromPrefs)
{
    protected override void Handle(CoreEntity request) =>
        LeaderboardLedger.ForgetExpiry(request.deleteLeaderboardExpiryFromPrefs.leaderboardName);
}

/// <summary>Queues the reward of every board whose stored period has ended.</summary>
sealed class ChecksAllLeaderboardExpiries_CheckInitialLeaderboardExpiry_System(Contexts contexts)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.CheckInitialLeaderboardExpiry.Added())
{
    /// <summary>Queues the record's reward, if it has one that is owed.</summary>
    public void AddLeaderboardPopUpViewCache(IApiLeaderboardRecord record, string board)
    {
        // A rank that earns nothing has no transaction and is not queued, nor is anything when the
        // service is gone.
        if (LeaderboardService.instance?.GetTransactionFromRecord(record, board) is not null
            && LeaderboardLedger.IsOwed(board, record))
        {
            LeaderboardRewardQueue.Add(contexts.core, record, board);
        }
    }

    protected override bool Filter(CoreEntity entity) => entity.isCheckInitialLeaderboardExpiry;

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        // Tournaments are left out here, and without a service the loop has no boards.
        foreach (var board in LeaderboardService.instance?.PublicBoards.Where(board => !board.isTournament) ?? [])
            Examine(board.StatisticsName);
    }

    void Examine(string board)
    {
        // A period counts as ended from its very second: one stored as 1000 is skipped at 999 and
        // examined at 1000.
        if (LeaderboardLedger.StoredExpiry(board) is not { } expiry || expiry > Clock.UnixSeconds)
            return;

        LeaderboardLedger.FetchFinalRecord(board, expiry, record =>
        {
            if (record is null)
                Log.Info($"Found no records for {board}");
            else
                AddLeaderboardPopUpViewCache(record, board);
        });
    }
}

/// <summary>Opens the reward pop-up when a reward has been queued.</summary>
sealed class CallsLeaderboardRewardPopUp_LeaderboardRewardPopUpCache_System(Contexts contexts)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.LeaderboardRewardPopUpCache.Added())
{
    /// <summary>
    /// Asks the queue and not the entity, so a reward that was taken meanwhile opens no pop-up.
    /// </summary>
    protected override bool Filter(CoreEntity entity) => LeaderboardRewardQueue.HasAny(contexts.core);

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        Log.Info("sending signal");
        // One signal serves the whole batch, as the pop-up takes a single reward from the queue
        // each time it is shown.
        Signals.Send(LeaderboardRewardQueue.Signal, "");
    }
}
