namespace Quorinhold.Hosting;

/// <summary>The game cannot be started. The message is one line, meant for the person who tried.</summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause);
