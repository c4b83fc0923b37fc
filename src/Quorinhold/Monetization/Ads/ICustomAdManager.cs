namespace Quorinhold.Monetization.Ads;

/// <summary>A second ad network, which serves when the first has nothing.</summary>
interface ICustomAdManager
{
    bool isAdRemoved { get; set; }

    void PreloadInterstitialAd();
    void PreloadRewardedAd();
    bool isRewardedAdReady();
    bool isInterstitialAdReady();
    void ShowInterstitialAd(Action? onAdClosed);

    /// <param name="onShowedReward">Runs when the ad closes, watched to its end or not.</param>
    void ShowRewardedAd(Action? onShowedReward);

    /// <summary>Has formats that gave up, or whose ad went stale, try again now.</summary>
    void Nudge();

    void Stop();
    void ShowBanner();
    void HideBanner();
}
