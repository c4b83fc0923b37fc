/*
 * Gives game code one IAnalyticService that reports to Firebase and AppMetrica together. OnClaimed
 * collects the two sinks from the owner and registers this object as the service. Reports then run
 * through the sinks in list order, and those built from pooled records return them afterwards.
 */
using Quorinhold.App.Registry;

namespace Quorinhold.Services.Analytics;

/// <summary>Forwards every report to the Firebase sink and then to the AppMetrica sink of its own object.</summary>
sealed class VelmorAnalycticService : PersistentSingleton<VelmorAnalycticService>, IAnalyticService
{
    /// <summary>
    /// Empty until OnClaimed fills it, so a report made earlier reaches no sink.
    /// </summary>
    List<IAnalyticService> services = [];

    public void SendLoginEvent(string loginMethod) => services.ForEach(sink => sink.SendLoginEvent(loginMethod));

    public void SendShareEvent(string content) => services.ForEach(sink => sink.SendShareEvent(content));

    public void SendAnalyticEvent(string eventName, params AnalyticsKeyValue[] values)
    {
        // Both sinks read the same records, so the release must wait until the second has
        // finished.
        services.ForEach(sink => sink.SendAnalyticEvent(eventName, values));
        Release(values);
    }

    public void SendPurchaseEvent(
        string itemName, string coupon, float value, long tax, string transactionId, string currency) =>
        services.ForEach(sink => sink.SendPurchaseEvent(itemName, coupon, value, tax, transactionId, currency));

    public void SendPurchaseEvent(long value, long tax, string currency) =>
        services.ForEach(sink => sink.SendPurchaseEvent(value, tax, currency));

    public void LogScreenView(string screenClass, string screenName) =>
        services.ForEach(sink => sink.LogScreenView(screenClass, screenName));

    /// <summary>
    /// Firebase adds its fixed screen class here, while AppMetrica only traces a message.
    /// </summary>
    public void LogScreenView(string screenName) => services.ForEach(sink => sink.LogScreenView(screenName));

    public void LogButtonClickEvent(string value) => services.ForEach(sink => sink.LogButtonClickEvent(value));

    public void LogEvent(string value) => services.ForEach(sink => sink.LogEvent(value));

    public void LogInstallSource() => services.ForEach(sink => sink.LogInstallSource());

    public void SetFirebaseUserProperty(string key, string value) =>
        services.ForEach(sink => sink.SetFirebaseUserProperty(key, value));

    public void TrackAdRevenue(
        double value, string adNetwork, string adUnit, string adSource, IAnalyticService.AdType adType, string currency,
        string percision) =>
        services.ForEach(sink => sink.TrackAdRevenue(value, adNetwork, adUnit, adSource, adType, currency, percision));

    public void TrackPurchaseRevenue(params AnalyticsKeyValue[] values)
    {
        services.ForEach(sink => sink.TrackPurchaseRevenue(values));
        Release(values);
    }

    /// <summary>
    /// Both sinks must sit on the same owner as this object. The list is filled before
    /// registration, so whoever finds the service finds it with its sinks.
    /// </summary>
    protected override void OnClaimed()
    {
        services = [Owner.Require<MotrixFirebaseAnalyticService>(), Owner.Require<MotrixAppMetricaAnalyticService>()];
        VelmorApp.Services.Register<IAnalyticService>(this);
    }

    /// <summary>
    /// Null entries are skipped. No record may appear twice in the array: it would be pushed twice,
    /// and two later Get calls would then share and overwrite it.
    /// </summary>
    static void Release(AnalyticsKeyValue[] values)
    {
        foreach (var record in values.OfType<AnalyticsKeyValue>())
            AnalyticsKeyValue.Release(record);
    }
}
