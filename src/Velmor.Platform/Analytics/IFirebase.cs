namespace Velmor.Platform.Analytics;

public enum DependencyStatus
{
    Available,
    UnavailableOther,
}

/// <param name="Value">A text, a 64-bit integer or a double.</param>
public readonly record struct EventParameter(string Name, object Value);

/// <summary>What the game asks of Firebase's analytics and crash reports.</summary>
public interface IFirebase
{
    /// <summary>Finds out whether the service can be used on this device. Completes on a later frame.</summary>
    Task<DependencyStatus> CheckDependencies();

    void EnableCollection();

    void LogEvent(string name, params ReadOnlySpan<EventParameter> parameters);

    void SetUserProperty(string name, string value);

    void SetCrashKey(string key, string value);
}
