/*
 * Starts purchases and carries each paid order from the store's report to its confirmation.
 * OnPurchasePending puts an order in the queue, and a routine takes at most one per frame while no
 * other is being fulfilled. A taken order is closed if it was paid out before, fulfilled through
 * the transaction manager, or set aside for a caller to process. Closing records the payout on
 * disk before the store is told to confirm. The lists and the fulfilling order are shared by all
 * these steps.
 */
using System.Runtime.CompilerServices;
using Orvane;
using Quorinhold.Backend.CloudSave;
using Quorinhold.Monetization.Stores;
using Velmor.Platform.Purchasing;

namespace Quorinhold.Economy;

// Starting purchases, and handing the paid orders to the transaction manager one at a time.
sealed partial class MotrixPurchasingAdapter
{
    /// <summary>
    /// Orders reported by the store and not yet closed. An order stays here while it is also
    /// queued, being fulfilled or set aside.
    /// </summary>
    readonly List<MarketOrder> unconfirmed = [];
    readonly List<MarketOrder> queue = [];
    /// <summary>
    /// Orders that were not processed on their own. They leave this list only when Fulfil succeeds,
    /// so a failed one can be tried again.
    /// </summary>
    readonly List<MarketOrder> setAside = [];
    /// <summary>
    /// Doubles as the lock that keeps fulfilment to one order at a time.
    /// </summary>
    MarketOrder? fulfilling;

    /// <summary>Stands for the running queue routine, which ends when this is no longer its own.</summary>
    object? queueRun;

    public IMarketOrder? currentOrder => fulfilling;

    public IReadOnlyList<IMarketOrder> unprocessedPurchases => setAside;

    static OrvaneUpdater Updater =>
        OrvaneSdk.updater ?? throw new InvalidOperationException("The economy is not running.");

    string PlatformName => currentPurchasingPlatform.DisplayName();

    public void Uninitialize() => queueRun = null;

    public IMarketProduct? FindProduct(string productId) =>
        Find(productId) is { } product ? new MarketProduct(product) : null;

    /// <summary>
    /// Tries to reach the store first, then starts the purchase. The outcome is not returned: a
    /// failure found here goes to the transaction manager, and the store answers later through
    /// OnPurchasePending or OnPurchaseFailed.
    /// </summary>
    public void BeginPurchase(string productId)
    {
        RequireInitialized();
        Reconnect(reached =>
        {
            if (!reached)
            {
                OrvaneSdk.transactions.PlatformPurchaseFailure(
                    productId,
                    "The store is not available. Check the internet connection and the market app, then try again.");
            }
            else if (Find(productId) is { } product)
            {
                // The given id may be the store's own, but the controller is passed the catalog id
                // of the product found.
                controller?.Purchase(product.Definition.Id);
            }
            else
            {
                var message = $"Tried to purchase productId '{productId}', but that product was not found in the "
                    + $"product collection of the platform {PlatformName}.";
                Logger.LogError(message);
                OrvaneSdk.transactions.PlatformPurchaseFailure(productId, message);
            }
        });
    }

    public void CompletePendingPurchase(string productId)
    {
        RequireInitialized();
        if (string.IsNullOrEmpty(productId))
        {
            Logger.LogError("Tried to complete a pending purchase with a null or empty productId.");
        }
        else if (FindUnconfirmed(productId) is { } order)
        {
            Close(order).Forget();
        }
        else
        {
            Logger.LogError($"Tried to complete a pending purchase for productId '{productId}', but no pending "
                + "order for that product is awaiting confirmation.");
        }
    }

    public PurchaseConfirmation GetCurrentPurchaseData()
    {
        RequireInitialized();
        // Gives the default value when no order is being fulfilled. Otherwise the receipt must be
        // JSON with a Payload property, or ReceiptParts throws.
        return fulfilling is { } order ? new(order.StoreProductId, order.receipt, order.ReceiptParts()) : default;
    }

    public LocalizedProductMetadata GetLocalizedProductInfo(string productId)
    {
        RequireInitialized();
        var product = Find(productId);
        if (product?.Metadata is { } metadata)
            return new(metadata.Title, metadata.PriceText);

        Logger.LogWarning(product is null
            ? $"Could not find product with id {productId} in platform {PlatformName}."
            : $"The object of the product with productId '{productId}' is missing metadata in platform "
                + $"{PlatformName}.");
        // Callers get empty texts and a logged warning, not an exception, both for an unknown
        // product and for one without metadata.
        return new("", "");
    }

    public void RestorePurchases()
    {
        Logger.Log("Attempting to restore purchases...");
        controller?.RestoreTransactions(
            (done, message) => PurchaseManager.Trace($"Transactions restored: {done} {message}"));
    }

    /// <summary>
    /// Reports refusals through the returned deferred and does not throw them. An order that is
    /// null or of another type is rejected with ArgumentNullException, but only after the checks
    /// for initialization and a busy adapter.
    /// </summary>
    public Deferred<TransactionResult> ProcessPendingOrder(IMarketOrder order)
    {
        var completer = Completer.Create<TransactionResult>(out var deferred);
        var id = (order as MarketOrder)?.StoreProductId;
        if (!isInitialized)
        {
            completer.Reject(new InvalidOperationException(
                $"Error: A purchase of {id} was attempted by ITransactionManager before Orvane has been initialized. "
                + "Orvane.Initialize() must be called before the TransactionManager is used."));
        }
        else if (fulfilling is not null)
        {
            completer.Reject(new InvalidOperationException(
                "MotrixPurchasingAdapter is already processing another order and can't process a purchase for "
                + $"{id} at this time."));
        }
        else if (order is not MarketOrder paid)
        {
            completer.Reject(new ArgumentNullException(nameof(order)));
        }
        else
        {
            Updater.StartRoutine(() => Fulfil(paid, completer));
        }

        return deferred;
    }

