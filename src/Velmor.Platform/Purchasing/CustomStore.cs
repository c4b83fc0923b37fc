namespace Velmor.Platform.Purchasing;

public enum ConnectionState { Disconnected, Connecting, Connected, Disconnecting, Unavailable }

/// <summary>Where a store sends its answers.</summary>
public interface IStoreSink
{
    /// <summary>The listed product with this store-specific id; null also before any are listed.</summary>
    Product? FindProduct(string storeSpecificId);

    void OnConnected();

    void OnConnectionFailed(string message, bool isRetryable);

    /// <summary>The products can be found as soon as this returns.</summary>
    void OnProductsFetched(IReadOnlyList<(ProductDefinition Definition, ProductMetadata Metadata)> products);

    void OnProductsFetchFailed(string reason);

    void OnPurchasesFetched(IReadOnlyList<PendingOrder> orders);

    void OnPurchaseSucceeded(PendingOrder order);

    void OnPurchaseFailed(FailedOrder order);

    void OnOrderConfirmed(PendingOrder order, string transactionId);
}

/// <summary>
/// A store that the game plugs in. Each operation is answered through the <see cref="Sink"/>, at once or later.
/// </summary>
public abstract class CustomStore
{
    public IStoreSink? Sink { get; set; }

    public abstract void Connect();

    public abstract void FetchProducts(IReadOnlyList<ProductDefinition>? definitions);

    public abstract void FetchPurchases();

    public abstract void Purchase(Cart cart);

    public abstract void FinishTransaction(PendingOrder order);
}

/// <summary>A store under the name by which it is registered.</summary>
public interface IStoreWrapper
{
    CustomStore instance { get; }

    string name { get; }

    ConnectionState GetStoreConnectionState();
}
