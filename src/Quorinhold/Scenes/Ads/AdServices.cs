/*
 * Assembles the game's ad objects: two networks, the video counter and the gate for the whole run,
 * and the house ads for the menu. Build puts the placeholder drawer in place first, then creates
 * the networks, and last the gate that carries the interstitial controller and its overlays. The
 * delay and the second network's account come from AdSettings.
 */
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Ads;
using Quorinhold.Monetization.Ads.House;
using Quorinhold.Monetization.Ads.Tapsell;
using Quorinhold.Scenes.Kit;
using Velmor.Platform.Ads;
using Velmor.Platform.Ads.StandIns;

namespace Quorinhold.Scenes.Ads;

/// <summary>
/// The asset "AdSettings": how often the crossword may break for an ad, and the second network's account.
/// </summary>
sealed record AdSettings(int minimumDelayBetweenInterstisial, TapsellAccount tapsell)
{
    public static AdSettings Instance => ConfigAssets.Load<AdSettings>("AdSettings");
}

/// <summary>
/// BuildSecondNetwork gives the key to the manager and a zone to the ad object of its format; the
/// rewarded zone is also registered with LocalTapsell.
/// </summary>
sealed record TapsellAccount(
    string key, string interstitialZone, string rewardedZone, string bannerZone, string nativeZone);

/// <summary>Places what has to do with ads.</summary>
static class AdServices
{
    /// <summary>What lasts for the whole run.</summary>
    public static void Build()
    {
        AdPlaceholders.Current = new InWindowAds();
        BuildFirstNetwork();
        BuildSecondNetwork(AdSettings.Instance.tapsell);
        Service.Add<VideoCounter>();

        // The overlays are built on the controller's own object, so the countdown, splash and
        // messages share its canvas.
        var gate = Containers.Canvas("AdGate", Layers.Ads).Add(new QuorinholdAdController
        {
            minimumDelayBetweenInterstisial = AdSettings.Instance.minimumDelayBetweenInterstisial,
        });
        AdOverlays.Build(gate.Owner);
    }

    /// <summary>The house ads, which go with the menu. No game is promoted at present.</summary>
    public static HouseAdService BuildHouseAds()
    {
        // The service sits on the sheet's root and receives its view; nothing is shown here.
        var frame = new AdSheet("HouseAds");
        return frame.Root.Add(new HouseAdService { view = frame.View });
    }

    static void BuildFirstNetwork()
    {
        // The consent controller is added while the initializer runs, so it is on the object
        // before the AdMobController that refers to it.
        var ads = new SceneObject(nameof(AdMobController));
        ads.Add(new AdMobController
        {
            consent = ads.Add<GoogleMobileAdsConsentController>(), isAdEnable = true, isSendTrackRevenue = true,
        });
        ads.Add<AppOpenAdController>();
        ads.Add(new BannerViewController { enableBanner = true });
    }

    static void BuildSecondNetwork(TapsellAccount account)
    {
        // Registered before the ad objects exist, so that the zone is already known as rewarded
        // when they first use it.
        LocalTapsell.Current.RewardedZones.Add(account.rewardedZone);
        var ads = new SceneObject(nameof(TapsellAdManager));
        ads.Add(new TapsellAdManager
        {
            key = account.key,
            interstitial = ads.Add(new Tapsell_Interstisial { ZONE_ID = account.interstitialZone }),
            rewarded = ads.Add(new Tapsell_Rewarded { ZONE_ID = account.rewardedZone }),
            standardBanner = ads.Add(
                new Tapsell_StandardBanner { ZONE_ID = account.bannerZone, bannerType = BannerT.BANNER_320x50 }),
        });
        ads.Add(new Tapsell_Native { ZONE_ID = account.nativeZone });
    }
}
