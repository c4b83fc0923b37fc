/*
 * Exposes the state of the ad slots and preloaders as text and flags, and offers methods without
 * parameters that start loads, shows and chains by hand. The switch methods assign what
 * SwitchButton returns, so they act through the same properties as other callers do. The load
 * tests show the ad from the loaded callback and pass null for failure, so a failed load isn't
 * reported by them.
 */
using static Quorinhold.App.Registry.adPlacementEnum;

namespace Quorinhold.Monetization.Ads;

// Read-outs and buttons for a developer. The game uses none of them.
sealed partial class AdMobController
{
    public bool adUnitIsNull => ADUnitConfig is null;
    public string interstitialPreloaderState => _interstitialPreloader.State.ToString();
    public string rewardedPreloaderState => _rewardedPreloader.State.ToString();
    public string rewardedInterstitialPreloaderState => _rewardedInterstitialPreloader.State.ToString();
    /// <summary>
    /// Taken from the slot that holds the ads, unlike the states above, which come from the
    /// preloaders that fill the slots. The rewarded interstitial has no slot, so it has no such
    /// read-out.
    /// </summary>
    public string interstitialBufferState => _interstitialSlot.Status;
    public string rewardedBufferState => _rewardedSlot.Status;
    public bool isAdEnableForInspector => isAdEnable;
    public bool isAdDisableForInspector => !isAdEnable;
    public bool isPreloadingAdEnableForInspector => isPreloading;
    public bool isPreloadingAdDisableForInspector => !isPreloading;

    public static void DebugTimeScale() => Log.Info($"{Clock.Scale}");

    public static void OpenAdInspector() => Network.OpenInspector();

    public void DisableAdmob() => isAdEnable = SwitchButton.Off();

    public void EnableAdmob() => isAdEnable = SwitchButton.On();

    /// <summary>
    /// The assignment runs the setter of isPreloading, which stops the preloaders and slots. If it
    /// is already off, only the log line results.
    /// </summary>
    public void DisablePreloadingAdmob() => isPreloading = SwitchButton.Off();

    public void EnablePreloadingAdmob() => isPreloading = SwitchButton.On();

    public void RequestAndLoadRewardedAdTest() => RequestAndLoadRewardedAd(defaultAd, () => ShowRewardedAd(null), null);

    public void RequestAndLoadInterstisialAdTest() =>
        RequestAndLoadInterstitialAd(defaultAd, () => ShowInterstitialAd(null), null);

    public void RequestAndLoadRewardedInterstisialAdTest() =>
        RequestAndLoadRewardedInterstitialAd(defaultAd, () => ShowRewardedInterstitialAd(null), null);

    public void ShowInterstisialChainForTest() =>
        ShowInterstisialChain(() => Log.Info("ShowInterstisialChainForTest on ad closed"));

    public void ShowRewardedChainForTest() =>
        ShowRewardedChain(() => Log.Info("ShowRewardedChainForTest on ad closed giving reward"));

    public void RequestAdRewardChain() => RequestRewardedOrIntersitialRwardedOrIntersitisalOrAppOpen(
        () => Log.Info("Reward getting"), _ => { }, showWithSplash: false);

    /// <summary>
    /// With the splash on, a loaded ad comes up after the overlay. Closing the ad and failing to
    /// load are both ignored.
    /// </summary>
    public void RequestInterstisialChain() => RequestIntersitisalOrAppOpen(null, _ => { }, showWithSplash: true);

    public void RequestRewardedInterstisialChain() => RequestAndLoadRewardedInterstitialAd(
        defaultAd, () => ShowRewardedInterstitialAd(() => Log.Info("rewarde itnerstisial")), null);
}

/// <summary>A developer's button for a switch: it logs the value that the switch had, and yields the new one.</summary>
static class SwitchButton
{
    public static bool On() => Flip(from: false);

    public static bool Off() => Flip(from: true);

    /// <summary>
    /// The from value is what the button takes for granted, not what it reads from the switch.
    /// Pressing On twice logs FALSE and returns true both times.
    /// </summary>
    static bool Flip(bool from)
    {
        Log.Info($"Bool is {(from ? "TRUE" : "FALSE")} button clicked!");
        return !from;
    }
}
