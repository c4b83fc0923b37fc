/*
 * Connects the transaction manager to the purchasing adapter: it picks one, initializes it and
 * forwards product and order queries to it. InitializeData settles the completer at once when
 * there is no adapter or it is already initialized; otherwise InitializeAdapter waits for a
 * callback while a routine on the updater watches the time. The adapter is held by the purchases
 * object, and the flag set here decides whether RefuseIap lets an in-app purchase start.
 */
namespace Orvane;

sealed partial class TransactionManagerImpl
{
    const float AdapterNoticeSeconds = 1;
    const float AdapterTimeoutSeconds = 30;

    public event Action? purchasingAdapterInitializeSucceeded;
    public event Action<Exception>? purchasingAdapterInitializeFailed;

    public bool purchasingAdapterIsInitialized { get; private set; }

    public IReadOnlyList<IMarketOrder>? unprocessedPurchases => (Adapter as IMarketAdapter)?.unprocessedPurchases;

    IPurchasingAdapter? Adapter => purchases.Adapter;

    public LocalizedProductMetadata GetLocalizedIAPProductInfo(string productId) =>
        Adapter?.GetLocalizedProductInfo(productId) ?? new LocalizedProductMetadata("", "");

    public IMarketProduct? FindProduct(string? productId) =>
        string.IsNullOrEmpty(productId) ? null : (Adapter as IMarketAdapter)?.FindProduct(productId);

    public Deferred<TransactionResult> ProcessPendingOrder(IMarketOrder order) =>
        (Adapter as IMarketAdapter)?.ProcessPendingOrder(order)
        ?? throw new NotSupportedException(
            $"{Name}: The purchasing adapter instance must be a MotrixPurchasingAdapter.");

    public override void Uninitialize()
    {
        if (_iap is not null)
        {
            Logger.LogWarning(
                "An IAP is still pending while uninitializing TransactionManager. "
                + "This might cause unexpected behaviour.");
        }

        Adapter?.Uninitialize();
    }

    protected override void InitializeData(Completer completer, OrvaneInitOptions? options)
    {
        // An adapter is chosen only if the catalog has an in-app transaction. The options come
        // first, then the adapter already held, then the host's, which may be null.
        if (catalog.All<IAPTransaction>().Any())
            purchases.Adapter = options?.purchasingAdapter ?? Adapter ?? OrvaneSdk.Host.CreatePurchasingAdapter();

        // The order of the cases matters: an adapter that is already initialized is accepted
        // before autoInitialize is looked at.
        switch (Adapter)
        {
            case null:
                completer.Resolve();
                break;
            case { isInitialized: true } adapter:
                // Uninitialising stopped the adapter's work on its orders, and only this call starts it again.
                purchasingAdapterIsInitialized = true;
                adapter.Initialize(() => { }, _ => { });
                completer.Resolve();
                break;
            case IMarketAdapter { autoInitialize: true }:
                // ManagerImplementation.Initialize catches this, calls Uninitialize and rejects
                // the deferred with it.
                throw new OrvaneException(
                    "You have to disable auto IAP initialization if you want to use Orvane with the IAP SDK.");
            case var adapter:
                InitializeAdapter(adapter, completer);
                break;
        }
    }

    void InitializeAdapter(IPurchasingAdapter adapter, Completer completer)
    {
        var answered = false;
        adapter.Initialize(
            () =>
            {
                // The flag is set before the event is raised, so a listener can start an in-app
                // purchase straight away. If the adapter calls back before Initialize returns,
                // answered is already true and the routine below ends in its first step.
                answered = purchasingAdapterIsInitialized = true;
                completer.Resolve();
                purchasingAdapterInitializeSucceeded?.Invoke();
            },
            error =>
            {
                (answered, purchasingAdapterIsInitialized) = (true, false);
                completer.Reject(error);
                purchasingAdapterInitializeFailed?.Invoke(error);
            });

        updater.StartRoutine(async () =>
        {
            var waited = 0f;
            // The condition also does the counting: each check adds the frame's seconds to waited.
            await updater.Until(() => answered || (waited += OrvaneSdk.Host.DeltaTime) > AdapterNoticeSeconds);
            if (!answered)
                Logger.Log($"{OrvaneDebug.PackageName} is waiting for the purchasing adapter to be initialized...");

            // The count carries on from the first wait, so the limit is about 30 seconds in total,
            // not 30 more.
            await updater.Until(() => answered || (waited += OrvaneSdk.Host.DeltaTime) > AdapterTimeoutSeconds);
            if (!answered)
            {
                // An answer that comes later still sets the flag and raises its event, but the
                // completer keeps this rejection.
                completer.Reject(
                    new OrvaneException("No answer from the purchasing adapter. Initialization has been canceled."));
            }
        });
    }
}
