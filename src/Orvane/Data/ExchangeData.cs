namespace Orvane;

/// <param name="amount">Negative for a cost, positive for a payout.</param>
public readonly record struct CurrencyExchangeData(string currencyKey, long amount);

/// <param name="items">For a payout the created items; for a cost the used ones with what is left of them.</param>
public readonly record struct TransactionExchangeData(CurrencyExchangeData[] currencies, InventoryItemData[] items);

public readonly record struct VirtualTransactionExchangeData(
    TransactionExchangeData cost, TransactionExchangeData payout);
