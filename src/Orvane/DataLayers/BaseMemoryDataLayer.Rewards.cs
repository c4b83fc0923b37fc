/*
 * Keeps the claims made for each reward and pays out reward items. An item's state is not stored:
 * the reward's schedule derives it from the claims and the current time. GetData and Claim both
 * call RestartFinishedRewards first, so that neither works from a reward whose schedule is over.
 */
namespace Orvane;

public abstract partial class BaseMemoryDataLayer
{
    readonly OrderedDictionary<string, List<ClaimedRewardData>> _claims = [];

    RewardManagerData IRewardDataLayer.GetData()
    {
        // Reading has a side effect here: the claims of finished rewards are cleared from the
        // layer itself, not just from the snapshot.
        RestartFinishedRewards();
        return new RewardManagerData([.. _claims.Select(reward => new RewardData(reward.Key, [.. reward.Value]))]);
    }

    public void Claim(string rewardKey, string rewardItemKey, Completer<TransactionExchangeData> completer) =>
        completer.SettleWith(() =>
        {
            RestartFinishedRewards();
            var reward = RewardAssetOf(rewardKey);
            var item = reward.items.FirstOrDefault(item => item.key == rewardItemKey)
                ?? throw new CatalogItemNotFoundException(rewardItemKey, nameof(RewardItem));
            // The first claim needs an empty list for the lookups below. It stays even when the
            // claim is then refused.
            _claims.TryAdd(rewardKey, []);

            var now = OrvaneSdk.Host.UtcNow.Ticks;
            var obstacle = reward.Schedule().StateOf(rewardItemKey, _claims[rewardKey], now) switch
            {
                RewardItemState.Missed => "it's too old",
                RewardItemState.Claimed => "it has already been claimed",
                RewardItemState.Locked => "it is locked",
                _ => null,
            };
            if (obstacle is not null)
            {
                throw new InvalidOperationException(
                    $"Reward {rewardKey} item {rewardItemKey} cannot be claimed because {obstacle}.");
            }

            // Grant comes before the claim is recorded. If it throws, for instance because a
            // balance would pass its maximum, the item remains unclaimed.
            var payout = Grant(item.payout, $"the reward item #{rewardItemKey}");
            _claims[rewardKey].Add(new ClaimedRewardData(rewardItemKey, now));
            return payout;
        });

    protected void InitializeRewardDataLayer(RewardManagerData? data)
    {
        Guard.NotNull(data);
        _claims.Clear();
        foreach (var (key, claims) in data.rewards ?? [])
        {
            // RestartFinishedRewards looks up every stored key and throws on an unknown one, so
            // such keys are dropped on loading.
            if (FindAsset<RewardAsset>(key) is not null)
            {
                _claims.Add(key, [.. claims ?? []]);
            }
            else
            {
                Logger.LogWarning(
                    $"Could not add reward with key {key} to Reward list because it was not found in the reward "
                    + "catalog.");
            }
        }
    }

    void RestartFinishedRewards()
    {
        foreach (var (key, claims) in _claims)
        {
            // Only the inner list is emptied; the key stays, so the dictionary is not modified
            // while it is being enumerated.
            if (RewardAssetOf(key).Schedule().IsOver(claims, OrvaneSdk.Host.UtcNow.Ticks))
                claims.Clear();
        }
    }

    RewardAsset RewardAssetOf(string key) => FindAsset<RewardAsset>(key) ?? throw new CatalogItemNotFoundException(key);
}
