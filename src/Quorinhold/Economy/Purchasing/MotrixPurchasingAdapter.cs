/*
 * Connects to the store, fetches its products and tracks whether the economy runs with or without
 * it. Initialize starts the first connection and a timeout side by side; fetched products, a
 * failure or the timeout completes it, whichever comes first. Products that arrive later still
 * switch the adapter over to the real store. Reconnect gathers its callers behind a single
 * attempt, which the product fetch handlers or a failed connection bring to an end.
 */
using Orvane;
using Quorinhold.Monetization.Markets;
using Quorinhold.Monetization.Stores;
using Velmor.Platform.Purchasing;

namespace Quorinhold.Economy;

/// <summary>
/// Connects the economy's in-app transactions to the store. A store that cannot be reached never holds up the start:
/// the economy then runs without it, and the adapter reconnects when it is needed.
/// </summary>
sealed partial class MotrixPurchasingAdapter : IMarketAdapter
{
    const float InitTimeoutSeconds = 20;

    static readonly OrvaneDebug Logger = OrvaneDebug.Get(typeof(MotrixPurchasingAdapter));

    StoreController? controller;
    /// <summary>
    /// Empty until the first successful fetch, and replaced as a whole by each later one.
    /// </summary>
    IReadOnlyList<Product> products = [];
    Action? onInitialized;

    /// <summary>Those who wait for the running reconnection; null while none runs.</summary>
    Action<bool>? onReconnected;

    public PurchasingPlatform currentPurchasingPlatform { get; private set; }
    public bool isInitialized { get; private set; }
    /// <summary>
    /// True while the adapter counts as initialized but no products have arrived from the store.
    /// </summary>
    public bool fakeInit { get; private set; }

    bool IsStoreAvailable => isInitialized && !fakeInit && controller is { IsConnected: true };

    /// <summary>
    /// The first start reports success even when the store cannot be reached; onFailure is called
    /// only when a repeated call tries to reconnect and fails.
    /// </summary>
    public void Initialize(Action onSuccess, Action<Exception> onFailure)
    {
        if (isInitialized && !fakeInit)
        {
            onSuccess();
            // Starts the queue again after Uninitialize has stopped it, and does nothing if it
            // still runs.
            StartQueue();
        }
        else if (isInitialized && controller is not null)
        {
            Reconnect(reached =>
            {
                if (reached)
                    onSuccess();
                else
                    onFailure(new OrvaneException("The store is still unavailable."));
            });
        }
        else
        {
            // Set before connecting, because completion invokes this callback. The platform must
            // be known by then too, as the product ids depend on it.
            onInitialized = onSuccess;
            currentPurchasingPlatform = ResolvePlatform(MarketIntentFactory.GetMarketAffilation());
            PurchaseBuilderFactory.ConfigureStore();
            ConnectFirst().Forget();
            WatchInitialization().Forget();
        }
    }

    public void Reconnect(Action<bool>? onComplete)
    {
        // Answers at once when there is nothing to wait for: true if the store is available, false
        // if the adapter is uninitialized or has no controller.
        if (!isInitialized || controller is null || IsStoreAvailable)
        {
            onComplete?.Invoke(IsStoreAvailable);
            return;
        }

        // Read before the callback is added, which makes the field non-null. The wrapping lambda
        // is added even for a null onComplete, so the field still marks the attempt as running.
        var isRunning = onReconnected is not null;
        onReconnected += reached => onComplete?.Invoke(reached);
        if (!isRunning)
            ConnectAgain(controller).Forget();
    }

    /// <summary>
    /// The market decides first and the operating system only afterwards. The Iran condition covers
    /// both names before it, so GOOGLEPLAY outside that market falls through to GooglePlay on
    /// Android.
    /// </summary>
    static PurchasingPlatform ResolvePlatform(string market) => market switch
    {
        MarketsName.BAZAAR => PurchasingPlatform.Bazaar,
        MarketsName.MYKETT => PurchasingPlatform.Myket,
        MarketsName.SIBAPP => PurchasingPlatform.SibApp,
        MarketsName.GOOGLEPLAY or MarketsName.APPSTORE when PurchaseBuilderFactory.IsIranMarket() =>
            PurchasingPlatform.Zarin,
        _ when OperatingSystem.IsAndroid() => PurchasingPlatform.GooglePlay,
        _ when OperatingSystem.IsIOS() => PurchasingPlatform.AppleIOS,
        _ => PurchasingPlatform.FakeStore,
    };

