namespace Velmor.Platform.Ads;

/// <summary>The first ad network. No answer comes inside the call that asks for it.</summary>
public interface IMobileAds
{
    /// <summary>
    /// Raised for each return from the background, in the order of subscription, and never at launch.
    /// </summary>
    event Action<AppState>? AppStateChanged;

    /// <summary>The pixels across that a banner may use; 0 when unknown.</summary>
    int SafeWidth { get; }

    /// <summary>Pixels for each density-independent pixel; 0 when unknown.</summary>
    float DeviceScale { get; }

    void Configure(MobileAdsSettings settings);

    /// <param name="done">Receives the state of each mediation adapter by its class name, or null on failure.</param>
    void Initialize(Action<IReadOnlyDictionary<string, AdapterState>?> done);

    IAdBuffers BuffersOf(AdFormat format);

    void LoadRewardedInterstitial(string unit, AdRequest request, Action<IFullScreenAd?, AdError?> answered);

    void LoadNative(string unit, AdRequest request, NativeAdOptions options, Action<INativeAd?, AdError?> answered);

    /// <summary>The size of a banner of this width on an upright screen.</summary>
    AdSize PortraitBannerSize(int width);

    IBannerAd CreateBanner(string unit, AdSize size, AdPosition position);

    void OpenInspector();
}

/// <summary>Buffers of loaded ads of one format, by id. A started buffer refills itself.</summary>
public interface IAdBuffers
{
    /// <returns>Whether the buffer was started.</returns>
    bool Start(
        string id, AdBufferSettings settings,
        Action<string, AdResponse> loaded, Action<string, AdError?> failed, Action<string> exhausted);

    bool HasAd(string id);

    IFullScreenAd? Take(string id);

    void Destroy(string id);
}

public sealed record AdBufferSettings(string Unit, AdRequest Request, int Size);

public sealed record MobileAdsSettings(
    bool PausesInBackground, bool RaisesEventsOnFrameLoop, bool IsChildDirected, ContentRating MaxContentRating,
    IReadOnlyList<string> TestDeviceIds);

public enum ContentRating { G, PG, T, MA }

public enum AppState { Background, Foreground }

public enum AdapterState { NotReady, Ready }
