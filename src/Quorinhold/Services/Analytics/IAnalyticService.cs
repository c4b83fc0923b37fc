/*
 * The reports that game code can send without knowing which analytics service receives them. The
 * Firebase and AppMetrica sinks implement it, and so does the forwarder that passes each call to
 * both.
 */
namespace Quorinhold.Services.Analytics;

/// <summary>Reports what players do.</summary>
interface IAnalyticService
{
    /// <summary>
    /// Firebase receives the member's name as the ad format, so renaming a member changes the
    /// reported data.
    /// </summary>
    enum AdType
    {
        Banner = 0,
        Rewarded = 1,
        Interstisial = 2,
        RewardedIntersitisal = 3,
        AppOpen = 4,
    }

    void SendLoginEvent(string loginMethod);

    void SendShareEvent(string content);

    /// <summary>
    /// The forwarder returns the records to their pool after sending; build new ones for each call.
    /// </summary>
    void SendAnalyticEvent(string eventName, params AnalyticsKeyValue[] values);

    void SendPurchaseEvent(
        string itemName, string coupon, float value, long tax, string transactionId, string currency);

    /// <exception cref="NotImplementedException">Firebase has no such report.</exception>
    void SendPurchaseEvent(long value, long tax, string currency);

    void LogScreenView(string screenClass, string screenName);

    void LogScreenView(string screenName);

    void LogButtonClickEvent(string value);

    void LogEvent(string value);

    void LogInstallSource();

    void SetFirebaseUserProperty(string key, string value);

    void TrackAdRevenue(
        double value, string adNetwork, string adUnit, string adSource, AdType adType, string currency,
        string percision);

    /// <exception cref="NotImplementedException">Neither service has such a report.</exception>
    void TrackPurchaseRevenue(params AnalyticsKeyValue[] values);
}
