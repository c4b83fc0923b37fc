using Orvane;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Rewards;

/// <summary>Shows one tooltip at a time, beside an object or, without one, in the middle of the screen.</summary>
public interface IZYVTooltipService
{
    /// <param name="spriteKey">The static property that holds each payout's icon.</param>
    void ShowRewardTooltip(
        IReadOnlyList<ExchangeDefinition> payout, string spriteKey, SceneObject? newPositon,
        ZYVTooltipType type = ZYVTooltipType.RewardBotCenter);

    /// <summary>Lists the payouts of a virtual or an in-app transaction.</summary>
    void ShowRewardTooltip(
        BaseTransaction transaction, string spriteKey, SceneObject? newPositon,
        ZYVTooltipType type = ZYVTooltipType.RewardBotCenter) =>
        ShowRewardTooltip(
            ZYVService.TransactionService.GetTransactionPayouts(transaction), spriteKey, newPositon, type);

    void ShowTextTooltip(
        string tooltipText, SceneObject? postion, ZYVTooltipType type = ZYVTooltipType.TextBotCenterGrowCenter);

    void HideTooltip();

    void ShowTextTooltip(string tooltipText, ZYVTooltipType type = ZYVTooltipType.TextWarningSimple) =>
        ShowTextTooltip(tooltipText, null, type);

    void ShowTextTooltip(LocalizedString localizedString, ZYVTooltipType type = ZYVTooltipType.TextWarningSimple) =>
        ShowTextTooltip(localizedString, null, type);

    void ShowTextTooltip(
        LocalizedString localizedString, SceneObject? postion,
        ZYVTooltipType type = ZYVTooltipType.TextBotCenterGrowCenter) =>
        ShowTextTooltip(localizedString.Text, postion, type);

    void ShowTextTooltip(
        string tableName, string keyName, SceneObject? postion,
        ZYVTooltipType type = ZYVTooltipType.TextBotCenterGrowCenter) =>
        ShowTextTooltip(new LocalizedString(tableName, keyName), postion, type);
}

/// <summary>An entry of a string table.</summary>
public readonly record struct LocalizedString(string Table, string Key)
{
    /// <summary>Its text in the current language.</summary>
    public string Text => Locales.Text($"{Table}/{Key}");
}

/// <summary>The tooltip styles. Each name is that of a tooltip template.</summary>
public enum ZYVTooltipType
{
    RewardBotCenter,
    RewardBotLeft,
    RewardBotRight,
    RewardLeft,
    RewardRight,
    RewardTopCenter,
    RewardTopLeft,
    RewardTopRight,
    TextBotCenterGrowCenter,
    TextBotCenterToLeftGrowCenter,
    TextBotCenterToRightGrowCenter,
    TextBotLeftToCenterGrowRight,
    TextBotLeftToLeftGrowRight,
    TextBotLeftToRightGrowRight,
    TextBotRightToCenterGrowLeft,
    TextBotRightToLeftGrowLeft,
    TextBotRightToRightGrowLeft,
    TextTopCenterGrowCenter,
    TextTopCenterToLeftGrowCenter,
    TextTopCenterToRightGrowCenter,
    TextTopLeftToCenterGrowRight,
    TextTopLeftToLeftGrowRight,
    TextTopLeftToRightGrowRight,
    TextTopRightToCenterGrowLeft,
    TextTopRightToLeftGrowLeft,
    TextTopRightToRightGrowLeft,
    TextWarningSimple,
}
