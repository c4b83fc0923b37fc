/*
 * Finds the ad unit code for a format and placement, and passes ad earnings on to analytics. The
 * getters differ just in format name, test unit and configured list, and all end in UnitCode,
 * which tries test mode, then the list, then a fixed fallback. The lists come from ADUnitConfig,
 * so LoadAdUnitConfig has to run before the first real request.
 */
using Quorinhold.App.Registry;
using Quorinhold.Services.Analytics;
using Velmor.Platform.Ads;

namespace Quorinhold.Monetization.Ads;

// Which unit a request goes to, and what is reported when it pays.
sealed partial class AdMobController
{
    const string TestPublisher = "ca-app-pub-3940256099942544";

    /// <summary>
    /// Keyed by format without placement, so a second missing placement of the same format is not
    /// logged.
    /// </summary>
    readonly HashSet<string> _loggedMissingAdUnit = [];

    public AdUnitConfig? ADUnitConfig { get; set; }

    /// <summary>
    /// Loads only when nothing is set, so a configuration assigned earlier stays.
    /// </summary>
    public void LoadAdUnitConfig() =>
        ADUnitConfig ??= PackageConfigSO.LoadOrCreate<AdUnitConfig>(AdUnitConfig.AssetName);

    public string GetAppOpenAdUnitCode(adPlacementEnum placemnet) =>
        UnitCode("AppOpen", "3419835294", ADUnitConfig?.appOpenAdUnitIdsAndroid, placemnet);

    public string GetBannerUnitCode(adPlacementEnum placemnet) =>
        UnitCode("Banner", "6300978111", ADUnitConfig?.bannerAdUnitIdsAndroid, placemnet);

    public string GetInterstitialAdUnitCode(adPlacementEnum placemnet) =>
        UnitCode("Interstitial", "1033173712", ADUnitConfig?.interstitialAdUnitIdsAndroid, placemnet);

    public string GetRewardedAdUnitCode(adPlacementEnum placemnet) =>
        UnitCode("Rewarded", "5224354917", ADUnitConfig?.rewardedAdUnitIdsAndroid, placemnet);

    public string GetRewardedInterstitialAdUnitCode(adPlacementEnum placemnet) =>
        UnitCode("RewardedInterstitial", "5354046379", ADUnitConfig?.rewardedinterstitialAdUnitIdsAndroid, placemnet);

    /// <summary>Has the ad's earnings reported to analytics, in the millionths that the network counts.</summary>
    public void TrackRevenueOf(IAd ad, IAnalyticService.AdType type, string unit) => ad.Paid += revenue =>
    {
        // Checked at each payment, so the setting in force at that moment decides.
        if (isSendTrackRevenue)
        {
            VelmorApp.Services.Get<IAnalyticService>()?.TrackAdRevenue(
                revenue.Micros, "ADMOB", unit, ad.Response.AdapterClassName, type, revenue.Currency,
                revenue.Precision.ToString());
        }
    };

    AdRequest CreateAdRequest() => testMode ? new("Test Sample") : new();

    string UnitCode(string format, string testUnit, List<KeyValuePlacement>? units, adPlacementEnum placement)
    {
        if (testMode)
            return $"{TestPublisher}/{testUnit}";
        // The first entry for the placement wins and later duplicates are ignored. A missing
        // configuration or list goes on to the fallback.
        if (units?.Find(unit => unit.placement == placement) is { } configured)
            return configured.unitCode;

        var context = $"{format}/Android";
        if (_loggedMissingAdUnit.Add(context))
            Log.Error($"AdMobController: no ad unit configured for {context} / {placement}.");
        return "unused";
    }
}
