/*
 * Mirrors stores, their offers and the results of purchases into Foundation entities. Once the
 * economy is ready, the transaction events are forwarded to the callback service and each store
 * gets an entity, whose items are then split into one entity per offer. Entities that carry a
 * purchase result are completed separately: they get the tags of the transaction, and a success
 * also gets its payout and, for a virtual purchase, its cost. The systems hand work to each other
 * only through components, so adding a component is what starts the next step.
 */
using Orvane;
using Quorinhold.App.Registry;

namespace Quorinhold.Economy;

/// <summary>Keeps one entity per store and per offer in it, and completes the reports of purchases.</summary>
sealed class TransactionFeature : Feature
{
    public TransactionFeature(Contexts contexts)
    {
        Add(new SubscribeZYVTransactionEventSystems(contexts));
        Add(new LoadStoreSystem(contexts));
        Add(new CreateStoreTransactionItemsSystem(contexts));
        Add(new AddTagToTransactionSystem(contexts));
        Add(new AddTagToTransactionPurchaseSuccessSystem(contexts));
        Add(new AddTagToTransactionPurchaseFailureSystem(contexts));
        Add(new AddPayoutOnVirtualTransactionSuccesSystem(contexts));
        Add(new AddPayoutOnIAPTransactionSuccessSystem(contexts));
        Add(new SendZYVInAppPurchaseAnalyticsEventSystem(contexts));
    }
}

sealed class SubscribeZYVTransactionEventSystems(Contexts contexts) : OrvaneReadySystem(contexts)
{
    static IZYVTransactionCallbackService Service => VelmorApp.Services.Require<IZYVTransactionCallbackService>();

    protected override void Execute(FoundationContext foundation)
    {
        var manager = OrvaneSdk.transactions;
        // The handlers look the service up at each event, because the property calls Require anew
        // on every read; nothing is resolved while subscribing.
        manager.transactionSucceeded += static (bought, result) => Service.OnTransactionSucceeded(bought, result);
        manager.transactionFailed += static (failed, error) => Service.OnTransactionFailed(failed, error);
        manager.transactionInitiated += static begun => Service.OnTransactionInitiated(begun);
    }
}

sealed class LoadStoreSystem(Contexts contexts) : OrvaneReadySystem(contexts)
{
    protected override void Execute(FoundationContext foundation)
    {
        foreach (var store in OrvaneSdk.catalog.All<Store>())
        {
            var entity = foundation.CreateEntity();
            entity.ReplaceZYVStore(store.key, store);
            entity.ReplaceZYVStoreItems([.. store.items]);
        }
    }
}

sealed class CreateStoreTransactionItemsSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.ZYVStore)
{
    /// <summary>
    /// The base filter would be content with ZYVStore alone, but Execute reads the items too, so
    /// both components must be present.
    /// </summary>
    protected override bool Filter(FoundationEntity store) => store is { hasZYVStore: true, hasZYVStoreItems: true };

    protected override void Execute(FoundationEntity store)
    {
        foreach (var transaction in store.zYVStoreItems.values)
        {
            var offer = Contexts.foundation.CreateEntity();
            offer.ReplaceStoreId(store.zYVStore.value);
            offer.ReplaceTransaction(transaction);
            // An offer carries the general Transaction component and one for its kind. Whatever is
            // not virtual has to be an IAPTransaction: a third kind would throw
            // InvalidCastException at the cast, leaving the offer without its key.
            if (transaction is VirtualTransaction virtualTransaction)
                offer.ReplaceVirtualTransaction(virtualTransaction);
            else
                offer.ReplaceIAPTransaction((IAPTransaction)transaction);
            offer.ReplaceTransactionKey(transaction.key);
        }
    }
}

/// <summary>
/// The inherited filter passes over an entity that has tags already, and a null transaction yields
/// an empty tag list.
/// </summary>
sealed class AddTagToTransactionSystem(Contexts contexts)
    : AddTagsSystem(contexts, FoundationMatcher.Transaction, entity => entity.transaction.values);

sealed class AddTagToTransactionPurchaseSuccessSystem(Contexts contexts) : AddTagsSystem(
    contexts, FoundationMatcher.OnTransactionPurchaseSuccess, entity => entity.onTransactionPurchaseSuccess.value);

sealed class AddTagToTransactionPurchaseFailureSystem(Contexts contexts) : AddTagsSystem(
    contexts, FoundationMatcher.OnTransactionPurchaseFailure, entity => entity.onTransactionPurchaseFailure.value);

sealed class AddPayoutOnVirtualTransactionSuccesSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.OnVirtualTransactionPurchaseSuccess)
{
    protected override void Execute(FoundationEntity entity)
    {
        var transaction = entity.onVirtualTransactionPurchaseSuccess.value;
        entity.ReplacePayout([.. transaction.payout.exchanges]);
        entity.ReplaceCost([.. transaction.costs.exchanges]);
    }
}

/// <summary>
/// Unlike a virtual purchase, this one is given no Cost component here, only the payout.
/// </summary>
sealed class AddPayoutOnIAPTransactionSuccessSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.OnIAPTransactionPurchaseSuccess)
{
    protected override void Execute(FoundationEntity entity) =>
        entity.ReplacePayout([.. entity.onIAPTransactionPurchaseSuccess.value.payout.exchanges]);
}
