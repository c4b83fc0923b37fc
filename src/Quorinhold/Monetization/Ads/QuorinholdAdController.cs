using Quorinhold.App.Registry;
using Quorinhold.Hokm.Rules;
using Quorinhold.Monetization.Ads.Overlays;

namespace Quorinhold.Monetization.Ads;

/// <summary>
/// Decides whether a break in the crossword shows an interstitial: never in English, and not too often.
/// </summary>
sealed class QuorinholdAdController : PersistentSingleton<QuorinholdAdController>
{
    float _counterDelayInterstisial;
    bool isAnnouncing;

    /// <summary>In seconds of game time.</summary>
    public required int minimumDelayBetweenInterstisial { get; init; }

    public bool isAllowPlayInterstisial { get; private set; } = true;

    /// <summary>The last progress band of the current level that asked for an ad. The board keeps it here.</summary>
    public int imageADShowd { get; set; }

    static IAdController? Ads => VelmorApp.Services.Get<IAdController>();

    /// <summary>Asks for an interstitial, which comes after a countdown if one is allowed and loaded.</summary>
    public void PlayBanner()
    {
        if (Contexts.sharedInstance.core is { hasCoreLanguage: true, coreLanguage.value: "en" })
            Log.Info("Not Playing ad");
        else if (isAllowPlayInterstisial && !isAnnouncing && Ads?.isInterstisialChainReady() == true)
            AnnounceAndShow().Forget();
    }

    /// <summary>Shows an interstitial at once if the gate is open, in any language.</summary>
    public void PlayBannerTest()
    {
        if (isAllowPlayInterstisial)
            CloseGateAndShow();
    }

    protected override void OnUpdate()
    {
        if (isAllowPlayInterstisial)
            return;

        _counterDelayInterstisial += Clock.Delta;
        isAllowPlayInterstisial = _counterDelayInterstisial > minimumDelayBetweenInterstisial;
    }

    async Task AnnounceAndShow()
    {
        isAnnouncing = true;
        try
        {
            // The countdown leaves time to sit down at a Hokm table, where play would go on under the ad.
            await ShowTimerThenPlayAd.Required.ShowAdLoading(
                CloseGateAndShow, isCalledOff: static () => Contexts.sharedInstance.ui.IsMatchShown);
        }
        finally
        {
            isAnnouncing = false;
        }
    }

    void CloseGateAndShow()
    {
        (isAllowPlayInterstisial, _counterDelayInterstisial) = (false, 0);
        Ads?.ShowInterstisialChain();
    }
}
