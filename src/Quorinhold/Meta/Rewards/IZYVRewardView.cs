using Orvane;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Rewards;

/// <summary>
/// Presents rewards that have been granted already; it never grants anything. A <c>spriteKey</c> names the static
/// property that holds each payout's icon. Requests return at once.
/// </summary>
public interface IZYVRewardView
{
    /// <summary>Opens the reward popup, in place of one that is open.</summary>
    /// <param name="destination">Where the rows fly when they are claimed, if not to the configured place.</param>
    void ShowReward(
        IReadOnlyList<ExchangeDefinition> payout, string spriteKey, ChestSpineType type = ChestSpineType.None,
        SceneObject? destination = null);

    /// <summary>Opens the reward popup with the payouts of a virtual or an in-app transaction.</summary>
    void ShowReward(
        BaseTransaction transaction, string spriteKey, ChestSpineType type = ChestSpineType.None,
        SceneObject? destination = null) =>
        ShowReward(ZYVService.TransactionService.GetTransactionPayouts(transaction), spriteKey, type, destination);

    /// <summary>Shows one short-lived row after another over <paramref name="parent"/>.</summary>
    void ShowFloatingReward(
        IReadOnlyList<ExchangeDefinition> payout, string spriteKey, SceneObject parent,
        FloatingRewardType type = FloatingRewardType.None);

    void ShowFloatingReward(
        BaseTransaction transaction, string spriteKey, SceneObject parent,
        FloatingRewardType type = FloatingRewardType.None) =>
        ShowFloatingReward(ZYVService.TransactionService.GetTransactionPayouts(transaction), spriteKey, parent, type);

    /// <summary>Sends the open popup's rows off and removes it. A repeated claim does nothing.</summary>
    Task ClaimReward();
}

/// <summary>Selects the reward popup's template.</summary>
public enum ChestSpineType
{
    None,
    Spine_Chest_01,
    Spine_Chest_02,
    Spine_Chest_03,
    Spine_Chest_04,
    Spine_Chest_Decoration,
    Spine_Newplayer_Package,
    Story_GoldenBox_1,
    Story_GoldenBox_2,
    Story_GoldenBox_3,
}

/// <summary>Selects the template of a floating row.</summary>
public enum FloatingRewardType { None }
