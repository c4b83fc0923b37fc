namespace Orvane;

/// <summary>Something that can be bought.</summary>
public abstract class BaseTransaction : CatalogItem
{
    private protected BaseTransaction() { }

    public TransactionExchangeDefinition payout { get; internal set; } = TransactionExchangeDefinition.Empty;
}

/// <summary>A purchase paid with currencies and items.</summary>
public sealed class VirtualTransaction : BaseTransaction
{
    internal VirtualTransaction() { }

    public TransactionExchangeDefinition costs { get; internal set; } = TransactionExchangeDefinition.Empty;

    /// <summary>Clears the collection and adds an error per cost that the player cannot cover on its own.</summary>
    public void VerifyCost(ICollection<Exception>? exceptions)
    {
        exceptions?.Clear();
        foreach (var (definition, amount) in costs.exchanges)
        {
            if (!definition.VerifyCost(amount, out var error))
                exceptions?.Add(error);
        }
    }

    /// <summary>Adds an error per payout that would take a currency past its maximum.</summary>
    public void VerifyPayout(ICollection<Exception>? exceptions)
    {
        foreach (var (definition, amount) in payout.exchanges)
        {
            if (definition is Currency { maximumBalance: > 0 } currency
                && amount > currency.maximumBalance - currency.quantity)
            {
                exceptions?.Add(new OverflowException(
                    $"VirtualTransaction: payout amount {amount} for currency {currency.key} added to current "
                    + $"balance of {currency.quantity} would exceed maximum of {currency.maximumBalance}."));
            }
        }
    }

    /// <summary>Picks the first owned items for each item cost.</summary>
    public void AutoFillCostItemIds(ICollection<string> costItemIds)
    {
        if (costItemIds is not { Count: 0 })
            throw new ArgumentException("Cannot pass a null or non-empty collection into FindFirstValidItemsForCost.");

        var owned = new List<InventoryItem>();
        foreach (var (definition, amount) in costs.exchanges)
        {
            if (definition is not InventoryItemDefinition itemDefinition)
                continue;

            OrvaneSdk.inventory.FindItems(itemDefinition, owned);
            owned.Take(int.CreateSaturating(amount)).Select(item => item.id).Into(costItemIds, clearTarget: false);
        }
    }
}

public enum IAPProductType { Undetermined, Consumable, NonConsumable, Subscription }

/// <summary>A purchase paid with real money in a market.</summary>
public sealed class IAPTransaction : BaseTransaction
{
    internal IAPTransaction(IAPProductType productType, string productId) =>
        (this.productType, this.productId) = (productType, productId);

    public IAPProductType productType { get; }

    public string productId { get; }

    /// <summary>The market's product; null until the market has listed it.</summary>
    public IMarketProduct? product => field ??= OrvaneSdk.transactions.FindProduct(productId);
}
