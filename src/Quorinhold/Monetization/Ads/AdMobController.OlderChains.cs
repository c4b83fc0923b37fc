/*
 * Runs two fallback chains: rewarded, rewarded interstitial, interstitial, app open; and the
 * shorter interstitial, app open. Each step hands the next one over as its load-failure callback,
 * and the last one reports the failure and may then show a house ad. A loaded ad goes through
 * Playing and PlayAdResult, which start it at once or after the splash. The chains keep separate
 * callbacks but share the splash choice and the house ad service.
 */
using Quorinhold.Monetization.Ads.Overlays;
using static Quorinhold.App.Registry.adPlacementEnum;

namespace Quorinhold.Monetization.Ads;

// The chains that load on demand and step to the next format when a load fails. A new call replaces the stored
// callbacks, even while an earlier call is still loading.
sealed partial class AdMobController
{
    const float LoadingOverlaySeconds = 1;

    Action? OnUserEarnedReward;
    Action<string>? FailedToLoadAnyAd;
    Action? onInterstisialChainAdShowed;
    Action<string>? onInterstisialChainAdFailed;
    /// <summary>
    /// Shared by both chains and read when an ad is about to play, so the latest request decides
    /// for a load still under way.
    /// </summary>
    bool showWithSplash;
    IHouseAdService? houseAdService;
    bool addHouseAdToChainRewarded;
    bool addHouseAdToChainInterstisial;

    public void RequestRewardedOrIntersitialRwardedOrIntersitisalOrAppOpen(
        Action? OnUserEarnedReward, Action<string> FailedToLoadAnyAd, bool showWithSplash)
    {
        this.OnUserEarnedReward = OnUserEarnedReward;
        this.FailedToLoadAnyAd = FailedToLoadAnyAd;
        this.showWithSplash = showWithSplash;
        // This step captures the parameter, so it keeps its own reward callback. The later steps
        // read the field and use whichever callback was stored last.
        RequestAndLoadRewardedAd(defaultAd, Playing(() => ShowRewardedAd(OnUserEarnedReward)), VideoFailedToLoad);
    }

    /// <summary>
    /// The error of this step is dropped, as in the next two. Only the app open error reaches the
    /// caller.
    /// </summary>
    public void VideoFailedToLoad(string error) => RequestAndLoadRewardedInterstitialAd(
        defaultAd, Playing(() => ShowRewardedInterstitialAd(OnUserEarnedReward)), RewardedInterstisialFailedToLoad);

    public void RewardedInterstisialFailedToLoad(string error) => RequestAndLoadInterstitialAd(
        defaultAd, Playing(() => ShowInterstitialAd(OnUserEarnedReward)), InterstisialFailedToLoad);

    public void InterstisialFailedToLoad(string obj) =>
        AppOpenAdController.RequestLoadAd(Playing(() => ShowAppOpenAd(OnUserEarnedReward)), AppOpenFailedToLoad);

    public void AppOpenFailedToLoad(string obj)
    {
        // The caller hears of the failure before any house ad, and the reward callback is still
        // handed to that ad.
        FailedToLoadAnyAd?.Invoke(obj);
        if (addHouseAdToChainRewarded)
            PlayAdResult(showWithSplash, () => houseAdService?.ShowAd(OnUserEarnedReward));
    }

    public void RequestIntersitisalOrAppOpen(
        Action? OnUserEarnedReward, Action<string> FailedToLoadAnyAd, bool showWithSplash)
    {
        onInterstisialChainAdShowed = OnUserEarnedReward;
        onInterstisialChainAdFailed = FailedToLoadAnyAd;
        this.showWithSplash = showWithSplash;
        // Here the lambda reads the field even in the first step, so a newer request also replaces
        // the callback of a load under way.
        RequestAndLoadInterstitialAd(
            defaultAd, Playing(() => ShowInterstitialAd(onInterstisialChainAdShowed)), TryAppOpen);

        void TryAppOpen(string error) =>
            AppOpenAdController.RequestLoadAd(Playing(() => ShowAppOpenAd(onInterstisialChainAdShowed)), GiveUp);

        void GiveUp(string error)
        {
            onInterstisialChainAdFailed?.Invoke(error);
            // The house ad follows the field's splash choice, since the plain name would mean the
            // parameter of the enclosing method.
            if (addHouseAdToChainInterstisial)
                PlayAdResult(this.showWithSplash, () => houseAdService?.ShowAd(onInterstisialChainAdShowed));
        }
    }

    public void AddHouseAdToFailOfRewarded(IHouseAdService? houseAdService)
    {
        this.houseAdService = houseAdService;
        // This never lowers the flag: a later null replaces the service, and the null-conditional
        // call then shows no house ad.
        addHouseAdToChainRewarded |= houseAdService is not null;
    }

    public void AddHouseAdToFailOfInterstisial(IHouseAdService? houseAdService)
    {
        this.houseAdService = houseAdService;
        addHouseAdToChainInterstisial |= houseAdService is not null;
    }

    public void PlayAdResult(bool showSplash, Action ad)
    {
        if (showSplash)
            ShowAdWithSplashPage(ad);
        else
            ad();
    }

    public void ShowAdWithSplashPage(Action ad)
    {
        var countdown = AdTimerScript.Instance;
        countdown?.Show();
        // With a countdown, the ad waits for its seconds and then for the overlay's 1 second.
        // Without one, only the overlay's second remains.
        StartRoutine(countdown is null ? WaitAndShowAd(ad) : Foo(ad));
    }

    public void ShowInterstitialAdWithSplashPage() => StartRoutine(WaitAndShowInterstisial());

    /// <summary>Lets the countdown run out before the loading overlay and the ad.</summary>
    public IEnumerable<Task?> Foo(Action ad)
    {
        yield return Wait.Seconds(AdTimerScript.Seconds);
        StartRoutine(WaitAndShowAd(ad));
    }

    public IEnumerable<Task?> WaitAndShowAd(Action ad)
    {
        // The overlay is optional, and the ad runs even when there is none. It is looked up again
        // after the wait and hidden before the ad starts.
        AdLoadingScript.Instance?.Show();
        yield return Wait.Seconds(LoadingOverlaySeconds);
        AdLoadingScript.Instance?.Hide();
        ad();
    }

    public IEnumerable<Task?> WaitAndShowInterstisial() => WaitAndShowAd(() => ShowInterstitialAd(null));

    /// <summary>
    /// Returns an action instead of playing, so the splash choice is read when the load finishes,
    /// not when it is requested.
    /// </summary>
    Action Playing(Action ad) => () => PlayAdResult(showWithSplash, ad);
}
