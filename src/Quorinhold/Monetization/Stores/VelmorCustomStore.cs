/*
 * Connects the purchase framework to one market through a backend, and keeps paid purchases on
 * disk until the game confirms them. Connect, FetchProducts, Purchase and FinishTransaction come
 * from the framework; the backend answers later, or within the call, through the Notify methods,
 * which pass the outcome to Sink. A success is stored first and then delivered as a PendingOrder
 * if a cart can be had for it; otherwise it waits for the next FetchProducts. FinishTransaction
 * takes the stored record away, so a purchase that was never confirmed is reported again in a
 * later run.
 */
using Quorinhold.App.Connectivity;
using Velmor.Platform.Billing;
using Velmor.Platform.Purchasing;

namespace Quorinhold.Monetization.Stores;

/// <summary>The part of a store that talks to a market. It answers through the store's notify operations.</summary>
interface IVelmorStoreBackend
{
    /// <summary>
    /// Answers through NotifyConnected or NotifyConnectionFailed on the given store, at once or
    /// later. Silence counts as a failure after ConnectTimeoutSeconds.
    /// </summary>
    void ConnectBackend(VelmorCustomStore store);

    void PurchaseBackend(string storeSpecificId);
}

/// <summary>A paid purchase whose order the game has yet to confirm.</summary>
sealed record DeferredPurchase(string StoreSpecificId, string Receipt, string TransactionId);

/// <summary>The purchase framework's store for any market: it leaves the market's work to a backend.</summary>
sealed class VelmorCustomStore(string storeName, IVelmorStoreBackend? backend) : CustomStore
{
    public const float ConnectTimeoutSeconds = 10;
    const int k_MaxDeferredPurchases = 32;

    // On the disk until confirmed, since the market has already let go of these.
    readonly StoredList<DeferredPurchase> deferredPurchases = new("deferred-purchases.json");
    /// <summary>
    /// Orders reported in this run and not yet confirmed. It starts empty in a new run, which is
    /// why stored purchases are then reported afresh, while within a run FlushDeferredPurchases
    /// leaves these out.
    /// </summary>
    readonly Dictionary<PendingOrder, DeferredPurchase> delivered = [];
    /// <summary>
    /// Holds one purchase in flight. A further Purchase replaces it, and a success for the earlier
    /// product then gets a new cart from the listed product.
    /// </summary>
    Cart? pendingCart;
    int connectAttempt;
    /// <summary>
    /// True from Connect until its first answer. It lets one answer through to the framework for
    /// each Connect.
    /// </summary>
    bool connectPending;

    public string StoreName => storeName;

    public ConnectionState State { get; private set; }

    /// <summary>
    /// The order of the checks matters: a store already connected answers again without asking the
    /// network or the market, so being offline fails only a store that has yet to connect.
    /// </summary>
    public override void Connect()
    {
        connectAttempt++;
        connectPending = true;
        if (!backend.IsAlive())
            NotifyConnectionFailed($"{storeName}: no backend component was found in the scene.", isRetryable: false);
        else if (State == ConnectionState.Connected)
            NotifyConnected();
        else if (!NetworkProbe.IsNetworkReachable)
            NotifyConnectionFailed($"{storeName}: device is offline; skipping market connection.", isRetryable: true);
        else
            ConnectThrough(backend);
    }

    public override void FetchProducts(IReadOnlyList<ProductDefinition>? definitions)
    {
        // The products go out before the flush, because a stored purchase gets its cart from
        // FindProduct, which needs the product to be listed.
        Sink?.OnProductsFetched(BuildDescriptions(definitions ?? []));
        FlushDeferredPurchases();
    }

    /// <summary>The store keeps no history.</summary>
    public override void FetchPurchases() => Sink?.OnPurchasesFetched([]);

    public override void Purchase(Cart cart)
    {
        if (GetStoreSpecificId(cart) is not { Length: > 0 } id)
        {
            Sink?.OnPurchaseFailed(new(
                cart,
                PurchaseFailureReason.ProductUnavailable,
                $"{storeName}: the cart contained no purchasable product."));
            return;
        }

        // Set before the backend is called, since an answer given within that call already looks
        // for this cart.
        pendingCart = cart;
        backend?.PurchaseBackend(id);
    }

    /// <summary>Confirms at once: a backend has finished with the market before it reports a success.</summary>
    public override void FinishTransaction(PendingOrder order)
    {
        // An order that is not among those delivered skips the removal but is still confirmed to
        // the framework.
        if (delivered.Remove(order, out var purchase))
            deferredPurchases.Remove(purchase);
        Sink?.OnOrderConfirmed(order, order.Info.TransactionID);
    }

    public void NotifyConnected()
    {
        // After a timeout the framework has already been told of a failure, so a late connection
        // only changes State and logs. The next Connect then finds the store connected and
        // succeeds at once.
        var wasAwaited = connectPending;
        if (!wasAwaited && State != ConnectionState.Connected)
            Log.Warning($"[IAP] {storeName}: market connected after the connect timeout.");

        (connectPending, State) = (false, ConnectionState.Connected);
        if (wasAwaited)
            Sink?.OnConnected();
    }

