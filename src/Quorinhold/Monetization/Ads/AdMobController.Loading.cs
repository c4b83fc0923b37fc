/*
 * Obtains ads ahead of need and on demand. Interstitial and rewarded ads sit in preload slots,
 * each filled by a preloader, while the rewarded interstitial has no slot and is kept in a field.
 * On-demand requests for the first two go through LoadOnDemand, which takes a buffered ad or waits
 * on the same slot, so both ways of loading share one supply. Changing isPreloading starts or
 * stops the background work.
 */
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Ads.Preloading;
using Velmor.Platform.Ads;
using static Quorinhold.App.Registry.adPlacementEnum;

namespace Quorinhold.Monetization.Ads;

// Getting ads: in the background, and on demand.
sealed partial class AdMobController
{
    /// <summary>
    /// Bounds how long an on-demand request waits on a slot before it reports failure.
    /// </summary>
    const double AdHocLoadTimeoutSeconds = 60;
    const string ForcedFailure = "test fail";

    readonly GmaPreloadSlot<IFullScreenAd> _interstitialSlot;
    readonly GmaPreloadSlot<IFullScreenAd> _rewardedSlot;
    readonly AdTierPreloader _interstitialPreloader;
    readonly AdTierPreloader _rewardedPreloader;
    readonly AdTierPreloader _rewardedInterstitialPreloader;
    /// <summary>
    /// Holds one ad at a time, replaced by the next successful load.
    /// </summary>
    IFullScreenAd? rewardedInterstitialAd;
    /// <summary>
    /// Starts as true without running the setter, so assigning true to a new controller starts
    /// nothing. The Preload methods have to be called for that.
    /// </summary>
    bool _isPreloading = true;

    public AdMobController()
    {
        // The settings are passed as a function, so the unit code and buffer size can be read when
        // the slot asks for them. Read directly here, preloadBufferSize would still be 2, because
        // an object initializer assigns it after the constructor has run.
        _interstitialSlot = GmaPreloadSlot.For(
            AdFormat.Interstitial, "velmor_admob_interstitial", () => Buffer(GetInterstitialAdUnitCode(defaultAd)));
        _rewardedSlot = GmaPreloadSlot.For(
            AdFormat.Rewarded, "velmor_admob_rewarded", () => Buffer(GetRewardedAdUnitCode(defaultAd)));
        // The force-fail flag is read inside the lambda, so switching it later affects the next
        // attempt.
        _interstitialPreloader = new(
            "admob_interstitial", () => Preload(_interstitialSlot, ForceFailInterstisialLoad), isInterstitialAdReady);
        _rewardedPreloader = new(
            "admob_rewarded", () => Preload(_rewardedSlot, ForceFailLoadRewarded), isRewardedAdReady);
        _rewardedInterstitialPreloader = new(
            "admob_rewarded_interstitial", PreloadRewardedInterstitial, isRewardedInterstisialAdReady);

        AdBufferSettings Buffer(string unit) => new(unit, CreateAdRequest(), preloadBufferSize);

        // Answers false at once when ads are removed or failure is forced, without touching the
        // slot.
        Task<bool> Preload(GmaPreloadSlot<IFullScreenAd> slot, bool forceFail) =>
            isAdRemoved || forceFail ? Task.FromResult(false) : slot.LoadAsync();
    }

    public int preloadBufferSize { get; init; } = 2;
    public bool ForceFailLoadRewarded { get; set; }
    public bool ForceFailInterstisialLoadRewarded { get; set; }
    public bool ForceFailInterstisialLoad { get; set; }
    public bool ForceFailAppOpenLoad { get; set; }

    public bool isPreloading
    {
        get => _isPreloading;
        set
        {
            // Assigning the current value does nothing, so preloading isn't started or stopped
            // twice.
            if (value == _isPreloading)
                return;

            _isPreloading = value;
            if (value)
                PreloadAll();
            else
                StopAll();
        }
    }

    public bool isInterstitialAdReady() => _interstitialSlot.IsAdAvailable;

    public bool isRewardedAdReady() => _rewardedSlot.IsAdAvailable;

    /// <summary>
    /// False both when no ad is held and when the held ad can no longer be shown.
    /// </summary>
    public bool isRewardedInterstisialAdReady() => rewardedInterstitialAd is { CanShow: true };

    public void PreloadInterstitialAd()
    {
        Trace("Request PreloadInterstitialAd");
        _interstitialPreloader.Begin();
        GetCustomAdManager?.PreloadInterstitialAd();
    }

    public void PreloadRewardedAd()
    {
        Trace("Request PreloadRewardedAd");
        _rewardedPreloader.Begin();
        GetCustomAdManager?.PreloadRewardedAd();
    }

    public void PreloadRewardedInterstisialAd()
    {
        Trace("Request PreloadRewardedInterstisialAd");
        // Unlike the other two formats, this one isn't passed on to the custom ad manager.
        _rewardedInterstitialPreloader.Begin();
    }

