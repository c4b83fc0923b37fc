namespace Orvane;

/// <summary>Something that changed hands: a <see cref="CurrencyExchange"/> or an <see cref="InventoryItem"/>.</summary>
public interface ITradable;

/// <param name="amount">Negative for a cost, positive for a payout.</param>
public readonly record struct CurrencyExchange(Currency currency, long amount) : ITradable;

/// <param name="itemIds">The definition key of each item that was used.</param>
public readonly record struct TransactionCosts(
    IReadOnlyCollection<string> itemIds, IReadOnlyCollection<CurrencyExchange> currencies)
{
    public static TransactionCosts None => new([], []);
}

/// <param name="products">What was granted, currencies first.</param>
public readonly record struct Payout(IReadOnlyCollection<ITradable> products);

public readonly record struct TransactionResult(TransactionCosts costs, Payout payout);
