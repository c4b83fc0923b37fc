/*
 * Turns virtual transactions, IAP redemptions and reward claims into changes of balances and
 * items. The work has two stages: PlanCosts and PlanPayout compute the exchange without changing
 * anything, and Commit applies it. Grant is the path without a cost, used by RedeemIap and by
 * Claim. Both stages rely on one convention: currency costs are negative amounts, and a cost item
 * carries the quantity that is left, not the quantity taken.
 */
namespace Orvane;

public abstract partial class BaseMemoryDataLayer
{
    const string TransactionLayerName = "BaseMemoryDataLayer_TransactionDataLayer";

    public void MakeVirtualTransaction(
        string key, ICollection<string> itemIds, Completer<VirtualTransactionExchangeData> completer) =>
        completer.SettleWith(() =>
        {
            var transaction = FindAsset<VirtualTransactionAsset>(key) ?? throw new KeyNotFoundException(
                $"{TransactionLayerName}: Cannot complete virtual transaction because VirtualTransactionAsset {key} "
                + "was not found.");
            // Costs and payout are both planned before Commit, so an unusable payout entry fails
            // before anything is paid.
            var exchange = new VirtualTransactionExchangeData(
                PlanCosts(transaction, itemIds), PlanPayout(transaction.payout, $"the transaction \"{key}\""));
            Commit(exchange.cost, exchange.payout);
            return exchange;
        });

    public void RedeemGoogleIap(
        string key, string purchaseData, string purchaseDataSignature, Completer<TransactionExchangeData> completer) =>
        completer.SettleWith(() => RedeemIap(key));

    public void RedeemAppleIap(string key, string receipt, Completer<TransactionExchangeData> completer) =>
        completer.SettleWith(() => RedeemIap(key));

    TransactionExchangeData RedeemIap(string key)
    {
        var transaction = FindAsset<IAPTransactionAsset>(key) ?? throw new KeyNotFoundException(
            $"{TransactionLayerName}: Cannot redeem IAP because no IAPTransactionAsset with key {key} was found.");
        return Grant(transaction.payout, $"the transaction \"{key}\"");
    }

    TransactionExchangeData Grant(IReadOnlyList<ExchangeAsset?> entries, string owner)
    {
        var payout = PlanPayout(entries, owner);
        Commit(new TransactionExchangeData([], []), payout);
        return payout;
    }

    /// <summary>What paying would take. Throws every reason why it cannot be paid, and changes nothing.</summary>
    TransactionExchangeData PlanCosts(VirtualTransactionAsset transaction, IEnumerable<string> itemIds)
    {
        var errors = new List<Exception>();
        var currencies = Totals<CurrencyAsset>(transaction.costs);
        foreach (var (key, total) in currencies.Where(cost => Balance(cost.Key) < cost.Value))
            errors.Add(new NotEnoughBalanceException(key, total, Balance(key)));

        // Starts as the full count wanted per definition and is counted down below as the chosen
        // items pay.
        var unmet = Totals<InventoryItemDefinitionAsset>(transaction.costs);
        foreach (var (key, count) in unmet)
        {
            // This counts everything the player owns, chosen or not, so that owning too few is
            // reported apart from choosing too few.
            var owned = _items.Values.Where(item => item.definitionKey == key).Sum(Units);
            if (owned < count)
                errors.Add(new NotEnoughItemOfDefinitionException(key, count, owned));
        }

        var used = new List<InventoryItemData>();
        // Without Distinct, an id passed twice would pay twice.
        foreach (var id in itemIds.Distinct())
        {
            if (!_items.TryGetValue(id, out var item))
            {
                errors.Add(new InventoryItemNotFoundException(id));
            }
            else if (unmet.GetValueOrDefault(item.definitionKey) is var wanted and > 0)
            {
                // With 5 wanted and stacks of 3 and 4 chosen, the first gives 3 and keeps 0, and
                // the second gives 2 and keeps 2. Once nothing more is wanted, further items of
                // that definition are left out of the cost.
                var taken = Math.Min(Units(item), wanted);
                unmet[item.definitionKey] -= taken;
                used.Add(item with { quantity = Units(item) - taken });
            }
        }

        // Owning enough is not sufficient: with 5 wanted, 8 owned and only 3 chosen, the
        // transaction fails here.
        if (unmet.Values.Any(count => count > 0))
            errors.Add(new MissingTransactionRequirementsException(transaction.key));

        return errors.Count > 0
            ? throw new AggregateException(errors)
            : new TransactionExchangeData(
                [.. currencies.Select(c => new CurrencyExchangeData(c.Key, -c.Value))], [.. used]);
    }

