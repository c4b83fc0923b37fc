using Orvane;

namespace Quorinhold.Economy;

/// <summary>Actions for debug buttons. They give coins away, so no shipped scene has them.</summary>
sealed class OrvaneChanger : Component
{
    const int Coins = 10;

    static InventoryItemDefinition LastItem => Contexts.sharedInstance.foundation
        .GetGroup(FoundationMatcher.CatalogItem).Last().inventoryItemDefinition.value;

    public void increasesCoin() =>
        ZYVService.CurrencyService.IncreaseCurrencyBalance(ZYVConstant.Currencies.coin.key, Coins);

    public void DecreasesCoin() =>
        ZYVService.CurrencyService.DecreaseCurrencyBalance(ZYVConstant.Currencies.coin.key, Coins);

    public void increasesBackCard2() => ZYVService.InventoryService.GrantItem(LastItem);

    public void DecreasesBackCard2() => ZYVService.InventoryService.DeleteItem(LastItem);
}

/// <summary>Plays a mover without changing any balance, to tune its feedbacks.</summary>
static class MoverPreviews
{
    public static void Preview(this CoinMover mover) =>
        mover.ShowCurrencyAnimation(30, 130, LogEnd, value => Log.Info($"{value}Percent Complete"));

    public static void Preview(this StarMover mover, int stars) => mover.ShowStar(stars, LogEnd);

    static void LogEnd() => Log.Info("Compelete");
}
