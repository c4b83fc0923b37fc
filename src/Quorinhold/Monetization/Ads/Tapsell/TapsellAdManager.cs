/*
 * Fronts the second network for the ad controller by handing each call to one of three components:
 * interstitial, rewarded or standard banner. OnStart initializes the SDK, then after the delay
 * requests the first ads and registers this object with the controller. The two full-screen
 * formats refill themselves through preloaders; the banner has none, so Nudge and Stop leave it
 * out.
 */
using Quorinhold.App.Registry;
using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads.Tapsell;

/// <summary>The second network. It plugs itself into the ad controller a second after its start.</summary>
sealed class TapsellAdManager : PersistentSingleton<TapsellAdManager>, ICustomAdManager
{
    const float StartDelay = 1;

    public bool isAdRemoved { get; set; }
    public required string key { get; init; }
    public required Tapsell_Interstisial interstitial { get; init; }
    public required Tapsell_Rewarded rewarded { get; init; }
    public required Tapsell_StandardBanner standardBanner { get; init; }

    public void PreloadInterstitialAd() => interstitial.Preload();

    public void PreloadRewardedAd() => rewarded.Preload();

    public bool isRewardedAdReady() => rewarded.isReady();

    public bool isInterstitialAdReady() => interstitial.isReady();

    public void ShowInterstitialAd(Action? onAdClosed) => interstitial.Show(onAdClosed);

    public void ShowRewardedAd(Action? onShowedReward) => rewarded.Show(onShowedReward);

    public void Nudge()
    {
        interstitial.Nudge();
        rewarded.Nudge();
    }

    public void Stop()
    {
        interstitial.Stop();
        rewarded.Stop();
    }

    /// <summary>
    /// Show may have to wait for a banner, so its task is left running; HideBanner ends that wait.
    /// </summary>
    public void ShowBanner() => standardBanner.Show().Forget();

    public void HideBanner() => standardBanner.Hide();

    protected override void OnStart()
    {
        AdProviders.Tapsell.Initialize(key);
        After(StartDelay, () =>
        {
            standardBanner.Preload();
            PreloadInterstitialAd();
            PreloadRewardedAd();
            // With no controller registered, the ads are still requested but this manager is not
            // plugged in.
            VelmorApp.Services.Get<IAdController>()?.AddCustomAdManager(this);
        });
    }
}
