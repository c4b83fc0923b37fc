/*
 * Keeps an app-open ad in a slot and shows it on a return to the foreground or when a chain asks
 * for it. Init creates the slot and its preloader and subscribes to the app's state; until then
 * nothing is ready and nudging or showing has no effect. ShowAd takes the ad out of the slot, and
 * its closing tells the preloader to replace it. The unit code, the showing flag and the revenue
 * report come from AdMobController.
 */
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Ads.Preloading;
using Quorinhold.Services.Analytics;
using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads;

/// <summary>Keeps one app-open ad loaded, and shows it when the player comes back to the game.</summary>
sealed class AppOpenAdController : Component
{
    GmaPreloadSlot<IFullScreenAd>? _slot;
    AdTierPreloader? _preloader;
    Action? _pendingShowClosedCallback;
    bool _isAppOpenAdEnable = true;

    static AdMobController Ads => AdMobController.Required;

    static string _adUnitId => Ads.GetAppOpenAdUnitCode(adPlacementEnum.defaultAd);

    public static AdRequest CreateAdRequest() => new();

    /// <summary>Sets to work, once the network has started.</summary>
    public void Init()
    {
        var slot = _slot ??= GmaPreloadSlot.For(
            AdFormat.AppOpen, "velmor_admob_appopen", () => new(_adUnitId, CreateAdRequest(), Size: 1));
        _preloader ??= new("admob_appopen", LoadOnceAsync, IsAppOpenAdReady);
        _preloader.Begin();
        // Removing first keeps a single subscription if Init runs again; removing an absent
        // handler does nothing.
        AdProviders.MobileAds.AppStateChanged -= OnAppStateChanged;
        AdProviders.MobileAds.AppStateChanged += OnAppStateChanged;

        // With ads removed, an attempt counts as failed without asking the slot.
        Task<bool> LoadOnceAsync() =>
            AdMobController.Instance is { isAdRemoved: true } ? Task.FromResult(false) : slot.LoadAsync();
    }

    public void Nudge()
    {
        if (AdMobController.Instance is not { IsAnyAdShowing: true })
            _preloader?.Nudge();
    }

    public void Stop()
    {
        // The preloader stops before the slot is emptied, so that it does not set out to fill it
        // again.
        _preloader?.Stop();
        DestroyAd();
    }

    public void DestroyAd() => _slot?.Stop();

    /// <summary>Says whether a return to the foreground shows an ad. The chains show one regardless.</summary>
    public void SetAppOpenState(bool state) => _isAppOpenAdEnable = state;

    public bool IsAppOpenAdReady() => _slot is { IsAdAvailable: true };

    public void RequestLoadAd(Action? onAdLoaded, Action<string>? onAdFailedToLoad) =>
        Ads.LoadOnDemand(_slot, Ads.ForceFailAppOpenLoad, "App open ad failed to load.", onAdLoaded, onAdFailedToLoad);

    public void ShowAd(Action? onAdClosed = null)
    {
        // Drops the callback of an earlier show, even when there is no ad to show now.
        _pendingShowClosedCallback = null;
        if (_slot?.Dequeue() is not { } ad)
            return;

        _pendingShowClosedCallback = onAdClosed;
        Ads.Attend(ad, IAnalyticService.AdType.AppOpen, _adUnitId);
        ad.Closed += OnAdClosed;
        ad.FailedToShow += _ => _pendingShowClosedCallback = null;
        ad.Show();
    }

    protected override void OnDestroy() => AdProviders.MobileAds.AppStateChanged -= OnAppStateChanged;

    /// <summary>
    /// The field is emptied before the callback runs, so a callback that shows another ad can store
    /// its own without losing it.
    /// </summary>
    void OnAdClosed()
    {
        (var closed, _pendingShowClosedCallback) = (_pendingShowClosedCallback, null);
        _preloader?.OnConsumed();
        closed?.Invoke();
    }

    void OnAppStateChanged(AppState state)
    {
        // Closing another full-screen ad can itself bring the app to the foreground. The flag's
        // grace covers that: an ad closed one second earlier still counts as showing, so no second
        // ad follows it.
        if (state == AppState.Foreground && _isAppOpenAdEnable && Ads is { isAdRemoved: false, IsAnyAdShowing: false })
            ShowAd();
    }
}
