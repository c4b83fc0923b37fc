/*
 * Connects buttons to ads. AdRequestHelper asks the IAdController service to show an ad, while
 * AdMobTest calls AdMobController directly to request one and logs the outcome.
 */
using Quorinhold.App.Registry;
using Quorinhold.App.Startup;

namespace Quorinhold.Monetization.Ads;

/// <summary>Targets for buttons that only show an ad.</summary>
sealed class AdRequestHelper : Component
{
    /// <summary>
    /// Looked up on first use and then kept, so the service has to be registered by the first
    /// press, not when the component is created.
    /// </summary>
    IAdController Ads => field ??= VelmorApp.Services.Require<IAdController>();

    public void Inter() => Ads.ShowInterstisialChain();

    public void Reward() => Ads.ShowRewardedChain();

    public void Banner() => Ads.ShowBanner();
}

/// <summary>Drives a developer's screen whose buttons load and show ads on demand.</summary>
sealed class AdMobTest : Component
{
    AdMobController Ads => field ??= AdMobController.Required;

    public void RequestInterstisial() => Ads.RequestAndLoadInterstitialAd(
        adPlacementEnum.defaultAd,
        () =>
        {
            Log.Info("Interstisial Loaded");
            // Showing waits for the loaded callback, so a failed load shows nothing.
            Ads.ShowInterstitialAd(() => Log.Info("Interstisial showed"));
        },
        _ => Log.Info("Interstisial Loaded Fail"));

    public void RequestRewarded() => Ads.RequestRewardedOrIntersitialRwardedOrIntersitisalOrAppOpen(
        () => Log.Info("Rewarded user Earn Reward"), _ => Log.Info("Rewarded Fail"), showWithSplash: false);

    public void ShowBanner() => Ads.BannerViewController.LoadAd();

    public void HideBanner() => Ads.BannerViewController.HideAd();

    protected override void OnStart() => StartRoutine(HideLoadingView());

    static IEnumerable<Task?> HideLoadingView()
    {
        // Lets one step of the routine pass before unloading. The call below tolerates a missing
        // loading scene controller.
        yield return null;
        VelmorApp.Services.Get<ILoadingSceneController>()?.UnloadLoadingScene();
    }
}
