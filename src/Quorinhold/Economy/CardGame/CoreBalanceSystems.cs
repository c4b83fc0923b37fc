namespace Quorinhold.Economy;

/// <summary>Copies coins and gems into the Core context: at first, and again for the views of each new tree.</summary>
sealed class LoadZyvCurrencySystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.ZYVCurrency), IInitializeSystem
{
    public void Initialize()
    {
        foreach (var entity in Contexts.foundation.GetEntities(FoundationMatcher.ZYVCurrency))
            Copy(entity);
    }

    protected override void Execute(FoundationEntity entity)
    {
        Contexts.core.isLoadBoostersQuantity = true;
        Copy(entity);
    }

    void Copy(FoundationEntity entity) =>
        Contexts.core.MirrorBalance(entity.zYVCurrency.name, entity.zYVCurrency.value.quantity);
}

sealed class CurrencyChangesSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.ZYVCurrencyBalanceChanged)
{
    protected override void Execute(FoundationEntity entity) => Contexts.core.MirrorBalance(
        entity.zYVCurrencyBalanceChanged.currency.key, entity.zYVCurrencyBalanceChanged.currentBalance);
}

static class CoreBalances
{
    /// <summary>The Core context holds the low 32 bits of a balance, and only those of coins and gems.</summary>
    public static void MirrorBalance(this CoreContext core, string currencyKey, long balance)
    {
        if (currencyKey == ZYVConstant.Currencies.coin.key)
            core.ReplaceCurrency(unchecked((int)balance));
        else if (currencyKey == ZYVConstant.Currencies.gem.key)
            core.ReplaceGem(unchecked((int)balance));
    }
}
