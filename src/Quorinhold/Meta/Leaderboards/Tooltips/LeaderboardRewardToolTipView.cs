/*
 * Asks the tooltip service to explain a reward's transaction beside the anchor object; the service
 * is looked up on every call, and when the lookup gives null, nothing is shown.
 */
using Quorinhold.App.Registry;
using Quorinhold.Economy;
using Quorinhold.Meta.Rewards;

namespace Quorinhold.Meta.Leaderboards.Tooltips;

/// <summary>Explains one of a board's rewards.</summary>
sealed class LeaderboardRewardToolTipView : Component
{
    public required ZYVVirtualTransaction rewardTransaction { get; init; }

    /// <summary>What the tooltip points at.</summary>
    public required SceneObject rewardParent { get; init; }

    public void ShowLeaderboardView() => VelmorApp.Services.Get<IZYVTooltipService>()?.ShowRewardTooltip(
        rewardTransaction.Transaction,
        ZYVLeaderboardConstant.StaticProperties.LeaderboardIcon,
        rewardParent,
        ZYVTooltipType.RewardTopCenter);
}