    async Task ConnectFirst()
    {
        try
        {
            // The handlers are attached only when the controller is first obtained; attaching them
            // again would handle each event twice.
            var store = controller ??= Subscribe(PurchaseFramework.Current.Controller);
            await store.Connect();
            store.FetchProducts(ProductDefinitions());
        }
        catch (Exception error) when (!isInitialized)
        {
            CompleteAsUnavailable($"Store connection failed: {error.Message}");
        }
    }

    async Task ConnectAgain(StoreController store)
    {
        try
        {
            await store.Connect();
        }
        catch (IOException error)
        {
            Logger.LogWarning($"Store reconnect failed: {error.Message}");
        }

        // Tests the connection itself, not whether Connect threw. After a fetch has begun, its
        // handlers finish the reconnection.
        if (store.IsConnected)
            store.FetchProducts(ProductDefinitions());
        else
            FinishReconnection(false);
    }

    async Task WatchInitialization()
    {
        await Wait.RealSeconds(InitTimeoutSeconds);
        // Needs no cancelling, since it has no effect once initialization is complete. If products
        // arrive after 25 seconds, the economy has started without the store at 20, and
        // OnProductsFetched then clears fakeInit without a second callback.
        CompleteAsUnavailable($"Store did not finish initializing within {InitTimeoutSeconds:0}s "
            + $"({currentPurchasingPlatform}); continuing without purchasing.");
    }

    StoreController Subscribe(StoreController store)
    {
        store.Connected += () => Logger.Log($"Store connected: {currentPurchasingPlatform}");
        store.Disconnected += message => Logger.LogWarning($"Store disconnected: {message}");
        store.ProductsFetched += OnProductsFetched;
        store.ProductsFetchFailed += OnProductsFetchFailed;
        store.PurchasePending += OnPurchasePending;
        store.PurchaseFailed += OnPurchaseFailed;
        return store;
    }

    /// <summary>
    /// Items with a blank id are left out, and one without an id for the store uses its catalog id
    /// for both.
    /// </summary>
    List<ProductDefinition> ProductDefinitions()
    {
        var store = currentPurchasingPlatform switch
        {
            PurchasingPlatform.GooglePlay => ProductCatalogItem.GooglePlay,
            PurchasingPlatform.AppleIOS => ProductCatalogItem.AppleAppStore,
            _ => null,
        };
        return
        [
            .. from item in ProductCatalog.LoadDefault().Products
            where !string.IsNullOrWhiteSpace(item.Id)
            select new ProductDefinition(item.Id, item.IdIn(store) ?? item.Id, item.Type),
        ];
    }

    void OnProductsFetched(IReadOnlyList<Product> fetched)
    {
        // Comes first because the callbacks below may look products up, as BeginPurchase does.
        // fakeInit is likewise read before CompleteInitialization clears it.
        products = fetched;
        if (fakeInit)
            Logger.Log($"Store reconnected: {currentPurchasingPlatform}");

        CompleteInitialization(withStore: true);
        StartQueue();
        controller?.FetchPurchases();
        FinishReconnection(true);
    }

    void OnProductsFetchFailed(string reason)
    {
        // Has an effect only during the first start; later, a failed fetch just tells those
        // waiting for a reconnection.
        CompleteAsUnavailable($"Fetching products failed: {reason}");
        FinishReconnection(false);
    }

    void CompleteAsUnavailable(string message)
    {
        if (isInitialized)
            return;

        Logger.LogWarning(message);
        CompleteInitialization(withStore: false);
    }

    void CompleteInitialization(bool withStore)
    {
        var waiting = onInitialized;
        (isInitialized, fakeInit, onInitialized) = (true, !withStore, null);
        waiting?.Invoke();
    }

    void FinishReconnection(bool reached)
    {
        var waiting = onReconnected;
        // Cleared before the call, so that a waiter who asks to reconnect starts a new attempt and
        // does not join the finished one.
        onReconnected = null;
        waiting?.Invoke(reached);
    }
}