    async Task Fulfil(MarketOrder order, Completer<TransactionResult> completer)
    {
        fulfilling = order;
        try
        {
            var payout = OrvaneSdk.transactions.FinalizeSuccessfulIapResult(new(order.StoreProductId ?? ""));
            await Updater.Until(() => payout.isDone);
            // Thrown so that a failed payout takes the same path as any other exception and
            // rejects the completer.
            if (payout.error is { } error)
                throw error;

            setAside.Remove(order);
            completer.Resolve(payout.result);
        }
        catch (Exception error)
        {
            if (PurchaseManager.Instance is { isDebug: true })
                Logger.LogError($"The order of '{order.StoreProductId}' was not fulfilled: {error.Message}");
            completer.Reject(error);
        }
        finally
        {
            // Must run after a failure as well, since the queue takes nothing while this is set.
            fulfilling = null;
        }
    }

    /// <summary>
    /// The order being fulfilled takes precedence over the list. With two open orders for one
    /// product, of which the second is being paid out, a search of the list alone would close the
    /// first.
    /// </summary>
    MarketOrder? FindUnconfirmed(string productId) =>
        fulfilling?.StoreProductId == productId
            ? fulfilling
            : unconfirmed.Find(order => order.StoreProductId == productId);

    /// <summary>The store may forget an order only once its payout is in a save that will be loaded again.</summary>
    async Task Close(MarketOrder order)
    {
        unconfirmed.Remove(order);
        // If the save fails, the exception skips the confirmation and the store keeps the order
        // open.
        await PaidOrders.AddAsync(order);
        // With provisional standing the order is marked as paid but stays open at the store. When
        // it is reported again, TakeNextOrder finds the mark and comes back here without a second
        // payout.
        if (OrvaneSdk.dataLayer is not NakamaDataLayer { Local.Standing: Standing.Provisional })
            controller?.Confirm(order.Order);
    }

    void OnPurchasePending(PendingOrder pending)
    {
        PurchaseManager.Trace("Received a pending order from the IAP SDK.");
        var order = new MarketOrder(pending);
        // Records compare by content, so a new wrapper around an equal pending order counts as a
        // duplicate. Only waiting orders are compared; one that was already taken can enter again.
        if (queue.Contains(order))
            return;

        unconfirmed.Add(order);
        queue.Add(order);
    }

    void OnPurchaseFailed(FailedOrder failed)
    {
        var id = failed.Cart.Product?.Definition.StoreSpecificId;
        Logger.LogWarning(
            $"Platform purchase for product id '{id}' failed with reason code: {failed.Reason}. {failed.Details}");
        // The store's reason goes to the log only. The id is null when the cart has no product.
        OrvaneSdk.transactions.PlatformPurchaseFailure(id, "Purchase failed");
    }

    void StartQueue()
    {
        if (queueRun is not null)
            return;

        // Each run has its own token. If the queue is stopped and started again before the old
        // routine wakes, that routine sees a different object and ends, so two never work on the
        // queue together.
        var run = queueRun = new object();
        Updater.StartRoutine(async () =>
        {
            while (queueRun == run)
            {
                await Updater.Until(() => queueRun != run || queue.Count > 0);
                // Holds the loop to one pass per frame even when the queue stays filled with
                // orders that cannot be taken yet.
                await Updater.NextFrame();
                // The run may have been stopped during either wait, so the token is tested again.
                if (queueRun == run && OrvaneSdk.IsInitialized && fulfilling is null)
                    TakeNextOrder();
            }
        });
    }

    /// <summary>While a purchase is under way only its own order can be taken; the others wait their turn.</summary>
    void TakeNextOrder()
    {
        // With A and B queued and a purchase of B under way, B is taken and A stays. Once no
        // purchase is under way, A is next: it is closed if marked as paid, processed if
        // background purchases are enabled and it has a product id, and otherwise set aside.
        var awaited = OrvaneSdk.transactions.currentIap?.productId;
        if (queue.Find(order => awaited is null || order.StoreProductId == awaited) is not { } next)
            return;

        queue.Remove(next);
        if (PaidOrders.Contains(next))
            Close(next).Forget();
        else if (next.StoreProductId is not null && (awaited is not null || OrvaneSettings.ProcessBackgroundPurchases))
            ProcessPendingOrder(next);
        else
            setAside.Add(next);
    }

    /// <summary>
    /// Looks through all store ids before any catalog id. If one product has catalog id "x" and
    /// another has store id "x", the second is found, whatever their order.
    /// </summary>
    Product? Find(string productId)
    {
        // Named explicitly, since the error would otherwise speak of Find, which callers outside
        // do not know.
        RequireInitialized(nameof(FindProduct));
        return products.FirstOrDefault(product => product.Definition.StoreSpecificId == productId)
            ?? products.FirstOrDefault(product => product.Definition.Id == productId);
    }

    /// <summary>
    /// The compiler fills in the calling member's name. The check also passes when the economy
    /// started without a store, so callers must still expect a missing controller or product.
    /// </summary>
    void RequireInitialized([CallerMemberName] string operation = "")
    {
        if (!isInitialized)
        {
            throw new InvalidOperationException(
                $"MotrixPurchasingAdapter Error: OrvaneSdk.Initialize() must be called before {operation} is used.");
        }
    }
}