    public void NotifyConnectionFailed(string message, bool isRetryable)
    {
        // Drops a failure that comes after the answer, so that it can neither undo a connection
        // nor be reported twice.
        if (!connectPending)
        {
            Log.Warning($"[IAP] {storeName}: ignoring late connection failure: {message}");
            return;
        }

        (connectPending, State) = (false, ConnectionState.Unavailable);
        Log.Warning($"[IAP] {message}");
        Sink?.OnConnectionFailed(message, isRetryable);
    }

    /// <summary>Reports an order once its product is listed, and again in each run until it is confirmed.</summary>
    public void NotifyPurchaseSucceeded(string storeSpecificId, string receipt, string transactionId)
    {
        var purchase = new DeferredPurchase(storeSpecificId, receipt, transactionId);
        // Null when the product is neither in flight nor listed. Such a purchase is stored only
        // while fewer than 32 are kept; one with a cart is stored whatever the count. Storing
        // comes before delivery, so that the record exists before the game can confirm the order.
        var cart = TakeCartFor(storeSpecificId);
        if (cart is not null || deferredPurchases.Items.Count < k_MaxDeferredPurchases)
            Log.Guard(deferredPurchases.Add, purchase);
        if (cart is not null)
            Deliver(cart, purchase);
    }

    public void NotifyPurchaseFailed(string storeSpecificId, PurchaseFailureReason reason, string? message)
    {
        // An id that neither matches the cart in flight nor finds a listed product falls back to
        // that cart, so that the purchase still gets its answer.
        var cart = TakeCartFor(storeSpecificId) ?? pendingCart;
        pendingCart = null;
        if (cart is null)
            Log.Warning($"[IAP] {storeName}: purchase failed for '{storeSpecificId}' ({reason}): {message}");
        else
            Sink?.OnPurchaseFailed(new(cart, reason, message ?? ""));
    }

    void ConnectThrough(IVelmorStoreBackend market)
    {
        // State and the timer are set before the call, because the backend may answer within it
        // and its result must not be overwritten. An exception after such an answer finds nothing
        // pending and is only logged.
        State = ConnectionState.Connecting;
        WatchConnectTimeout(connectAttempt).Forget();
        try
        {
            market.ConnectBackend(this);
        }
        catch (Exception error)
        {
            NotifyConnectionFailed($"{storeName}: connecting threw: {error.Message}", isRetryable: false);
        }
    }

    async Task WatchConnectTimeout(int attempt)
    {
        await Wait.RealSeconds(ConnectTimeoutSeconds);
        // The number ties the timer to its own attempt. If attempt 1 fails after 3 seconds and
        // attempt 2 starts at 5, the first timer wakes at 10, sees attempt 2 and does nothing; the
        // second may fail it at 15.
        if (connectPending && connectAttempt == attempt)
        {
            NotifyConnectionFailed(
                $"{storeName}: no answer from the market app within {ConnectTimeoutSeconds:0}s "
                + "(store app missing, outdated, restricted or offline).",
                isRetryable: true);
        }
    }

    void FlushDeferredPurchases()
    {
        // Copied to a list first, since delivering adds to the dictionary and a confirmation
        // within the call shortens the stored list. Records compare by value, so Except matches by
        // content.
        foreach (var purchase in deferredPurchases.Items.Except(delivered.Values).ToList())
        {
            if (TakeCartFor(purchase.StoreSpecificId) is { } cart)
                Deliver(cart, purchase);
        }
    }

    void Deliver(Cart cart, DeferredPurchase purchase)
    {
        var order = new PendingOrder(cart, new VelmorOrderInfo(storeName, purchase.Receipt, purchase.TransactionId));
        // Noted before the report, so that FinishTransaction finds the order even when called from
        // within it.
        delivered[order] = purchase;
        Sink?.OnPurchaseSucceeded(order);
    }

    /// <summary>
    /// The cart of the purchase in flight if it is for this product, or else a new one for a listed product.
    /// </summary>
    Cart? TakeCartFor(string storeSpecificId)
    {
        if (pendingCart is not { } cart || GetStoreSpecificId(cart) != storeSpecificId)
            return Sink?.FindProduct(storeSpecificId) is { } product ? new Cart(product) : null;

        pendingCart = null;
        return cart;
    }

    static string? GetStoreSpecificId(Cart cart) => cart.Product?.Definition.StoreSpecificId;

    static List<(ProductDefinition, ProductMetadata)> BuildDescriptions(IEnumerable<ProductDefinition> definitions) =>
        [.. definitions.Select(definition => (definition, Describe(definition)))];

    /// <summary>
    /// Looks the product up by its catalogue Id, not its store-specific one. Without a
    /// PurchaseManager or a matching item the metadata is empty, and the product is listed all the
    /// same.
    /// </summary>
    static ProductMetadata Describe(ProductDefinition definition) =>
        PurchaseManager.Instance is { } prices
        && prices.productCatalog.Products.FirstOrDefault(item => item.Id == definition.Id) is { } authored
            ? prices.GetIRRPriceMetadata(authored)
            : ProductMetadata.Empty;
}
