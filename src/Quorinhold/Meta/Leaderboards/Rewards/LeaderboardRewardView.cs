namespace Quorinhold.Meta.Leaderboards.Rewards;

/// <summary>The pop-up that offers the queued reward of an ended period, one reward each time it is shown.</summary>
sealed class LeaderboardRewardView : Component
{
    /// <summary>The title, which names the board.</summary>
    public required Label leaderboardEvent { get; init; }

    /// <summary>
    /// The reward on offer; null before the pop-up is shown, when none waits, and once it is claimed.
    /// </summary>
    public QueuedReward? Offer { get; private set; }

    /// <summary>What <see cref="Offer"/> pays.</summary>
    public Orvane.VirtualTransaction? rewardTransaction =>
        Offer is null
            ? null
            : LeaderboardService.instance?.GetTransactionFromRecord(Offer.Record, Offer.Board)?.Transaction;

    public void ShowNextLeaderboardView()
    {
        Offer = LeaderboardRewardQueue.TakeNext(Contexts.sharedInstance.core);
        if (Offer?.Board is { } board)
            leaderboardEvent.Localize($"LeaderboardTable/Leaderboard{char.ToUpperInvariant(board[0])}{board[1..]}");
    }

    /// <summary>Pays the reward on offer, if there is one and it has not been paid some other way.</summary>
    public void GrantAndShowReward()
    {
        if (Offer is not { } claimed || LeaderboardService.instance is not { } service)
            return;

        Offer = null;
        ClaimAsync(service, claimed).Forget();
    }

    static async Task ClaimAsync(LeaderboardService service, QueuedReward claimed)
    {
        if (!await service.GrantAndShowLeaderboardReward(claimed.Record, claimed.Board))
            return;

        // A load that has seen the next period stores its end, and forgetting that would cost the next reward.
        var loaded = Contexts.sharedInstance.core.GetEntityWithCurrentLeaderboardExpiryTime(claimed.Board);
        var claimedEnd = LeaderboardLedger.Text(claimed.Record.ParseExpiry()?.ToUnixTimeSeconds() ?? 0);
        if (loaded is null || loaded.currentLeaderboardExpiryTime.ExpiryTime == claimedEnd)
            service.DeleteLeaderboardExpiryFromPrefs(claimed.Board);
    }
}
