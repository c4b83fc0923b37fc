/*
 * Loads a native overlay ad through the mobile ads SDK, keeps it in one field and logs what
 * happens to it. LoadAd destroys the held ad and sends a request, whose answer arrives in Receive;
 * a good answer is stored, given its logging handlers and shown at once. The show, hide, render
 * and destroy methods reach the ad through Announce, so they do nothing while no ad is held.
 */
using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads.Native;

/// <summary>One native ad of the first network, for a screen that binds buttons to it. It reports no revenue.</summary>
sealed class NativeAdController : Component
{
    /// <summary>The network's published test unit.</summary>
    public const string _adUnitId = "ca-app-pub-3940256099942544/2247696110";

    INativeAd? _nativeOverlayAd;

    public SceneObject? AdPlacmentTarget { get; init; }
    public NativeAdOptions Option { get; init; } = new(MediaAspect.Any, Corner.BottomLeft);
    public NativeAdStyle Style { get; init; } = new("medium");

    public void LoadAd()
    {
        DestroyAd();
        Log.Info("Loading native overlay ad.");
        AdProviders.MobileAds.LoadNative(_adUnitId, new AdRequest(), Option, Receive);
    }

    public void ShowAd() => Announce("Showing")?.Show();

    public void HideAd() => Announce("Hiding")?.Hide();

    public void RenderAd() => Announce("Rendering")?.Render(Style, AdPosition.Bottom);

    public void DestroyAd()
    {
        Announce("Destroying")?.Destroy();
        // With the field cleared, later calls find no ad, so a destroyed one is not shown,
        // rendered or destroyed again.
        _nativeOverlayAd = null;
    }

    public void LogResponseInfo()
    {
        if (_nativeOverlayAd is not null)
            Log.Info($"{_nativeOverlayAd.Response}");
    }

    static void RegisterEventHandlers(INativeAd ad)
    {
        ad.Paid += revenue => Log.Info($"Native Overlay ad paid {revenue.Micros} {revenue.Currency}.");
        ad.Seen += () => Log.Info("Native Overlay ad recorded an impression.");
        ad.Clicked += () => Log.Info("Native Overlay ad was clicked.");
        ad.Opened += () => Log.Info("Native Overlay ad full screen content opened.");
        ad.Closed += () => Log.Info("Native Overlay ad full screen content closed.");
    }

    void Receive(INativeAd? ad, AdError? error)
    {
        // The error is tested first, then an answer with neither ad nor error; both are logged and
        // leave the field as it was, with no retry.
        if (error is not null)
        {
            Log.Error($"Native Overlay ad failed to load an ad with error : {error.Message}");
        }
        else if (ad is null)
        {
            Log.Error("Unexpected error: Native Overlay ad load event fired with  null ad and null error.");
        }
        else
        {
            Log.Info($"Native Overlay ad loaded with response : {ad.Response}");
            _nativeOverlayAd = ad;
            // The handlers go on before ShowAd, so that events raised by this first showing are
            // logged too.
            RegisterEventHandlers(ad);
            ShowAd();
        }
    }

    /// <summary>The ad, after logging what is being done to it; null, and no log, when there is none.</summary>
    INativeAd? Announce(string doing)
    {
        if (_nativeOverlayAd is not null)
            Log.Info($"{doing} Native Overlay ad.");
        return _nativeOverlayAd;
    }
}
