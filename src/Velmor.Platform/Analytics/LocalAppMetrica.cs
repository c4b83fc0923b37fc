/*
 * Passes reports to the inherited log through Report, which drops them unless the latest Activate
 * had data sending enabled.
 */
using System.Text.Json.Nodes;

namespace Velmor.Platform.Analytics;

/// <summary>Stands in for AppMetrica by writing "analytics/appmetrica.jsonl".</summary>
sealed class LocalAppMetrica() : AnalyticsFile("appmetrica"), IAppMetrica
{
    bool isCollecting;

    public void Activate(AppMetricaSettings settings)
    {
        isCollecting = settings.DataSendingEnabled;
        Report("session", null, null);
    }

    /// <summary>
    /// Parsing nests the parameters as JSON in the line instead of as quoted text; malformed text
    /// throws here, even while nothing is collected.
    /// </summary>
    public void ReportEvent(string name, string? json = null) =>
        Report("event", name, json is null ? null : JsonNode.Parse(json));

    public void ReportRevenue(Revenue revenue) => Report("revenue", null, revenue);

    public void ReportAdRevenue(AdRevenue revenue) => Report("ad_revenue", null, revenue);

    void Report(string kind, string? subject, object? data)
    {
        if (isCollecting)
            Append(kind, subject, data);
    }
}
