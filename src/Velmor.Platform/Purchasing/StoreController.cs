using Velmor.Engine;

namespace Velmor.Platform.Purchasing;

/// <summary>The registered stores of a run.</summary>
public sealed class PurchaseFramework : EngineModule
{
    readonly Dictionary<string, StoreController> controllers = [];

    public static PurchaseFramework Current => FrameLoop.Current.Module<PurchaseFramework>();

    public string? DefaultStore { get; set; }

    /// <summary>The default store's controller.</summary>
    public StoreController Controller =>
        controllers.GetValueOrDefault(DefaultStore ?? "")
        ?? throw new InvalidOperationException("No store is registered.");

    public void Register(IStoreWrapper store) => controllers.Add(store.name, new StoreController(store));
}

/// <summary>
/// The game's side of a store: requests go in, and the six notifications come out on the frame thread.
/// </summary>
public sealed class StoreController : IStoreSink
{
    readonly IStoreWrapper wrapper;
    readonly List<Product> products = [];
    readonly List<PendingOrder> unconfirmed = [];
    TaskCompletionSource? connecting;

    internal StoreController(IStoreWrapper wrapper) => (this.wrapper, wrapper.instance.Sink) = (wrapper, this);

    public event Action? Connected;
    public event Action<string>? Disconnected;
    public event Action<IReadOnlyList<Product>>? ProductsFetched;
    public event Action<string>? ProductsFetchFailed;
    public event Action<PendingOrder>? PurchasePending;
    public event Action<FailedOrder>? PurchaseFailed;

    public bool IsConnected => wrapper.GetStoreConnectionState() == ConnectionState.Connected;

    CustomStore Store => wrapper.instance;

    /// <summary>
    /// Completes when the store has answered, and fails with an <see cref="IOException"/> if it refused.
    /// </summary>
    public Task Connect()
    {
        var attempt = connecting ??= new TaskCompletionSource();
        Store.Connect();
        return attempt.Task;
    }

    public void FetchProducts(IReadOnlyList<ProductDefinition> definitions) => Store.FetchProducts(definitions);

    public void FetchPurchases() => Store.FetchPurchases();

    /// <summary>Starts buying the product with this id. One that is not listed fails as unavailable.</summary>
    public void Purchase(string productId) =>
        Store.Purchase(new Cart([.. products.Where(product => product.Definition.Id == productId)]));

    public void Confirm(PendingOrder order) => Store.FinishTransaction(order);

    /// <summary>Has the store report again what it holds, and calls back with whether it could be asked.</summary>
    public void RestoreTransactions(Action<bool, string> answered)
    {
        if (IsConnected)
            FetchPurchases();
        answered(IsConnected, IsConnected ? "" : "The store is not connected.");
    }

    Product? IStoreSink.FindProduct(string storeSpecificId) => Find(storeSpecificId);

    void IStoreSink.OnConnected()
    {
        Connected?.Invoke();
        TakeAttempt()?.SetResult();
    }

    void IStoreSink.OnConnectionFailed(string message, bool isRetryable)
    {
        Disconnected?.Invoke(message);
        TakeAttempt()?.SetException(new IOException(message));
    }

    // A product stays the same object across fetches, since the game keeps those that it has seen.
    void IStoreSink.OnProductsFetched(IReadOnlyList<(ProductDefinition Definition, ProductMetadata Metadata)> listed)
    {
        foreach (var (definition, metadata) in listed)
        {
            if (Find(definition.StoreSpecificId) is { } known)
                known.Metadata = metadata;
            else
                products.Add(new Product(definition, metadata));
        }

        ProductsFetched?.Invoke([.. products]);
    }

    void IStoreSink.OnProductsFetchFailed(string reason) => ProductsFetchFailed?.Invoke(reason);

    void IStoreSink.OnPurchasesFetched(IReadOnlyList<PendingOrder> orders)
    {
        foreach (var order in orders.Where(order => !unconfirmed.Contains(order)))
            ((IStoreSink)this).OnPurchaseSucceeded(order);
    }

    void IStoreSink.OnPurchaseSucceeded(PendingOrder order)
    {
        order.Cart.Product?.TransactionId = order.Info.TransactionID;
        unconfirmed.Add(order);
        PurchasePending?.Invoke(order);
    }

    void IStoreSink.OnPurchaseFailed(FailedOrder order) => PurchaseFailed?.Invoke(order);

    void IStoreSink.OnOrderConfirmed(PendingOrder order, string transactionId) => unconfirmed.Remove(order);

    Product? Find(string storeSpecificId) =>
        products.Find(product => product.Definition.StoreSpecificId == storeSpecificId);

    TaskCompletionSource? TakeAttempt()
    {
        var attempt = connecting;
        connecting = null;
        return attempt;
    }
}
