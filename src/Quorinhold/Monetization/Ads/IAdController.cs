using Quorinhold.App.Registry;

namespace Quorinhold.Monetization.Ads;

/// <summary>
/// How the game asks for ads. Screens ask whether a chain is ready and then show it. When nothing can be shown, or a
/// show fails, no callback runs.
/// </summary>
interface IAdController
{
    /// <summary>The master switch: without it the first network is never started.</summary>
    bool isAdEnable { get; }

    /// <summary>Stops further loading. Ads that are loaded already can still be shown.</summary>
    bool isAdRemoved { get; set; }

    bool isInitilized { get; set; }

    /// <summary>
    /// Runs once, when the first network has started: a listener also checks <see cref="isInitilized"/>.
    /// </summary>
    Action? OnInit { get; set; }

    bool isPreloading { get; set; }

    /// <summary>Whether a full-screen ad of either network is up, or has only just closed.</summary>
    bool IsAnyAdShowing { get; }

    ICustomAdManager? CustomAdManager { get; set; }

    // The chains, which show the first format that is loaded

    bool isRewardedChainReady();
    bool isInterstisialChainReady();

    /// <param name="onAdClosed">The reward: it runs once it is earned, or when a fallback format closes.</param>
    void ShowRewardedChain(Action? onAdClosed = null);

    void ShowInterstisialChain(Action? onAdClosed = null);

    // The banner

    int BannerHeight();
    void ShowBanner();
    void HideBanner();

    // Switches

    /// <summary>No app-open ad on a return to the foreground, until <see cref="EnableAppOpen"/>.</summary>
    void DisableAppOpen();

    void EnableAppOpen();
    void TurnOffAd();
    void TurnOnAd();
    void SetAnyAdShowing(bool value);
    void AddCustomAdManager(ICustomAdManager customAdManager);
    void EnableDisableCustomAdManager(bool isEnable);

    // Start-up and ad units

    void InitializeAdsConsent();
    void Initilize();
    void LoadAdUnitConfig();
    string GetAppOpenAdUnitCode(adPlacementEnum placemnet);
    string GetBannerUnitCode(adPlacementEnum placemnet);
    string GetInterstitialAdUnitCode(adPlacementEnum placemnet);
    string GetRewardedAdUnitCode(adPlacementEnum placemnet);
    string GetRewardedInterstitialAdUnitCode(adPlacementEnum placemnet);

    // Single formats

    void PreloadInterstitialAd();
    void PreloadRewardedAd();
    void PreloadRewardedInterstisialAd();
    bool isInterstitialAdReady();
    bool isRewardedAdReady();
    bool isRewardedInterstisialAdReady();
    void RequestAndLoadApOpenAdAd(adPlacementEnum placement, Action? onAdLoaded, Action<string>? onAdFailedToLoad);
    void RequestAndLoadInterstitialAd(adPlacementEnum placement, Action? onAdLoaded, Action<string>? onAdFailedToLoad);
    void RequestAndLoadRewardedAd(adPlacementEnum placement, Action? onAdLoaded, Action<string>? onAdFailedToLoad);

    void RequestAndLoadRewardedInterstitialAd(
        adPlacementEnum placement, Action? onAdLoaded, Action<string>? onAdFailedToLoad);

    void ShowAppOpenAd(Action? onAdClosed);
    void ShowInterstitialAd(Action? onAdClosed);
    void ShowRewardedAd(Action? onShowedReward);
    void ShowRewardedInterstitialAd(Action? onReward);
    void RequestAndLoadRewardedAdTest();
    void RequestAndLoadInterstisialAdTest();
    void RequestAndLoadRewardedInterstisialAdTest();

    // The older chains, which load on demand and step to the next format when a load fails

    void RequestRewardedOrIntersitialRwardedOrIntersitisalOrAppOpen(
        Action? OnUserEarnedReward, Action<string> FailedToLoadAnyAd, bool showWithSplash);

    void RequestIntersitisalOrAppOpen(
        Action? OnUserEarnedReward, Action<string> FailedToLoadAnyAd, bool showWithSplash);

    void VideoFailedToLoad(string error);
    void RewardedInterstisialFailedToLoad(string error);
    void InterstisialFailedToLoad(string obj);
    void AppOpenFailedToLoad(string obj);
    void AddHouseAdToFailOfRewarded(IHouseAdService? houseAdService);
    void AddHouseAdToFailOfInterstisial(IHouseAdService? houseAdService);

    // The splash before an ad of the older chains

    void PlayAdResult(bool showSplash, Action ad);
    void ShowAdWithSplashPage(Action ad);
    void ShowInterstitialAdWithSplashPage();
    IEnumerable<Task?> Foo(Action ad);
    IEnumerable<Task?> WaitAndShowAd(Action ad);
    IEnumerable<Task?> WaitAndShowInterstisial();
}

/// <summary>The last resort of the older chains.</summary>
interface IHouseAdService
{
    void ShowAd(Action? onAdPlayed);
}
