/*
 * Keeps an ad cached for each full-screen format of the second network and shows it on request.
 * Preload starts an AdTierPreloader, whose loop calls RequestAdOnceAsync; the SDK's answer fills
 * the cache and completes the awaited task. Show empties the cache and passes the ad to the SDK,
 * and once it closes, OnClosed has the preloader load another and runs the caller's callback.
 * TapsellLog builds the answer handlers, for the banners as well.
 */
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Ads.Preloading;
using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads.Tapsell;

/// <summary>A full-screen format of the second network, of which one ad is kept ready.</summary>
/// <typeparam name="TSelf">Gives each format a cached ad of its own, which its components share.</typeparam>
abstract class TapsellFormat<TSelf> : Component where TSelf : TapsellFormat<TSelf>
{
    static readonly RunLocal<TapsellAd?> ad = new();

    readonly AdTierPreloader preloader;
    readonly string formatName;
    readonly TapsellShowOptions options;
    Action? onAdClosed;

    protected TapsellFormat(string tier, string formatName, TapsellShowOptions options)
    {
        // isReady doubles as the validity check: once Show has taken the ad, the preloader still
        // says Ready over an empty cache, and a Nudge then starts a new load.
        preloader = new(tier, RequestAdOnceAsync, isReady);
        (this.formatName, this.options) = (formatName, options);
    }

    public bool isDebug { get; init; }
    public required string ZONE_ID { get; init; }

    static IAdController? Ads => VelmorApp.Services.Get<IAdController>();

    public void Preload() => preloader.Begin();

    public void Nudge() => preloader.Nudge();

    public void Stop() => preloader.Stop();

    public bool isReady() => ad.Value is not null;

    /// <summary>Shows the cached ad. Without one the callback is dropped.</summary>
    public void Show(Action? onAdClosed)
    {
        (var cached, ad.Value) = (ad.Value, null);
        // Stored before ShowAd, so the callback is in place whenever the SDK reports the close.
        this.onAdClosed = cached is null ? null : onAdClosed;
        if (cached is not null)
            AdProviders.Tapsell.ShowAd(cached, options);
    }

    protected void Trace(string message)
    {
        if (isDebug)
            Log.Info(message);
    }

    Task<bool> RequestAdOnceAsync()
    {
        // The ad may have come from another component of this format, or from an answer that
        // arrived after the preloader's 60 s time-out; either counts as success without a new
        // request.
        if (isReady())
            return Task.FromResult(true);

        Trace($"Preload {formatName} Tapsell");
        var answer = new TaskCompletionSource<bool>();
        var answers = TapsellLog.Answers<TapsellAd>(Trace, Cache, () => answer.TrySetResult(false));
        AdProviders.Tapsell.RequestAd(ZONE_ID, isCached: true, answers, new(OnExpiring, OnOpened, OnClosed));
        return answer.Task;

        void Cache(TapsellAd available)
        {
            // The cache is filled before the task completes, because the preloader may resume at
            // once and report Ready.
            ad.Value = available;
            answer.TrySetResult(true);
        }
    }

    void OnExpiring() => Consume("expiring");

    void OnOpened()
    {
        Trace("open");
        Ads?.SetAnyAdShowing(true);
    }

    void OnClosed()
    {
        Ads?.SetAnyAdShowing(false);
        Consume("close");
        (var closed, onAdClosed) = (onAdClosed, null);
        // The field is emptied before the call, so the callback runs once and may itself call Show
        // without its new callback being wiped.
        closed?.Invoke();
    }

    void Consume(string reason)
    {
        ad.Value = null;
        Trace(reason);
        // This restarts loading only from Ready, so a loop that is already loading or backing off
        // is left alone.
        preloader.OnConsumed();
    }
}

sealed class Tapsell_Interstisial()
    : TapsellFormat<Tapsell_Interstisial>("tapsell_interstitial", "InterstitialAd", new());

sealed class Tapsell_Rewarded()
    : TapsellFormat<Tapsell_Rewarded>("tapsell_rewarded", "RewardedAd", new(IsBackDisabled: true))
{
    /// <summary>
    /// The listener only traces the result; the caller's callback is run by OnClosed.
    /// </summary>
    protected override void OnStart() => AdProviders.Tapsell.RewardListener =
        result => Trace($"reward listener: rewarded={result.Rewarded} completed={result.Completed}");
}

static class TapsellLog
{
    /// <summary>Answers that log how a request ended before they pass it on.</summary>
    public static TapsellAnswers<T> Answers<T>(Action<string> log, Action<T> filled, Action? failed = null)
    {
        // No ad, an error and no network all end in Fail, so a caller handles one kind of failure.
        // The banners pass no handler, and theirs are just logged.
        return new(Fill, () => Fail("no Ad Available"), error => Fail(error.Message), () => Fail("no Network"));

        void Fill(T ad)
        {
            log("on Ad Available");
            filled(ad);
        }

        void Fail(string reason)
        {
            log(reason);
            failed?.Invoke();
        }
    }
}
