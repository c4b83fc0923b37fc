/*
 * Takes loaded full-screen ads out of store, shows them, and keeps the flag that tells whether one
 * is on screen. Each show method removes its ad first, then has Attend hook the flag and the
 * revenue report to the ad's events, arranges the refill, and calls Show last, so the handlers are
 * in place before events arrive. The chain methods pick the first format that is ready and pass it
 * the caller's callback. Opening an ad sets the flag, a time and a token, which the delayed
 * clearing and the timeout rely on.
 */
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Ads.Preloading;
using Quorinhold.Services.Analytics;
using Velmor.Platform.Ads;
using static Quorinhold.App.Registry.adPlacementEnum;
using AdType = Quorinhold.Services.Analytics.IAnalyticService.AdType;

namespace Quorinhold.Monetization.Ads;

// Showing what is loaded, and knowing whether anything is being shown.
sealed partial class AdMobController
{
    /// <summary>The real seconds after an ad's close during which it still counts as showing.</summary>
    const float AnyAdShowingCloseGrace = 1.5f;

    /// <summary>An ad whose close is never reported stops counting as showing after this.</summary>
    static readonly TimeSpan AnyAdShowingTimeout = TimeSpan.FromMinutes(2);

    Action? pendingInterstitialClosedCallback;
    bool _isAnyAdShowing;
    DateTime _anyAdShowingSetAt;
    /// <summary>
    /// Counts openings, so that a delayed clear can tell whether a newer ad has opened since it was
    /// started.
    /// </summary>
    int _anyAdShowingToken;

    /// <summary>
    /// The timeout is applied on reading and the field itself stays set: an ad opened at 12:00:00
    /// with no reported close counts until just before 12:02:00.
    /// </summary>
    public bool IsAnyAdShowing => _isAnyAdShowing && Clock.Now - _anyAdShowingSetAt < AnyAdShowingTimeout;

    public void SetAnyAdShowing(bool value)
    {
        if (value)
        {
            (_isAnyAdShowing, _anyAdShowingSetAt) = (true, Clock.Now);
            _anyAdShowingToken++;
        }
        else if (IsActiveAndEnabled)
        {
            // The token is passed as it is now. If ad 1 closes and ad 2 opens a second later, the
            // token goes from 1 to 2, so the clear for ad 1 finds a mismatch and leaves the flag
            // to ad 2.
            StartRoutine(ClearAfterGrace(_anyAdShowingToken));
        }
        else
        {
            // An inactive component starts no routine here, so the flag drops at once, without the
            // grace.
            _isAnyAdShowing = false;
        }
    }

    public bool isRewardedChainReady() => RewardedChainStep() is not null;

    public bool isInterstisialChainReady() => InterstitialChainStep() is not null;

    public void ShowRewardedChain(Action? onAdClosed = null) => ShowChain("rewarded", RewardedChainStep(), onAdClosed);

    public void ShowInterstisialChain(Action? onAdClosed = null) =>
        ShowChain("interstitial", InterstitialChainStep(), onAdClosed);

    public void ShowAppOpenAd(Action? onAdClosed) => AppOpenAdController.ShowAd(onAdClosed);

    public void ShowInterstitialAd(Action? onAdClosed)
    {
        // With an empty slot the method ends before the callback is stored, so the callback does
        // not run.
        if (_interstitialSlot.Dequeue() is not { } ad)
            return;

        pendingInterstitialClosedCallback = onAdClosed;
        Attend(ad, AdType.Interstisial, GetInterstitialAdUnitCode(defaultAd));
        // Exchange takes the callback and empties the field in one step, so a repeated Closed
        // event cannot run it twice.
        ad.Closed += () => Interlocked.Exchange(ref pendingInterstitialClosedCallback, null)?.Invoke();
        RefillAfter(ad, _interstitialPreloader);
        ad.Show();
    }

    public void ShowRewardedAd(Action? onShowedReward)
    {
        if (_rewardedSlot.Dequeue() is not { } ad)
            return;

        Attend(ad, AdType.Rewarded, GetRewardedAdUnitCode(defaultAd));
        RefillAfter(ad, _rewardedPreloader);
        ad.Show(onShowedReward);
    }

    public void ShowRewardedInterstitialAd(Action? onReward)
    {
        if (rewardedInterstitialAd is not { CanShow: true } ad)
            return;

        // The field is emptied before showing, so the same ad is not picked again.
        rewardedInterstitialAd = null;
        Attend(ad, AdType.RewardedIntersitisal, GetRewardedInterstitialAdUnitCode(defaultAd));
        RefillAfter(ad, _rewardedInterstitialPreloader);
        ad.Show(onReward);
    }

    /// <summary>Has an ad that is about to be shown keep <see cref="IsAnyAdShowing"/> and report its revenue.</summary>
    public void Attend(IFullScreenAd ad, AdType type, string unit)
    {
        ad.Opened += () => SetAnyAdShowing(true);
        ad.Closed += () => SetAnyAdShowing(false);
        ad.FailedToShow += _ => SetAnyAdShowing(false);
        TrackRevenueOf(ad, type, unit);
    }

    static void ShowChain(string chainType, Action<Action?>? step, Action? callback)
    {
        if (step is not null)
        {
            step(callback);
            return;
        }

        VelmorApp.Services.Get<IAnalyticService>()
            ?.SendAnalyticEvent("ad_no_fill", AnalyticsKeyValue.Get("chain_type", chainType));
    }

    /// <summary>
    /// The order is the preference, with the second network last. The callback's moment depends on
    /// the step: the first network's rewarded formats hand it to the ad's Show, while its
    /// interstitial and app-open ads run it on closing.
    /// </summary>
    Action<Action?>? RewardedChainStep() =>
        isRewardedAdReady() ? ShowRewardedAd
        : isRewardedInterstisialAdReady() ? ShowRewardedInterstitialAd
        : isInterstitialAdReady() ? ShowInterstitialAd
        : AppOpenAdController.IsAppOpenAdReady() ? ShowAppOpenAd
        : GetCustomAdManager is { } second && second.isRewardedAdReady() ? second.ShowRewardedAd
        : null;

    Action<Action?>? InterstitialChainStep() =>
        isInterstitialAdReady() ? ShowInterstitialAd
        : AppOpenAdController.IsAppOpenAdReady() ? ShowAppOpenAd
        : GetCustomAdManager is { } second && second.isInterstitialAdReady() ? second.ShowInterstitialAd
        : null;

    void RefillAfter(IFullScreenAd ad, AdTierPreloader tier)
    {
        ad.Closed += Refill;
        ad.FailedToShow += _ => Refill();

        void Refill()
        {
            // The setting is read when the ad ends, not when it is shown, so switching preloading
            // off meanwhile prevents the refill.
            if (isPreloading)
                tier.OnConsumed();
        }
    }

    IEnumerable<Task?> ClearAfterGrace(int token)
    {
        yield return Wait.RealSeconds(AnyAdShowingCloseGrace);
        if (token == _anyAdShowingToken)
            _isAnyAdShowing = false;
    }
}
