namespace Velmor.Platform.Analytics;

/// <summary>What the game asks of AppMetrica. Nothing is reported before <see cref="Activate"/>.</summary>
public interface IAppMetrica
{
    void Activate(AppMetricaSettings settings);

    /// <param name="json">The event's parameters as a JSON object, if it has any.</param>
    void ReportEvent(string name, string? json = null);

    void ReportRevenue(Revenue revenue);

    void ReportAdRevenue(AdRevenue revenue);
}

/// <param name="SessionTimeout">Seconds in the background after which a new session begins.</param>
public sealed record AppMetricaSettings(
    string ApiKey,
    bool LocationTracking,
    bool CrashReporting,
    bool Logs,
    bool DataSendingEnabled,
    int SessionTimeout,
    bool FirstActivationAsUpdate);

/// <param name="PriceMicros">Millionths of the currency's unit.</param>
public sealed record Revenue(long PriceMicros, string Currency, string? ProductId = null, string? TransactionId = null);

public sealed record AdRevenue(
    double Value,
    string Currency,
    string AdNetwork,
    string AdUnitId,
    string AdPlacementName,
    string Precision,
    AdRevenueKind AdType);

public enum AdRevenueKind
{
    Banner,
    Rewarded,
    Other,
}
