namespace Velmor.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogSeverity Severity, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Severity}: {Message}" : $"{Severity}: {Exception}";
}

/// <summary>
/// The run's log, usable from any thread. An error means a fault: tests fail on one they did not expect.
/// </summary>
public static class Log
{
    public static void Info(string message) => Write(new(LogSeverity.Info, message));

    public static void Warning(string message) => Write(new(LogSeverity.Warning, message));

    public static void Error(string message) => Write(new(LogSeverity.Error, message));

    public static void Error(Exception exception) => Write(new(LogSeverity.Error, exception.Message, exception));

    /// <summary>Runs a callback so that a failure is logged and ends only that callback.</summary>
    public static void Guard(Action callback) => Guard(static run => run(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }

    /// <summary>Raises an event so that a failing subscriber spares the others.</summary>
    public static void GuardEach(Action? subscribers)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            Guard(subscriber);
    }

    /// <inheritdoc cref="GuardEach(Action)"/>
    public static void GuardEach<T>(Action<T>? subscribers, T argument)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
            Guard(subscriber, argument);
    }

    static void Write(LogEntry entry) => FrameLoop.CurrentOrNull?.Options.LogSink(entry);
}
