/*
 * Writes calls straight to the inherited log; EnableCollection only adds a line of its own and
 * gates nothing.
 */
using Velmor.Engine;

namespace Velmor.Platform.Analytics;

/// <summary>Stands in for Firebase by writing "analytics/firebase.jsonl".</summary>
sealed class LocalFirebase() : AnalyticsFile("firebase"), IFirebase
{
    public async Task<DependencyStatus> CheckDependencies()
    {
        await Wait.NextFrame();
        return DependencyStatus.Available;
    }

    public void EnableCollection() => Append("collection_enabled");

    /// <summary>
    /// A span cannot be stored as an object, so it is copied to an array; without parameters the
    /// line has no data.
    /// </summary>
    public void LogEvent(string name, params ReadOnlySpan<EventParameter> parameters) =>
        Append("event", name, parameters.IsEmpty ? null : parameters.ToArray());

    public void SetUserProperty(string name, string value) => Append("user_property", name, value);

    public void SetCrashKey(string key, string value) => Append("crash_key", key, value);
}
