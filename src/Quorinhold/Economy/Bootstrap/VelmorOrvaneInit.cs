/*
 * Builds the data layer that dataLayerType selects, starts OrvaneSdk over it, and passes the SDK's
 * static events on as events of this instance. OnStart calls Initialize unless InitManually is
 * set; the outcome arrives through OnInitialized or OnFailed, and Failure keeps the latest error.
 * AsyncInitFoundation watches OrvaneSdk.IsInitialized and Failure to hold or release the loading
 * screen, and calls Initialize again when a load is retried after a failure.
 */
using Orvane;
using Quorinhold.App.Connectivity;
using Quorinhold.Backend.CloudSave;

namespace Quorinhold.Economy;

/// <summary>Starts the economy over the chosen data layer, and passes on how that went.</summary>
public sealed class VelmorOrvaneInit : PersistentSingleton<VelmorOrvaneInit>
{
    /// <summary>
    /// Each value picks one branch of BuildDataLayer. Memory needs no file name; the next three put
    /// a PersistenceDataLayer over different persistence classes, while NakamaDataLayer is a layer
    /// in its own right.
    /// </summary>
    public enum DataLayerType
    {
        Memory,
        LocalPersistence,
        SaveServicePersistence,
        NakamaSaveServicePersistence,
        NakamaDataLayer,
    }

    public event Action? onOrvaneInitialized;
    public event Action<Exception>? onOrvaneInitializationFailed;
    public event Action? onOrvaneWillUninitialize;
    public event Action? onOrvaneUninitialized;

    /// <summary>
    /// When true, OnStart starts nothing and other code must call Initialize. AsyncInitFoundation
    /// does not do so on its first pass, so its wait lasts until somebody else has.
    /// </summary>
    public bool InitManually { get; init; }

    public DataLayerType dataLayerType { get; init; } = DataLayerType.SaveServicePersistence;

    /// <summary>The file name, or the save service's key, under which the economy is kept.</summary>
    public string localPersistenceFilename { get; init; } = "ES3OrvaneSave";

    /// <summary>A catalog to use in place of the configured one.</summary>
    public CatalogAsset? catalogAsset { get; init; }

    // Switches that force the outcome of the cloud layers' comparison, for testing.
    public bool serverNotReachable { get; init; }
    /// <summary>
    /// Reaches only the NakamaSaveServicePersistence branch; NakamaDataLayer takes the other three
    /// switches, as forceOffline, forceServerWins and forceLocalWins.
    /// </summary>
    public bool serverNotHasFile { get; init; }
    public bool serverIsHigher { get; init; }
    public bool serverIsLower { get; init; }

    /// <summary>
    /// The timeouts are in milliseconds, so 3000 is three seconds, and BuildDataLayer passes them
    /// to NakamaDataLayer alone.
    /// </summary>
    public int m_NakamaServerReadTimeoutMs { get; init; } = 3000;
    public int m_NakamaAuthTimeoutMs { get; init; } = 3000;

    /// <summary>How long a start without a local save waits for the sign-in.</summary>
    public int m_NakamaFirstBootAuthTimeoutMs { get; init; } = 15000;

    public bool m_NakamaDebugLogs { get; init; }
    public string? m_SupportGrantSpriteKey { get; init; }

    public bool isLegacyNakamaServer => dataLayerType == DataLayerType.NakamaSaveServicePersistence;
    public bool isNakamaDataLayer => dataLayerType == DataLayerType.NakamaDataLayer;
    public bool isNakamaServer => isLegacyNakamaServer || isNakamaDataLayer;

    /// <summary>The way to the market. Without one the economy runs, and in-app purchases are refused.</summary>
    public IMarketAdapter? PurchasingAdapter { get; init; }

    /// <summary>Why the latest attempt to start failed; null while one runs and after a success.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Starts the economy. After a failure, it tries again with a new data layer.</summary>
    public void Initialize()
    {
        if (!HoldsRole())
            return;
        // A running economy keeps its layer: a second start only warns. Changing layers takes an
        // Uninitialize first.
        if (OrvaneSdk.IsInitialized)
        {
            Log.Warning("Orvane is already initialized.");
            return;
        }

        // Cleared before the attempt, because AsyncInitFoundation stops waiting as soon as Failure
        // is set; the error of the last attempt would otherwise end a retry at once.
        Failure = null;
        IDataAccessLayer layer;
        try
        {
            layer = BuildDataLayer();
        }
        catch (Exception error)
        {
            Log.Warning($"The economy's data layer could not be built: {error.Message}");
            // A missing file name or an unknown layer type throws before the SDK is involved, so
            // the SDK raises no event for it. Calling OnFailed here gives listeners and the
            // loading screen the same signal as a failure inside the SDK.
            OnFailed(error);
            return;
        }

        OrvaneSdk.Initialize(layer, new OrvaneInitOptions(PurchasingAdapter));
    }

