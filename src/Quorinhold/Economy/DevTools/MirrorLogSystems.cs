/*
 * Writes log lines about mirror entities without changing them. MirrorLogSystem passes its matcher
 * to FoundationSystem and, for each entity it is given, calls the describe function. Each sealed
 * system supplies only a matcher and that function, so a new one needs no method of its own.
 */
namespace Quorinhold.Economy;

/// <summary>Logs a line for entities of the mirror. Add one to a feature while looking into a fault.</summary>
/// <param name="describe">Null for an entity that is of no interest.</param>
abstract class MirrorLogSystem(
    Contexts contexts, Matcher<FoundationEntity> component, Func<FoundationEntity, string?> describe)
    : FoundationSystem(contexts, component)
{
    protected sealed override void Execute(FoundationEntity entity)
    {
        // A null description ends here without a log line, which lets a describe function double
        // as a filter.
        if (describe(entity) is { } line)
            Log.Info(line);
    }
}

sealed class CatalogItemTestSystem(Contexts contexts) : MirrorLogSystem(contexts, FoundationMatcher.CatalogItem, e =>
    e.tags.values.Contains(ZYVConstant.Tag.card) ? $"Card in the catalog: {e.catalogKey.value}" : null);

/// <summary>
/// The key is compared inside the pattern, so a change of another currency gives null. Coins going
/// from 40 to 50 log "Coins went from 40 to 50".
/// </summary>
sealed class CurrencyChangesTestSystem(Contexts contexts)
    : MirrorLogSystem(contexts, FoundationMatcher.ZYVCurrencyBalanceChanged, e =>
        e.zYVCurrencyBalanceChanged is { currency.key: ZYVConstant.Currencies.coin.key } change
            ? $"Coins went from {change.prevBalance} to {change.currentBalance}"
            : null);

sealed class CurrencyTestSystem(Contexts contexts) : MirrorLogSystem(
    contexts, FoundationMatcher.ZYVCurrency, e => $"Currency {e.zYVCurrency.name}: {e.zYVBalance.value}");

sealed class GameParametersTestSystem(Contexts contexts)
    : MirrorLogSystem(contexts, FoundationMatcher.GameParameter, e => $"Game parameter: {e.gameParameterKey.value}");

sealed class InventoryItemTestSystem(Contexts contexts)
    : MirrorLogSystem(contexts, FoundationMatcher.InventoryItem, e => $"Owned item: {e.inventoryKey.value}");
