/*
 * Gives each class one logger whose lines start with the package and class name, as in "Orvane :
 * OrvaneUpdater - ". The host is looked up at each write, so a class can fetch its logger into a
 * static field before a host is attached.
 */
namespace Orvane;

/// <summary>Writes log lines that name the package and the class that they come from.</summary>
public sealed class OrvaneDebug
{
    public const string PackageName = "Orvane";

    static readonly Dictionary<Type, OrvaneDebug> Loggers = [];

    readonly string _prefix;

    OrvaneDebug(Type owner) => _prefix = $"{PackageName} : {owner.Name} - ";

    /// <summary>
    /// The assignment yields the new logger, so one expression both caches and returns it.
    /// </summary>
    public static OrvaneDebug Get(Type owner) =>
        Loggers.TryGetValue(owner, out var logger) ? logger : Loggers[owner] = new OrvaneDebug(owner);

    public void Log(string message) => Write(OrvaneLogLevel.Info, message);

    public void LogWarning(string message) => Write(OrvaneLogLevel.Warning, message);

    public void LogError(string message) => Write(OrvaneLogLevel.Error, message);

    public void LogException(string message, Exception exception) => Write(OrvaneLogLevel.Error, message, exception);

    void Write(OrvaneLogLevel level, string message, Exception? exception = null) =>
        OrvaneSdk.Host.Log(level, _prefix + message, exception);
}
