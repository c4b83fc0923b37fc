/*
 * Holds the ad settings and brings the network up. OnClaimed loads the ad units and registers the
 * controller; OnStart configures the network, subscribes to the recovery triggers and gathers
 * consent. Once ads may be requested, Initilize starts the network, and OnInitialized marks it
 * ready, starts the app-open ads, runs OnInit and begins preloading. Two flags keep consent and
 * initialization from overlapping themselves, and RecoverIf tries again when the app or the
 * connection returns.
 */
using Quorinhold.App.Connectivity;
using Quorinhold.App.Registry;
using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads;

/// <summary>
/// The game's one ad controller, over the first network. This file holds its settings and its start: consent first,
/// then the network, then the preloaders.
/// </summary>
sealed partial class AdMobController : PersistentSingleton<AdMobController>, IAdController
{
    public static readonly IReadOnlyList<string> TEST_DEVICE_IDS =
    [
        "SIMULATOR", "00000000000000000000000000000001", "00000000000000000000000000000002",
        "00000000000000000000000000000003",
    ];

    /// <summary>
    /// True from the call to the network until its callback, which covers the time before
    /// isInitilized can be set.
    /// </summary>
    bool _isInitializing;
    bool _isGatheringConsent;

    public required GoogleMobileAdsConsentController consent { get; init; }

    public bool isAdEnable { get; set; } = true;

    /// <summary>Uses the network's published test units, and marks requests as tests.</summary>
    public bool testMode { get; init; }

    public bool isSendTrackRevenue { get; init; }
    public bool isDebug { get; init; }
    public bool isCustomAdEnable { get; set; }
    public bool isAdRemoved { get; set; }
    public bool isInitilized { get; set; }
    public Action? OnInit { get; set; }
    public ICustomAdManager? CustomAdManager { get; set; }

    /// <summary>
    /// Looked up on first use and then kept, so the owner must carry this component by then.
    /// </summary>
    public AppOpenAdController AppOpenAdController => field ??= Owner.Require<AppOpenAdController>();

    public BannerViewController BannerViewController => field ??= Owner.Require<BannerViewController>();

    /// <summary>The second network, when it is plugged in and switched on.</summary>
    public ICustomAdManager? GetCustomAdManager => isCustomAdEnable ? CustomAdManager.OrAbsent() : null;

    static IMobileAds Network => AdProviders.MobileAds;

    public void AddCustomAdManager(ICustomAdManager customAdManager) => CustomAdManager = customAdManager;

    public void EnableDisableCustomAdManager(bool isEnable) => isCustomAdEnable = isEnable;

    public void DisableAppOpen() => AppOpenAdController.SetAppOpenState(false);

    public void EnableAppOpen() => AppOpenAdController.SetAppOpenState(true);

    public void TurnOffAd() => isAdRemoved = true;

    public void TurnOnAd()
    {
        isAdRemoved = false;
        // Comes after the flag is cleared, because an app-open load gives up at once while ads are
        // marked as removed.
        NudgeAll();
    }

    public int BannerHeight() => AdaptiveBannerSize.Portrait().Height;

    /// <summary>
    /// The second network is the fallback: its banner is requested when the first one reports a
    /// failed load, and whether it is switched on is checked at that moment.
    /// </summary>
    public void ShowBanner() => BannerViewController.LoadAd(() => GetCustomAdManager?.ShowBanner());

    public void HideBanner()
    {
        BannerViewController.DestroyAd();
        // Either network may have supplied the banner, so both are told to remove it.
        GetCustomAdManager?.HideBanner();
    }

    public void InitializeAdsConsent()
    {
        if (_isGatheringConsent)
            return;

        _isGatheringConsent = true;
        Log.Info("Google Mobile Ads gathering consent.");
        consent.GatherConsent(error =>
        {
            // Reset on failure as well, or no later attempt could pass the guard above.
            _isGatheringConsent = false;
            Clock.Scale = 1;
            if (error is null)
                Log.Info($"Google Mobile Ads consent updated: {AdProviders.Consent.Status}");
            else
                Log.Error($"Failed to gather consent with error: {error}");

            // Asked even after an error, since consent from an earlier run is enough to start.
            if (consent.CanRequestAds)
                Initilize();
        });
    }

    public void Initilize()
    {
        // Both OnStart and the consent callback can lead here in one run; the second call ends at
        // this guard.
        if (isInitilized || _isInitializing)
            return;

        _isInitializing = true;
        Clock.Scale = 1;
        Log.Info("Google Mobile Ads Initializing.");
        Network.Initialize(OnInitialized);
    }

    protected override void OnClaimed()
    {
        LoadAdUnitConfig();
        VelmorApp.Services.Register<IAdController>(this);
    }

    protected override void OnStart()
    {
        if (!isAdEnable)
            return;

        Network.Configure(new(
            PausesInBackground: true, RaisesEventsOnFrameLoop: true, IsChildDirected: false, ContentRating.MA,
            TEST_DEVICE_IDS));
        WirePreloaderTriggers();
        // Consent from an earlier run starts the network without waiting for the update, which is
        // still requested below.
        if (consent.CanRequestAds)
            Initilize();
        InitializeAdsConsent();
    }

    void OnInitialized(IReadOnlyDictionary<string, AdapterState>? adapters)
    {
        // Cleared before the result is examined, so that a failed start can be repeated through
        // RecoverIf.
        _isInitializing = false;
        if (adapters is null)
        {
            Log.Error("Google Mobile Ads initialization failed.");
            return;
        }

        foreach (var (adapter, state) in adapters)
            Log.Info($"Adapter {adapter} is {state}");
        Log.Info("Google Mobile Ads initialization complete.");
        // Set before the OnInit handlers run, so they already find the controller ready.
        isInitilized = true;
        AppOpenAdController.Init();
        Log.GuardEach(OnInit);
        if (isPreloading)
            PreloadAll();
    }

    void WirePreloaderTriggers()
    {
        // Kept in a local so that the handler is removed from the same object it was added to.
        // Without a checker, the other two triggers still work.
        var checker = VelmorApp.Services.Get<IInternetChecker>();
        Network.AppStateChanged += OnAppState;
        Stage.SceneLoaded += OnSceneLoaded;
        checker?.OnInternetStatusChanged += RecoverIf;
        // The publishers can outlive this controller and would otherwise keep calling it after its
        // destruction.
        WhenDestroyed(() =>
        {
            Network.AppStateChanged -= OnAppState;
            Stage.SceneLoaded -= OnSceneLoaded;
            checker?.OnInternetStatusChanged -= RecoverIf;
        });

        void OnAppState(AppState state) => RecoverIf(state == AppState.Foreground);

        void OnSceneLoaded(Scene scene) => NudgeAll();
    }

    /// <summary>Picks up whatever had given up, when the app or the connection is back.</summary>
    void RecoverIf(bool isBack)
    {
        if (!isBack)
            return;

        NudgeAll();
        // Consent is the way back to Initilize, so a failed start is taken up again here; once the
        // network runs, the nudge is enough.
        if (!isInitilized)
            InitializeAdsConsent();
    }
}