    public void Uninitialize()
    {
        if (!HoldsRole())
            return;

        if (OrvaneSdk.IsInitialized)
            OrvaneSdk.Uninitialize();
        else
            Log.Warning("Orvane is not initialized.");
    }

    /// <summary>
    /// Without an adapter the call is skipped and neither callback runs. ReconnectStore treats its
    /// callback the same way.
    /// </summary>
    public void InitMotrixPurchasingAdapterFake(Action onSuccess, Action<Exception> onFailure) =>
        PurchasingAdapter?.Initialize(onSuccess, onFailure);

    /// <summary>Whether the store was unavailable at start-up and has not been reached since.</summary>
    public bool IsMotrixPurchasingAdapterFakeInit() => PurchasingAdapter is { fakeInit: true };

    public void ReconnectStore(Action<bool>? onComplete) => PurchasingAdapter?.Reconnect(onComplete);

    /// <summary>
    /// The host has to be attached before OrvaneSdk gets its first subscriber. EconomyStandby makes
    /// the same call, and whichever comes later has no effect.
    /// </summary>
    protected override void OnClaimed() => OrvaneHost.Install();

    protected override void OnEnable()
    {
        // These events are static and hold on to their handlers, so OnDisable must remove the same
        // four; one left behind would keep a disabled instance relaying.
        OrvaneSdk.initialized += OnInitialized;
        OrvaneSdk.initializationFailed += OnFailed;
        OrvaneSdk.willUninitialize += OnWillUninitialize;
        OrvaneSdk.uninitialized += OnUninitialized;
    }

    protected override void OnDisable()
    {
        OrvaneSdk.initialized -= OnInitialized;
        OrvaneSdk.initializationFailed -= OnFailed;
        OrvaneSdk.willUninitialize -= OnWillUninitialize;
        OrvaneSdk.uninitialized -= OnUninitialized;
    }

    protected override void OnStart()
    {
        if (!InitManually)
            Initialize();
    }

    protected override void OnFocus(bool focused)
    {
        // Coming back to the game is the chance to reach a store that was unavailable at start-up.
        // The network is checked first, and nobody waits for the result, hence the null callback.
        if (focused && OrvaneSdk.IsInitialized && PurchasingAdapter is { fakeInit: true }
            && NetworkProbe.IsNetworkReachable)
            ReconnectStore(null);
    }

    IDataAccessLayer BuildDataLayer() => dataLayerType switch
    {
        DataLayerType.Memory => new MemoryDataLayer(catalogAsset),
        DataLayerType.LocalPersistence =>
            new PersistenceDataLayer(new LocalPersistence(RequireFilename(), new JsonDataSerializer()), catalogAsset),
        DataLayerType.SaveServicePersistence => new PersistenceDataLayer(
            new SaveServicePersistence(RequireFilename(), new JsonDataSerializer()), catalogAsset),
        DataLayerType.NakamaSaveServicePersistence => new PersistenceDataLayer(
            new NakamaSaveServicePersistence(
                RequireFilename(),
                new JsonDataSerializer(),
                serverNotReachable,
                serverNotHasFile,
                serverIsHigher,
                serverIsLower),
            catalogAsset),
        DataLayerType.NakamaDataLayer => new NakamaDataLayer(
            RequireFilename(),
            new JsonDataSerializer(),
            catalogAsset,
            m_NakamaDebugLogs,
            m_NakamaServerReadTimeoutMs,
            forceOffline: serverNotReachable,
            forceServerWins: serverIsHigher,
            forceLocalWins: serverIsLower,
            m_SupportGrantSpriteKey,
            m_NakamaAuthTimeoutMs,
            m_NakamaFirstBootAuthTimeoutMs),
        _ => throw new NotSupportedException($"There is no data layer of type {dataLayerType}."),
    };

    /// <summary>
    /// Null and empty names throw, which Initialize catches and reports as a failed start. It is
    /// called only in the branches that store under a name, so Memory works without one.
    /// </summary>
    string RequireFilename() => string.IsNullOrEmpty(localPersistenceFilename)
        ? throw new ArgumentException("Local Persistence filename is not defined.")
        : localPersistenceFilename;

    /// <summary>
    /// OrvaneSdk is static, so only the instance that holds the singleton role may start or stop
    /// it; a duplicate gets a warning and false.
    /// </summary>
    bool HoldsRole()
    {
        if (Instance != this)
            Log.Warning("This instance of OrvaneInit not in use.");
        return Instance == this;
    }

    void OnInitialized() => onOrvaneInitialized?.Invoke();

    void OnFailed(Exception error)
    {
        // Set before the event is raised, so that a handler can already read Failure.
        Failure = error;
        onOrvaneInitializationFailed?.Invoke(error);
    }

    void OnWillUninitialize() => onOrvaneWillUninitialize?.Invoke();

    void OnUninitialized() => onOrvaneUninitialized?.Invoke();
}
