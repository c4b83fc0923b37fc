namespace Orvane;

public enum InitializationStatus { NotInitialized, Initializing, Initialized, Failed }

/// <param name="purchasingAdapter">The adapter to buy through; null asks the host for its own.</param>
public sealed record OrvaneInitOptions(IPurchasingAdapter? purchasingAdapter = null);

/// <summary>
/// The entry point of the economy. The catalog and the managers exist from a successful
/// <see cref="Initialize"/> to the next <see cref="Uninitialize"/> and are null outside it: check
/// <see cref="IsInitialized"/> first. Main thread only.
/// </summary>
public static class OrvaneSdk
{
    public const string currentVersion = "1.0.0";

    static readonly OrvaneDebug Logger = OrvaneDebug.Get(typeof(OrvaneSdk));

    static IOrvaneHost? _host;
    static PurchaseHistory _purchases = new();

    public static event Action? initialized;
    public static event Action<Exception>? initializationFailed;
    public static event Action? willUninitialize;
    public static event Action? uninitialized;

    public static InitializationStatus status { get; private set; }

    public static bool IsInitialized => status == InitializationStatus.Initialized;

    public static IInventoryManager inventory { get; private set; } = null!;
    public static IWalletManager wallet { get; private set; } = null!;
    public static ITransactionManager transactions { get; private set; } = null!;
    public static IRewardManager rewards { get; private set; } = null!;
    public static TagCatalog tags { get; private set; } = null!;
    public static Catalog catalog { get; private set; } = null!;
    public static IDataAccessLayer? dataLayer { get; private set; }
    public static OrvaneUpdater? updater { get; private set; }

    internal static IOrvaneHost Host =>
        _host ?? throw new InvalidOperationException("OrvaneSdk.Attach must be called before the package is used.");

    /// <summary>
    /// Gives the package its host and starts it afresh, as in a new process: subscribers, settings and the state of
    /// an earlier host are dropped without any event.
    /// </summary>
    public static void Attach(IOrvaneHost host)
    {
        (initialized, initializationFailed, willUninitialize, uninitialized) = (null, null, null, null);
        (inventory, wallet, transactions, rewards) = (null!, null!, null!, null!);
        StackableInventoryItem.ForgetSubscribers();
        OrvaneSettings.Forget();
        CatalogSettings.Forget();
        _purchases = new PurchaseHistory();
        Uninitialize();
        _host = host;
    }

    /// <summary>Loads the data layer and starts the managers. Failures are reported, never thrown.</summary>
    public static Deferred Initialize(IDataAccessLayer? dataLayer, OrvaneInitOptions? options = null)
    {
        var completer = Completer.Create(out var deferred);
        if (dataLayer is null)
        {
            completer.Reject(new ArgumentNullException(nameof(dataLayer), "dataLayer cannot be null"));
        }
        else if (status is InitializationStatus.Initializing or InitializationStatus.Initialized)
        {
            const string message = "OrvaneSdk is already initialized and cannot be initialized again.";
            Logger.LogWarning(message);
            completer.Reject(new OrvaneException(message));
        }
        else
        {
            status = InitializationStatus.Initializing;
            OrvaneSdk.dataLayer = dataLayer;
            var routines = updater = new OrvaneUpdater(Host);
            routines.StartRoutine(() => InitializeRoutine(routines, dataLayer, options, completer));
        }

        return deferred;
    }

    public static void Uninitialize()
    {
        try
        {
            willUninitialize?.Invoke();
        }
        catch (Exception error)
        {
            Logger.LogException("An event handler subscribed to willUninitialize threw an exception.", error);
        }

        inventory = Retire(inventory);
        wallet = Retire(wallet);
        transactions = Retire(transactions);
        rewards = Retire(rewards);
        (tags, catalog, dataLayer) = (null!, null!, null);
        updater?.Dispose();
        updater = null;
        status = InitializationStatus.NotInitialized;
        uninitialized?.Invoke();
    }

    static async Task InitializeRoutine(
        OrvaneUpdater routines, IDataAccessLayer layer, OrvaneInitOptions? options, Completer completer)
    {
        try
        {
            foreach (var step in InitializationSteps(routines, layer, options))
            {
                await routines.Until(() => step.isDone);
                if (step.error is { } error)
                    throw error;
            }
        }
        catch (Exception reason)
        {
            Uninitialize();
            Logger.LogWarning($"Failed to initialize the SDK: {reason}");
            status = InitializationStatus.Failed;
            completer.Reject(reason);
            initializationFailed?.Invoke(reason);
            return;
        }

        status = InitializationStatus.Initialized;
        Logger.Log($"Successfully initialized {OrvaneDebug.PackageName} version {currentVersion}");
        completer.Resolve();
        initialized?.Invoke();
    }

    /// <summary>Each step starts only once the one before it was fulfilled, and is published only then.</summary>
    static IEnumerable<Deferred> InitializationSteps(
        OrvaneUpdater routines, IDataAccessLayer layer, OrvaneInitOptions? options)
    {
        layer.Initialize(Completer.Create(out var loaded));
        yield return loaded;

        var built = BuildCatalog(layer);
        yield return built;
        (catalog, tags) = built.result;

        var items = new InventoryManagerImpl(catalog, layer);
        yield return items.Initialize(options);
        inventory = items;

        var balances = new WalletManagerImpl(catalog, layer);
        yield return balances.Initialize(options);
        wallet = balances;

        var mirror = new ExchangeMirror(catalog, items, balances);
        var rewardManager = new RewardManagerImpl(catalog, layer, mirror, routines);
        yield return rewardManager.Initialize(options);
        rewards = rewardManager;

        var transactionManager = new TransactionManagerImpl(catalog, layer, mirror, routines, _purchases);
        yield return transactionManager.Initialize(options);
        transactions = transactionManager;
    }

    static Deferred<(Catalog, TagCatalog)> BuildCatalog(ICatalogConfigurator configurator)
    {
        try
        {
            var builder = new CatalogBuilder();
            configurator.Configure(builder);
            return builder.Build();
        }
        catch (Exception error)
        {
            throw new OrvaneException("OrvaneSdk failed to initialize runtime catalog.", error);
        }
    }

    static T Retire<T>(T? manager) where T : class
    {
        (manager as ManagerImplementation)?.Uninitialize();
        return null!;
    }
}
