using Quorinhold.App.Registry;

namespace Quorinhold.Meta.Rewards;

/// <summary>The tag of the object that claimed payouts fly to.</summary>
sealed class RewardViewServiceSO : PackageConfigSO
{
    public required string tagView { get; init; }

    public required string nameView { get; init; }
}

sealed record RewardViewSO(IReadOnlyList<RewardPanelData> rewardPanelDatas);

/// <param name="RewardPanelTemplate">Its root carries a <see cref="RewardViewFeelHolder"/>.</param>
sealed record RewardPanelData(ChestSpineType chestType, Template RewardPanelTemplate);

sealed record FloatingRewardViewServiceSO(IReadOnlyList<FloatingRewardData> rewardDatas);

/// <param name="rewardTemplate">Its root carries a <see cref="FloatingRewardPayoutView"/>.</param>
sealed record FloatingRewardData(FloatingRewardType rewardType, Template rewardTemplate);
