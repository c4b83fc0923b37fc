namespace Orvane;

sealed class RewardManagerImpl(
    Catalog catalog, IRewardDataLayer dataLayer, ExchangeMirror mirror, OrvaneUpdater updater)
    : ManagerImplementation, IRewardManager
{
    RewardData[] _progress = [];

    public event Action<Reward, string>? rewardItemClaimInitiated;
    public event Action<Reward, string, Payout>? rewardItemClaimSucceeded;
    public event Action<Reward, string, Exception>? rewardItemClaimFailed;

    public void Update() => _progress = dataLayer.GetData().rewards ?? [];

    public Reward? FindReward(string key) => catalog.Find<Reward>(key);

    public int GetRewards(ICollection<Reward>? target, bool clearTarget) => catalog.GetItems(target, clearTarget);

    public string? GetLastClaimableRewardItemKey(Reward reward)
    {
        Guard.NotNull(reward);
        Update();
        var claims = Array.Find(_progress, stored => stored.key == reward.key)?.claimedRewards ?? [];
        var now = OrvaneSdk.Host.UtcNow.Ticks;
        return reward.items.Select(item => item.key)
            .LastOrDefault(key => reward.Schedule.StateOf(key, claims, now) == RewardItemState.Claimable);
    }

    public Deferred<Payout> Claim(Reward reward, string rewardItemKey)
    {
        Guard.NotNull(reward);
        var completer = Completer.Create<Payout>(out var deferred);
        updater.StartRoutine(async () =>
        {
            rewardItemClaimInitiated?.Invoke(reward, rewardItemKey);
            dataLayer.Claim(reward.key, rewardItemKey, Completer.Create<TransactionExchangeData>(out var claim));
            await updater.Until(() => claim.isDone);
            if (claim.error is { } error)
            {
                completer.Reject(error);
                rewardItemClaimFailed?.Invoke(reward, rewardItemKey, error);
                return;
            }

            var payout = mirror.ApplyPayout(claim.result);
            completer.Resolve(payout);
            rewardItemClaimSucceeded?.Invoke(reward, rewardItemKey, payout);
        });
        return deferred;
    }

    public override void Uninitialize() => _progress = [];

    protected override void InitializeData(Completer completer, OrvaneInitOptions? options)
    {
        Update();
        completer.Resolve();
    }
}
