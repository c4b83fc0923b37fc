/*
 * Connects the store framework to Myket's billing, whose answers arrive through the listener
 * methods. Connecting initializes the billing, and OnBillingSupported then reports the connection
 * and asks for unconsumed purchases. A new purchase goes from PurchaseBackend to OnPurchased, is
 * consumed there, and is reported as a success in OnConsumed. The product in flight is remembered
 * so that a failure can be reported against it.
 */
using Velmor.Platform.Billing;
using Velmor.Platform.Purchasing;

namespace Quorinhold.Monetization.Stores.Backends;

/// <summary>
/// Sells through Myket. A purchase counts once it is consumed, and those that an earlier run left unconsumed are
/// consumed at each connection.
/// </summary>
sealed class MyKetInAppStore : MarketBackend<MyKetInAppStore>, IBillingListener
{
    /// <summary>The product of the purchase in flight.</summary>
    string? productId;

    public required IMarketBilling Billing { get; init; }
    public required string publicKey { get; init; }

    /// <summary>Sent with each purchase, and expected back with it.</summary>
    public required string payload { get; init; }

    public override void PurchaseBackend(string storeSpecificId) =>
        Billing.Purchase(productId = storeSpecificId, payload);

    public void OnBillingSupported()
    {
        Log.Info("billingSupportedEvent");
        biller?.NotifyConnected();
        // Asked for after the connection is reported, because each leftover that gets consumed is
        // reported to the store as a success.
        Billing.QueryPurchases();
    }

    public void OnBillingNotSupported(string error)
    {
        Log.Info($"billingNotSupportedEvent: {error}");
        biller?.NotifyConnectionFailed($"Myket billing not supported: {error}", isRetryable: false);
    }

    public void OnPurchasesListed(IReadOnlyList<MarketPurchase> purchases)
    {
        Log.Info($"queryPurchasesSucceededEvent. total purchases: {purchases.Count}");
        foreach (var purchase in purchases)
            Log.Info(purchase.ToString());
        if (purchases.Count > 0)
            Billing.Consume([.. purchases.Select(purchase => purchase.ProductId)]);
    }

    public void OnPurchasesNotListed(string error) => Log.Info($"queryPurchasesFailedEvent: {error}");

    public void OnPurchased(MarketPurchase purchase)
    {
        Log.Info($"purchaseSucceededEvent: {purchase}");
        // Only a purchase that carries this store's payload is consumed; any other is reported as
        // failed.
        if (purchase.DeveloperPayload == payload)
            Billing.Consume(purchase.ProductId);
        else
            FailPurchaseInFlight("The purchase came back with another payload.");
    }

    public void OnPurchaseFailed(string error)
    {
        Log.Info($"purchaseFailedEvent: {error}");
        FailPurchaseInFlight(error);
    }

    public void OnConsumed(MarketPurchase purchase)
    {
        Log.Info($"consumePurchaseSucceededEvent: {purchase}");
        // A leftover from an earlier run may be consumed while another product is being bought, so
        // only a match ends the purchase in flight. The success is reported in both cases.
        if (purchase.ProductId == productId)
            productId = null;
        biller?.NotifyPurchaseSucceeded(purchase.ProductId, purchase.OrderId, purchase.PurchaseToken);
    }

    /// <summary>The market keeps the purchase, and it is delivered at the next connection.</summary>
    public void OnConsumeFailed(string failedProductId, string error)
    {
        Log.Info($"consumePurchaseFailedEvent: {error}");
        // A leftover that could not be consumed is only logged, since the player is not waiting
        // for it.
        if (failedProductId == productId)
            FailPurchaseInFlight(error);
    }

    /// <summary>
    /// Replaces the immediate success of the base class: the store counts as connected only when
    /// OnBillingSupported is called.
    /// </summary>
    protected override void Connect() => Billing.Initialize(publicKey);

    protected override void OnEnable() => Billing.Listener = this;

    protected override void OnDisable() => Billing.Listener = null;

    void FailPurchaseInFlight(string error)
    {
        // With nothing in flight there is no product to name, so no failure is reported.
        if (productId is not { } failed)
            return;

        // Cleared before the store is told, so a purchase started in response keeps its own
        // product id.
        productId = null;
        biller?.NotifyPurchaseFailed(failed, PurchaseFailureReason.Unknown, error);
    }
}