    public void RequestAndLoadApOpenAdAd(
        adPlacementEnum placement, Action? onAdLoaded, Action<string>? onAdFailedToLoad) =>
        AppOpenAdController.RequestLoadAd(onAdLoaded, onAdFailedToLoad);

    public void RequestAndLoadInterstitialAd(
        adPlacementEnum placement, Action? onAdLoaded, Action<string>? onAdFailedToLoad) => LoadOnDemand(
        _interstitialSlot, ForceFailInterstisialLoad, "Interstitial ad failed to load.", onAdLoaded, onAdFailedToLoad);

    public void RequestAndLoadRewardedAd(
        adPlacementEnum placement, Action? onAdLoaded, Action<string>? onAdFailedToLoad) => LoadOnDemand(
        _rewardedSlot, ForceFailLoadRewarded, "Rewarded ad failed to load", onAdLoaded, onAdFailedToLoad);

    public void RequestAndLoadRewardedInterstitialAd(
        adPlacementEnum placement, Action? onAdLoaded, Action<string>? onAdFailedToLoad)
    {
        // Forced failure comes first, even when an ad is ready. A ready ad is reported before this
        // method returns; otherwise Receive reports the outcome of the network load.
        if (ForceFailInterstisialLoadRewarded)
            onAdFailedToLoad?.Invoke(ForcedFailure);
        else if (isRewardedInterstisialAdReady())
            onAdLoaded?.Invoke();
        else
            Network.LoadRewardedInterstitial(GetRewardedInterstitialAdUnitCode(placement), CreateAdRequest(), Receive);

        void Receive(IFullScreenAd? ad, AdError? error)
        {
            if (error is not null || ad is null)
            {
                onAdFailedToLoad?.Invoke(error?.Message ?? "Rewarded Interstitial ad load failed");
                return;
            }

            // Stored before the callback runs, because the callback may show the ad straight away.
            // A failed load leaves the field as it was.
            rewardedInterstitialAd = ad;
            onAdLoaded?.Invoke();
        }
    }

    /// <summary>Tells the caller, now or later, whether the slot has an ad.</summary>
    /// <param name="noAd">The message for a network that has none.</param>
    public void LoadOnDemand(
        GmaPreloadSlot<IFullScreenAd>? slot, bool forceFail, string noAd, Action? loaded, Action<string>? failed)
    {
        // Runs on the caller's thread until the first real wait, so with a buffered ad the
        // callback fires before this method returns.
        Run().Forget();

        async Task Run()
        {
            if (await Failure() is { } message)
                failed?.Invoke(message);
            else
                loaded?.Invoke();
        }

        // Gives null when an ad is available, otherwise the message for the failed callback.
        async Task<string?> Failure()
        {
            if (forceFail)
                return ForcedFailure;
            // Checked before the two conditions below, so an ad already in the buffer is reported
            // even when ads are removed or the network isn't initialized.
            if (slot is { IsAdAvailable: true })
                return null;
            if (isAdRemoved)
                return "Ads are removed.";
            if (!isInitilized || slot is null)
                return "Mobile Ads is not initialized yet.";

            // An exception becomes a failure message, so a chain waiting for the callback can
            // still step to its next format.
            try
            {
                return await slot.WaitForAdAsync().OrTimeout(AdHocLoadTimeoutSeconds) ? null : noAd;
            }
            catch (Exception exception)
            {
                return exception.Message;
            }
        }
    }

    Task<bool> PreloadRewardedInterstitial()
    {
        if (isAdRemoved)
            return Task.FromResult(false);

        // Turns the two callbacks into one task for the preloader, true for a loaded ad and false
        // for a failure. TrySetResult lets a repeated callback pass without an exception.
        var load = new TaskCompletionSource<bool>();
        RequestAndLoadRewardedInterstitialAd(defaultAd, () => load.TrySetResult(true), _ => load.TrySetResult(false));
        return load.Task;
    }

    void PreloadAll()
    {
        PreloadInterstitialAd();
        PreloadRewardedAd();
        PreloadRewardedInterstisialAd();
    }

    void NudgeAll()
    {
        _interstitialPreloader.Nudge();
        _rewardedPreloader.Nudge();
        _rewardedInterstitialPreloader.Nudge();
        AppOpenAdController.Nudge();
        GetCustomAdManager?.Nudge();
    }

    void StopAll()
    {
        // The preloaders stop before the slots they load from. A rewarded interstitial that has
        // already loaded stays in its field.
        _interstitialPreloader.Stop();
        _rewardedPreloader.Stop();
        _rewardedInterstitialPreloader.Stop();
        _interstitialSlot.Stop();
        _rewardedSlot.Stop();
        AppOpenAdController.Stop();
        GetCustomAdManager?.Stop();
    }

    void Trace(string message)
    {
        if (isDebug)
            Log.Info(message);
    }
}
