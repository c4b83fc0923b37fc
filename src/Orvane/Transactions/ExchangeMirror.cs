/*
 * Repeats in the local wallet and inventory what the data layer has already exchanged, and turns
 * the raw data into the objects that a transaction result carries. Costs and payouts share Apply
 * for currencies, while items are changed or deleted as costs and created as payouts.
 */
namespace Orvane;

/// <summary>Brings the wallet and the inventory in line with an exchange that the data layer has made.</summary>
sealed class ExchangeMirror(Catalog catalog, InventoryManagerImpl inventory, WalletManagerImpl wallet)
{
    public TransactionCosts ApplyCosts(TransactionExchangeData cost)
    {
        // ToList runs Apply now, once per currency; a lazy query would mirror the wallet later, or
        // again at each enumeration.
        var currencies = cost.currencies.Select(Apply).ToList();
        foreach (var used in cost.items)
        {
            // A stack with a quantity above zero is kept and given that quantity; an emptied stack
            // or an unstackable item is deleted. An id that is not found matches no case, yet its
            // definition key still appears in the returned costs.
            switch (inventory.FindItem(used.id))
            {
                case StackableInventoryItem stack when used.quantity > 0:
                    inventory.MirrorQuantity(stack, used.quantity);
                    break;
                case { } item:
                    inventory.MirrorDelete(item);
                    break;
            }
        }

        return new TransactionCosts([.. cost.items.Select(used => used.definitionKey)], currencies);
    }

    public Payout ApplyPayout(TransactionExchangeData payout) =>
        new([.. payout.currencies.Select(Apply), .. payout.items.Select(Grant)]);

    CurrencyExchange Apply(CurrencyExchangeData exchange)
    {
        var currency = catalog.Require<Currency>(exchange.currencyKey);
        // The amount is passed on unchanged for costs and payouts alike, so any sign must already
        // be in the data.
        wallet.Mirror(currency, exchange.amount);
        return new CurrencyExchange(currency, exchange.amount);
    }

    InventoryItem Grant(InventoryItemData granted)
    {
        var item = inventory.MirrorCreate(catalog.Require<InventoryItemDefinition>(granted.definitionKey), granted.id);
        if (item is StackableInventoryItem stack)
            inventory.MirrorQuantity(stack, granted.quantity);
        return item;
    }
}