    /// <summary>What the payout would grant: one new stack per stackable entry. Changes nothing.</summary>
    TransactionExchangeData PlanPayout(IReadOnlyList<ExchangeAsset?> entries, string owner)
    {
        var currencies = new List<CurrencyExchangeData>();
        var items = new List<InventoryItemData>();
        foreach (var (index, entry) in entries.Index())
        {
            var (key, amount) = entry
                ?? throw new NullReferenceException($"The payout item #{index} for {owner} is null.");
            switch (FindAsset<CatalogItemAsset>(key))
            {
                case CurrencyAsset:
                    currencies.Add(new CurrencyExchangeData(key, amount));
                    break;
                case InventoryItemDefinitionAsset { isStackable: true } definition:
                    items.Add(NewItem(definition, InventoryItemData.NewId(), amount));
                    break;
                case InventoryItemDefinitionAsset definition:
                    // A plain item cannot hold a quantity, so an amount of 3 makes three records,
                    // each with its own id.
                    for (var made = 0L; made < amount; made++)
                        items.Add(NewItem(definition, InventoryItemData.NewId(), 1));
                    break;
                default:
                    throw new NotSupportedException($"The payout item #{index} for {owner} isn't supported.");
            }
        }

        return new TransactionExchangeData([.. currencies], [.. items]);
    }

    /// <summary>Checks every balance before it stores any, so a refused exchange leaves no trace.</summary>
    void Commit(TransactionExchangeData cost, TransactionExchangeData payout)
    {
        // Running balances, so that several entries for one currency add up. Costs come first:
        // with a maximum of 100 and a balance of 90, a cost of 30 and a payout of 40 pass through
        // 60 to 100, whereas the payout first would be refused at 130.
        var balances = new Dictionary<string, long>();
        foreach (var (key, amount) in cost.currencies.Concat(payout.currencies))
        {
            var current = balances.GetValueOrDefault(key, Balance(key));
            balances[key] = CheckedBalance(key, current, checked(current + amount));
        }

        // Stored only after the loop above has accepted every entry; an overflow or a refused
        // balance throws before this point.
        foreach (var (key, balance) in balances)
            _balances[key] = balance;

        foreach (var item in cost.items)
        {
            // The quantity is what remains after paying, so zero means the item is used up.
            if (item.quantity > 0)
                _items[item.id] = item;
            else
                _items.Remove(item.id);
        }

        foreach (var item in payout.items)
            _items.Add(item.id, item);
    }

    /// <summary>
    /// Adds up the entries whose key is a T in the catalog and leaves out the others, null ones
    /// included. Two costs of 30 and 20 in one currency become 50, so they are checked against the
    /// balance together.
    /// </summary>
    Dictionary<string, long> Totals<T>(IEnumerable<ExchangeAsset?> entries) where T : CatalogItemAsset => entries
        .OfType<ExchangeAsset>()
        .Where(entry => FindAsset<T>(entry.key) is not null)
        .AggregateBy(entry => entry.key, 0L, (total, entry) => total + entry.amount)
        .ToDictionary();

    /// <summary>A plain item is one unit, whatever quantity its record holds.</summary>
    long Units(InventoryItemData item) =>
        FindAsset<InventoryItemDefinitionAsset>(item.definitionKey) is { isStackable: true } ? item.quantity : 1;
}
