/*
 * Requests and shows the second network's banners. The standard banner sets a flag when an ad
 * arrives, and Show waits on that flag; the native one stores what it receives in a static slot
 * that its components share.
 */
using Quorinhold.App.Ui.Widgets;
using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads.Tapsell;

sealed class Tapsell_StandardBanner : Component
{
    /// <summary>
    /// A count rather than a flag, so that each waiting Show can tell whether it was hidden since
    /// it began. If one Show notes 0, Hide makes it 1 and a second Show notes 1, then the arriving
    /// banner is shown for the second call and the first gives up.
    /// </summary>
    int timesHidden;

    public required string ZONE_ID { get; init; }
    public bool adAvailable { get; private set; }
    public BannerT bannerType { get; init; } = BannerT.BANNER_250x250;
    public GravityY horizontalGravity { get; init; } = GravityY.CENTER;
    public GravityY verticalGravity { get; init; } = GravityY.BOTTOM;

    public void Preload() => AdProviders.Tapsell.RequestBanner(
        ZONE_ID, new(bannerType, horizontalGravity, verticalGravity),
        TapsellLog.Answers<string>(Log.Info, _ => adAvailable = true), () => Log.Info("Hide Banner"));

    /// <summary>Shows the banner as soon as there is one, unless <see cref="Hide"/> comes first.</summary>
    public async Task Show()
    {
        var asked = timesHidden;
        if (!adAvailable)
            Preload();
        await Wait.Until(() => adAvailable || timesHidden != asked, Lifetime);
        if (timesHidden == asked)
            AdProviders.Tapsell.ShowBanner(ZONE_ID);
    }

    public void Hide()
    {
        timesHidden++;
        AdProviders.Tapsell.HideBanner(ZONE_ID);
    }
}

sealed class Tapsell_Native : Component
{
    static readonly RunLocal<TapsellNativeAd?> Received = new();

    /// <summary>The native banner that was received last.</summary>
    public static TapsellNativeAd? nativeAd => Received.Value;

    public required string ZONE_ID { get; init; }

    public void Request() => AdProviders.Tapsell.RequestNativeBanner(
        ZONE_ID, TapsellLog.Answers<TapsellNativeAd>(Log.Info, ad => Received.Value = ad));
}

sealed class RequestNativeAdOnMouseDown : PressRelay;
