using Quorinhold.Server;

namespace Quorinhold.Hosting;

/// <summary>The game's own server, on a loopback port. It begins to start at once, off the calling thread.</summary>
public sealed class EmbeddedServer : IDisposable
{
    public const string FolderName = "server";

    readonly ServerOptions options;
    readonly Action<LogEntry> log;
    Task<QuorinholdServer?>? running;

    public EmbeddedServer(DataFolder data, TimeProvider time, Action<LogEntry> log)
    {
        options = new ServerOptions
        {
            DataFolder = Path.Combine(data.FullPath, FolderName),
            Time = time,

            // A link within one process does not fall silent; only a busy machine can make it seem so.
            RoomSilenceLimit = TimeSpan.FromMinutes(2),

            // Only this machine's player plays on it, and counting that player's calls would protect nothing.
            Limits = ServerLimits.Unmetered,
        };
        this.log = log;
        var first = running = Launch(options);
        Address = Task.Run(async () => (await first)?.Address);
    }

    /// <summary>Null when the server could not start; that is logged, and the game plays offline.</summary>
    public Task<Uri?> Address { get; }

    /// <summary>The server while it runs. Reading this waits for a start that is under way.</summary>
    public QuorinholdServer? Instance => running?.Result;

    /// <summary>Starts the stopped server again at the same address, and waits until it listens.</summary>
    public void Start()
    {
        running ??= Launch(options with { Urls = Address.Result?.GetLeftPart(UriPartial.Authority) ?? options.Urls });
        running.Wait();
    }

    /// <summary>Waits until the server has stopped.</summary>
    public void Stop()
    {
        if (Instance is { } server)
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
        running = null;
    }

    public void Dispose() => Stop();

    Task<QuorinholdServer?> Launch(ServerOptions settings) => Task.Run(async () =>
    {
        try
        {
            return await QuorinholdServer.StartAsync(settings);
        }
        catch (Exception exception)
        {
            log(new LogEntry(LogSeverity.Error, $"The embedded server did not start: {exception.Message}", exception));
            return null;
        }
    });
}
