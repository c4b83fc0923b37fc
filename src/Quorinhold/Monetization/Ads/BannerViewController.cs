using Quorinhold.Services.Analytics;
using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads;

/// <summary>
/// The first network's one banner. It exists from <see cref="LoadAd"/> until <see cref="DestroyAd"/>.
/// </summary>
sealed class BannerViewController : Component
{
    const string _adUnitId = "stand-in/anchored-banner";

    IBannerAd? _bannerView;
    Action? onFailedToLoadAd;

    public bool enableBanner { get; set; } = true;

    /// <summary>
    /// Loads an ad, which then appears by itself. With banners off nothing happens, not even a failure.
    /// </summary>
    public void LoadAd(Action? onFailedToLoadAd = null)
    {
        this.onFailedToLoadAd = onFailedToLoadAd;
        if (enableBanner)
            (_bannerView ??= CreateBannerView()).Load(new AdRequest());
    }

    public void ShowAd()
    {
        if (enableBanner)
            _bannerView?.Show();
    }

    public void HideAd() => _bannerView?.Hide();

    public void DestroyAd()
    {
        _bannerView?.Destroy();
        _bannerView = null;
    }

    /// <summary>Who served the banner, for a developer; nothing is written to the log.</summary>
    public AdResponse? LogResponseInfo() => _bannerView?.Response;

    /// <summary>The edge of the screen where the next banner goes.</summary>
    public static AdPosition Position => AdMobController.Required.ADUnitConfig?.bannerAdPosition ?? AdPosition.Bottom;

    IBannerAd CreateBannerView()
    {
        var banner = AdProviders.MobileAds.CreateBanner(_adUnitId, AdaptiveBannerSize.Portrait(), Position);
        ListenToAdEvents(banner);
        return banner;
    }

    void ListenToAdEvents(IBannerAd banner)
    {
        banner.FailedToLoad += _ => onFailedToLoadAd?.Invoke();
        AdMobController.Required.TrackRevenueOf(banner, IAnalyticService.AdType.Banner, _adUnitId);
    }
}

static class AdaptiveBannerSize
{
    /// <summary>The size of a banner that spans the upright screen.</summary>
    public static AdSize Portrait() => AdProviders.MobileAds.PortraitBannerSize(DeviceWidthDp());

    public static int DeviceWidthDp()
    {
        var (width, scale) = Measure();
        return Math.Max(1, (int)MathF.Round((width >= 1 ? width : Screen.Current.Width) / (scale > 0 ? scale : 1)));
    }

    static (int Width, float Scale) Measure()
    {
        try
        {
            return (AdProviders.MobileAds.SafeWidth, AdProviders.MobileAds.DeviceScale);
        }
        catch (Exception exception)
        {
            Log.Warning($"[AdaptiveBannerSize] Falling back to Screen.width: {exception.Message}");
            return (Screen.Current.Width, 1);
        }
    }
}
