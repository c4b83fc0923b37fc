namespace Velmor.Engine;

/// <summary>Everything that a run takes from its host: folders, time, chance and the way to the outside.</summary>
public sealed record EngineOptions
{
    /// <summary>The folder for everything the game stores. It must exist.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folders that hold the assets. Where two have the same address, the later one holds.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = [Path.Combine(AppContext.BaseDirectory, "content")];

    /// <summary>The wall clock and the device's time zone.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Makes <see cref="Chance"/> repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>The server's address once it is known, or null when there is no server.</summary>
    public Task<Uri?> Server { get; init; } = Task.FromResult<Uri?>(null);

    /// <summary>What became of the host's own server, once its start has ended.</summary>
    public Task<ServerCondition> ServerCondition { get; init; } = Task.FromResult(Engine.ServerCondition.Usual);

    /// <summary>
    /// Takes the one handler of what befalls the host's own server after its start, replacing the last run's; the host
    /// may call it on any thread.
    /// </summary>
    public Action<Action<ServerCondition>> WatchServer { get; init; } = _ => { };

    /// <summary>
    /// Where the saves are written off the frame. A host that must end a run between two writes, as a kill would,
    /// hands in one that holds them until it lets them run.
    /// </summary>
    public TaskScheduler SaveWriter { get; init; } = TaskScheduler.Default;

    /// <summary>Receives the log. It may be called on any thread.</summary>
    public Action<LogEntry> LogSink { get; init; } = _ => { };

    /// <summary>Hands a link to the operating system and tells whether something took it.</summary>
    public Func<Uri, bool> LaunchLink { get; init; } = _ => false;

    /// <summary>Shows a title and a text outside the window, as the desktop shows its notifications.</summary>
    public Action<string, string> ShowNotification { get; init; } = (_, _) => { };

    /// <summary>
    /// Called once the splash is up and before the first scene is built, which takes a while: a host with a window
    /// shows the picture as it stands, so that the splash is seen at once.
    /// </summary>
    public Action BeforeFirstScene { get; init; } = () => { };
}
