using System.Globalization;
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Stores;

namespace Quorinhold.Services.Analytics;

/// <summary>The settings and habits that the two sinks share. The first sink of each kind stays the live one.</summary>
abstract class AnalyticsSink<TSelf> : PersistentSingleton<TSelf> where TSelf : AnalyticsSink<TSelf>
{
    public bool isDebug { get; init; }

    /// <summary>
    /// Reports purchases in thousands of tomans under the name of dollars. Off while callers pass dollars.
    /// </summary>
    public bool sendTomanAsUSD_pelluxStyle { get; init; }

    protected void Trace(string message)
    {
        if (isDebug)
            Log.Info(message);
    }

    protected void TracePurchase(string service, string itemName, float value, string currency) => Trace(
        FormattableString.Invariant($"{service} PurchaseEvent: {itemName} Currency:{currency} Value:{value}"));

    /// <summary>A parameter's value as the services take it: a number as it is, anything else as text.</summary>
    protected static object ValueOf(AnalyticsKeyValue record) => record is { isString: false, value: { } number }
        ? number
        : Convert.ToString(record.value, CultureInfo.InvariantCulture) ?? "";

    protected (float Value, string Currency) AsReported(float value, string currency) => sendTomanAsUSD_pelluxStyle
        ? (VelmorApp.Services.Require<IVelmorPurchaseManager>().GetUSDPelluxStylePrice(value) / 10_000, "USD")
        : (value, currency);
}
