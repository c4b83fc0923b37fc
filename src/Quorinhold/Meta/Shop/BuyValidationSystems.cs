/*
 * Turns buy orders into purchases, with one system for boosters and one for all other items, told
 * apart by the Booster tag. Execute checks the item, its offer and the wallet, then starts the
 * transaction; its callbacks raise the success or failure flag in the core context, to which the
 * buy popup listens.
 */
using Orvane;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Shop;

/// <summary>Carries out a buy order if the wallet covers it. Success waits for the economy's answer.</summary>
abstract class BuyValidationSystem(Contexts contexts, bool boosters)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.BuyItemLOrder.Added())
{
    /// <summary>
    /// True while a purchase is running. Orders that reach this system meanwhile are dropped, not
    /// queued; the other system has its own flag.
    /// </summary>
    bool isBuying;

    static IZYVTransactionService Transactions => ZYVService.TransactionService;

    protected override bool Filter(CoreEntity entity) =>
        entity.isBuyItemLOrder && entity.itemDetailforBuy.value.tag.Contains(ZYVConstant.Tag.Booster) == boosters;

    protected override void Execute(CoreEntity entity)
    {
        var item = contexts.core.GetEntityWithGameCatalogItem(entity.itemDetailforBuy.value.ItemKey);
        if (isBuying || item is not { hasShopItem: true, isGameInventoryItem: false }
                     || contexts.foundation.FindOffer(item.shopItem.TransactionKey) is not { } offer)
            return;

        if (!Transactions.IsVirtualTransactionCostAvailable(offer))
        {
            contexts.core.isBuyItemIsFailed = true;
            return;
        }

        // Set before the call, since a callback that ran at once would otherwise clear it too
        // early and leave it stuck at true.
        isBuying = true;
        Transactions.PurchaseTransaction(offer.key, OnSuccess, OnFailure);
    }

    void OnSuccess(BaseTransaction offer) => (isBuying, contexts.core.isBuyItemIsSuccessFully) = (false, true);

    void OnFailure(BaseTransaction offer, Exception error)
    {
        isBuying = false;
        Log.Warning($"The purchase '{offer.key}' was refused: {error.Message}");
        // Only a lack of funds raises the failure flag; a refusal for another reason is just
        // logged.
        if (!Transactions.IsVirtualTransactionCostAvailable(offer.key))
            contexts.core.isBuyItemIsFailed = true;
    }
}

sealed class BuyItemValidationSystem(Contexts contexts) : BuyValidationSystem(contexts, boosters: false);

sealed class BuyBoosterItemValidationSystem(Contexts contexts) : BuyValidationSystem(contexts, boosters: true);
