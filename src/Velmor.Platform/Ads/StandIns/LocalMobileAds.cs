using Velmor.Engine;

namespace Velmor.Platform.Ads.StandIns;

/// <summary>Stands in for the first network. The app is in the background while its window is minimised.</summary>
public sealed class LocalMobileAds() : StandInNetwork("AdMob"), IMobileAds
{
    readonly Dictionary<AdFormat, LocalAdBuffers> buffers = [];

    public event Action<AppState>? AppStateChanged;

    public static LocalMobileAds Current => FrameLoop.Current.Module<LocalMobileAds>();

    public MobileAdsSettings? Settings { get; private set; }

    /// <summary>Makes initialisation end without a status.</summary>
    public bool FailsToStart { get; set; }

    public int SafeWidth => (int)Screen.Current.Viewport.Width;

    public float DeviceScale => (float)SafeWidth / AdPlaceholders.CanvasWidthDp;

    internal bool IsScreenTaken { get; set; }

    public void Configure(MobileAdsSettings settings) => Settings = settings;

    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>?> done) => Later(() => done(
        FailsToStart ? null : new Dictionary<string, AdapterState> { [LocalAd.Adapter] = AdapterState.Ready }));

    public IAdBuffers BuffersOf(AdFormat format) =>
        buffers.TryGetValue(format, out var known) ? known : buffers[format] = new(this, format);

    public void LoadRewardedInterstitial(string unit, AdRequest request, Action<IFullScreenAd?, AdError?> answered) =>
        Answer(
            AdFormat.RewardedInterstitial,
            () => answered(new LocalFullScreenAd(this, AdFormat.RewardedInterstitial), null),
            () => answered(null, NoFill));

    public void LoadNative(
        string unit, AdRequest request, NativeAdOptions options, Action<INativeAd?, AdError?> answered) =>
        Answer(AdFormat.Native, () => answered(new LocalNativeAd(this), null), () => answered(null, NoFill));

    public AdSize PortraitBannerSize(int width) => new(width, Math.Clamp(width * 50 / 320, 50, 90));

    public IBannerAd CreateBanner(string unit, AdSize size, AdPosition position) =>
        new LocalBannerAd(this, size, position);

    public void OpenInspector() => Log.Info(
        $"{Name} stand-in: {string.Join(", ", Enum.GetValues<AdFormat>().Select(f => $"{f} {ConductOf(f)}"))}");

    protected override void PauseChanged(bool paused)
    {
        // A player who comes back to an ad has not come back to the game yet.
        if (!IsScreenTaken)
            Log.GuardEach(AppStateChanged, paused ? AppState.Background : AppState.Foreground);
    }
}
