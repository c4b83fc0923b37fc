/*
 * Maps placements to ad unit codes, one list per format, and holds the screen edge for the banner.
 * AdMobController loads it under AssetName and searches the lists.
 */
using Quorinhold.App.Registry;
using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads;

/// <summary>The first network's ad units by format. Only the Android lists are read.</summary>
sealed class AdUnitConfig : PackageConfigSO
{
    public const string AssetName = "AdUnitConfig";

    /// <summary>
    /// A list may be null; the lookup then treats the placement as not configured.
    /// </summary>
    public List<KeyValuePlacement>? rewardedAdUnitIdsAndroid { get; init; }
    public List<KeyValuePlacement>? interstitialAdUnitIdsAndroid { get; init; }
    public List<KeyValuePlacement>? rewardedinterstitialAdUnitIdsAndroid { get; init; }
    public List<KeyValuePlacement>? appOpenAdUnitIdsAndroid { get; init; }
    public List<KeyValuePlacement>? bannerAdUnitIdsAndroid { get; init; }
    public List<KeyValuePlacement>? rewardedAdUnitIdsIos { get; init; }
    public List<KeyValuePlacement>? interstitialAdUnitIdsIos { get; init; }
    public List<KeyValuePlacement>? rewardedinterstitialAdUnitIdsIos { get; init; }
    public List<KeyValuePlacement>? appOpenAdUnitIdsIos { get; init; }
    public List<KeyValuePlacement>? bannerAdUnitIdsIos { get; init; }
    /// <summary>
    /// Read when a banner is created, so a change leaves an existing banner where it is.
    /// </summary>
    public AdPosition bannerAdPosition { get; set; } = AdPosition.Bottom;
}
