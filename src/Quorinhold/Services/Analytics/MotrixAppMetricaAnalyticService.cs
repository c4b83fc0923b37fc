using System.Text.Json;
using System.Text.Json.Serialization;
using Velmor.Platform.Analytics;

namespace Quorinhold.Services.Analytics;

/// <summary>
/// Reports to AppMetrica, which <see cref="AppMetricaActivator"/> has activated before the first scene.
/// </summary>
sealed class MotrixAppMetricaAnalyticService : AnalyticsSink<MotrixAppMetricaAnalyticService>, IAnalyticService
{
    const long MicrosPerUnit = 1_000_000;

    static IAppMetrica AppMetrica => AnalyticsProviders.AppMetrica;

    public void SendLoginEvent(string loginMethod) => AppMetrica.ReportEvent("login");

    public void SendShareEvent(string content) => AppMetrica.ReportEvent("share");

    public void SendAnalyticEvent(string eventName, params AnalyticsKeyValue[] values)
    {
        var parameters = new Dictionary<string, object>();
        foreach (var record in values.Where(record => !string.IsNullOrEmpty(record?.key)))
            parameters[record.key] = ValueOf(record);

        var json = JsonSerializer.Serialize(parameters, ParameterJson.Default.DictionaryStringObject);
        AppMetrica.ReportEvent(eventName, json);
        Trace($"SendAnalyticEvent:{json}");
    }

    public void SendPurchaseEvent(
        string itemName, string coupon, float value, long tax, string transactionId, string currency)
    {
        (value, currency) = AsReported(value, currency);

        // Through decimal, which drops the float's noise: 19.99f would otherwise not come to 19,990,000.
        var micros = (long)Math.Round((decimal)value * MicrosPerUnit);
        AppMetrica.ReportRevenue(new(micros, currency, itemName, transactionId));
        TracePurchase("Appmetrica", itemName, value, currency);
    }

    public void SendPurchaseEvent(long value, long tax, string currency) =>
        AppMetrica.ReportRevenue(new(value - tax, currency));

    public void LogScreenView(string screenClass, string screenName) => LogScreenView(screenName);

    public void LogScreenView(string screenName) => Trace("AppMetrica Dosent have Screen View");

    public void LogButtonClickEvent(string value) => AppMetrica.ReportEvent(value);

    public void LogEvent(string value) => AppMetrica.ReportEvent(value);

    /// <summary>The install source goes to Firebase only.</summary>
    public void LogInstallSource() { }

    public void SetFirebaseUserProperty(string key, string value) => Trace("AppMetrica Dosent have User Property");

    public void TrackAdRevenue(
        double value, string adNetwork, string adUnit, string adSource, IAnalyticService.AdType adType, string currency,
        string percision)
    {
        var kind = adType switch
        {
            IAnalyticService.AdType.Banner => AdRevenueKind.Banner,
            IAnalyticService.AdType.Rewarded or IAnalyticService.AdType.RewardedIntersitisal => AdRevenueKind.Rewarded,
            _ => AdRevenueKind.Other,
        };
        AppMetrica.ReportAdRevenue(new(value, currency, adNetwork, adUnit, adSource, percision, kind));
    }

    public void TrackPurchaseRevenue(params AnalyticsKeyValue[] values) =>
        throw new NotImplementedException("AppMetrica takes revenue only as a purchase event.");
}

/// <summary>
/// The shape of an event's parameters and of the values that they carry (see <see cref="AnalyticsSink{TSelf}"/>),
/// made at build time: worked out by reflection, the first event with parameters held its frame for 1.5 ms.
/// </summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(double))]
sealed partial class ParameterJson : JsonSerializerContext;
