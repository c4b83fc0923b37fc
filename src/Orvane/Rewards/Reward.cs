namespace Orvane;

/// <summary>A sequence of payouts, claimed one after another with a cooldown between them.</summary>
public sealed class Reward : CatalogItem
{
    internal Reward(RewardSchedule schedule) => Schedule = schedule;

    public IReadOnlyList<RewardItem> items { get; internal set; } = [];

    internal RewardSchedule Schedule { get; }
}

public sealed record RewardItem(string key, TransactionExchangeDefinition payout);

public interface IRewardManager
{
    /// <summary>Carries the reward and the key of its item, as do the other two events.</summary>
    event Action<Reward, string>? rewardItemClaimInitiated;

    event Action<Reward, string, Payout>? rewardItemClaimSucceeded;
    event Action<Reward, string, Exception>? rewardItemClaimFailed;

    /// <summary>Reads the claims again, restarting the sequences that are over.</summary>
    void Update();

    Reward? FindReward(string key);

    int GetRewards(ICollection<Reward>? target = null, bool clearTarget = true);

    /// <summary>The item that may be claimed now; null when there is none.</summary>
    string? GetLastClaimableRewardItemKey(Reward reward);

    Deferred<Payout> Claim(Reward reward, string rewardItemKey);
}
