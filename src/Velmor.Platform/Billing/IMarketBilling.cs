namespace Velmor.Platform.Billing;

/// <summary>A purchase that the market holds until it is consumed.</summary>
public sealed record MarketPurchase(string OrderId, string ProductId, string DeveloperPayload, string PurchaseToken)
{
    /// <summary>Leaves out the token, which is proof of payment and must stay out of the log.</summary>
    public override string ToString() => $"order {OrderId} of {ProductId}";
}

/// <summary>The answers of a market's billing. They come on the frame thread, and never inside the request.</summary>
public interface IBillingListener
{
    void OnBillingSupported();

    void OnBillingNotSupported(string error);

    void OnPurchasesListed(IReadOnlyList<MarketPurchase> purchases);

    void OnPurchasesNotListed(string error);

    void OnPurchased(MarketPurchase purchase);

    void OnPurchaseFailed(string error);

    void OnConsumed(MarketPurchase purchase);

    void OnConsumeFailed(string productId, string error);
}

/// <summary>A market's in-app billing.</summary>
public interface IMarketBilling
{
    IBillingListener? Listener { get; set; }

    void Initialize(string publicKey);

    /// <summary>Asks for the purchases that are paid but not consumed.</summary>
    void QueryPurchases();

    void Purchase(string productId, string developerPayload);

    /// <summary>Consumes one held purchase of each product, with an answer for each.</summary>
    void Consume(params IReadOnlyList<string> productIds);
}
