using Microsoft.Data.Sqlite;
using Quorinhold.Server;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Hosting;

/// <summary>The game's own server, on a loopback port. It begins to start at once, off the calling thread.</summary>
public sealed class EmbeddedServer : IDisposable
{
    public const string FolderName = "server";

    const string DatabaseName = "server.db";
    const int SqliteCorrupt = 11, SqliteFull = 13, SqliteNotADatabase = 26;
    const int NoSpaceOnUnix = 28;
    const int DiskFullOnWindows = unchecked((int)0x80070070), HandleDiskFullOnWindows = unchecked((int)0x80070027);

    readonly ServerOptions options;
    readonly Action<LogEntry> log;
    readonly Lock gate = new();
    Task<QuorinholdServer?>? running;
    PortHold? hold;
    ServerCondition condition;
    bool isDisposed;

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

            // A server that starts again, as it does after damage, keeps its address: the game's clients hold it.
            ListenSocket = PortHold.IsSupported ? PortHold.BindShared : null,

            // Off the query that met the damage, which the stop waits for.
            DatabaseDamaged = damage => Task.Run(() => Renew(damage)),
        };
        this.log = log;
        var first = running = Launch(options);
        Address = Task.Run(async () => (await first)?.Address);
        Condition = Task.Run(async () =>
        {
            await first;
            return condition;
        });
    }

    /// <summary>Null when the server could not start; that is logged, and the game plays offline.</summary>
    public Task<Uri?> Address { get; }

    /// <summary>What the player is to be told of the first start, once it has ended.</summary>
    public Task<ServerCondition> Condition { get; }

    /// <summary>
    /// Told, on any thread, what befalls the server after its first start: that a damage met by a query had its
    /// database kept aside, and the server begun anew at its address.
    /// </summary>
    public Action<ServerCondition>? Changed { get; set; }

    /// <summary>The server while it runs. Reading this waits for a start that is under way.</summary>
    public QuorinholdServer? Instance => running?.Result;

    /// <summary>Starts the stopped server again at the same address, and waits until it listens.</summary>
    public void Start()
    {
        lock (gate)
        {
            running ??= Launch(
                options with { Urls = Address.Result?.GetLeftPart(UriPartial.Authority) ?? options.Urls });
            running.Wait();
            LetGoOfThePort();
        }
    }

    /// <summary>Waits until the server has stopped. Its port stays its own until it starts again.</summary>
    public void Stop()
    {
        lock (gate)
        {
            if (Instance is { } server)
            {
                hold ??= PortHold.Take(server.Address);
                Task.Run(() => server.DisposeAsync().AsTask()).Wait();
            }

            running = null;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            Stop();
            LetGoOfThePort();
        }
    }

    /// <summary>Keeps the damaged database aside and starts the server again on a new one, as a start would.</summary>
    void Renew(Exception damage)
    {
        lock (gate)
        {
            if (isDisposed || running is null)
                return;

            log(new LogEntry(
                LogSeverity.Warning,
                $"The embedded server's database is damaged ({damage.Message}); it is kept aside, and the server starts"
                + " again with a new one."));
            Stop();
            SetAside(options.DataFolder);
            Start();
        }

        Changed?.Invoke(ServerCondition.SetAside);
    }

    void LetGoOfThePort()
    {
        hold?.Dispose();
        hold = null;
    }

    /// <summary>
    /// Whether the failure comes of a full disk: said so by the database or the file system, or, since a database
    /// may call it a failure to write, found by writing a little beside it.
    /// </summary>
    public static bool IsDiskFull(Exception error, string? folder = null) =>
        Causes(error).Any(cause => cause is SqliteException { SqliteErrorCode: SqliteFull } || IsNoSpace(cause))
        || (folder is not null && Causes(error).Any(cause => cause is SqliteException or IOException) && !HasSpace(folder));

    Task<QuorinholdServer?> Launch(ServerOptions settings) => Task.Run(async () =>
    {
        try
        {
            return await QuorinholdServer.StartAsync(settings);
        }
        catch (Exception exception) when (IsDamaged(exception) && SetAside(settings.DataFolder))
        {
            log(new LogEntry(
                LogSeverity.Warning,
                $"The embedded server's database could not be read ({exception.Message}); it is kept aside, and a new"
                + " one is started."));
            condition = ServerCondition.SetAside;
            return await Relaunch(settings);
        }
        catch (Exception exception)
        {
            return Failed(exception, settings.DataFolder);
        }
    });

    async Task<QuorinholdServer?> Relaunch(ServerOptions settings)
    {
        try
        {
            return await QuorinholdServer.StartAsync(settings);
        }
        catch (Exception exception)
        {
            return Failed(exception, settings.DataFolder);
        }
    }

    QuorinholdServer? Failed(Exception exception, string folder)
    {
        if (IsDiskFull(exception, folder))
        {
            // The player is told; there is nothing for a developer to mend.
            condition = ServerCondition.DiskFull;
            log(new LogEntry(LogSeverity.Warning, $"The embedded server did not start: the disk is full. {exception.Message}"));
        }
        else
        {
            log(new LogEntry(LogSeverity.Error, $"The embedded server did not start: {exception.Message}", exception));
        }

        return null;
    }

    /// <summary>Keeps the unreadable database and its journals under names of their own, as a damaged save is.</summary>
    static bool SetAside(string folder)
    {
        var database = Path.Combine(folder, DatabaseName);
        if (!File.Exists(database))
            return false;

        var suffix = $".unreadable-{DateTime.UtcNow.Ticks}";
        foreach (var companion in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(database + companion))
                File.Move(database + companion, database + companion + suffix);
        }

        return true;
    }

    static bool IsDamaged(Exception error) =>
        Causes(error).Any(cause => cause is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase });

    static bool IsNoSpace(Exception error) =>
        error is IOException { HResult: NoSpaceOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows };

    static bool HasSpace(string folder)
    {
        var probe = Path.Combine(folder, $".space-{Guid.NewGuid():N}");
        try
        {
            File.WriteAllBytes(probe, new byte[64 * 1024]);
            return true;
        }
        catch (IOException error) when (IsNoSpace(error))
        {
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            try
            {
                File.Delete(probe);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A probe that cannot go is a few bytes, and is taken for another next time.
            }
        }
    }

    static IEnumerable<Exception> Causes(Exception error)
    {
        for (Exception? cause = error; cause is not null; cause = cause.InnerException)
        {
            yield return cause;
            if (cause is AggregateException aggregate)
            {
                foreach (var inner in aggregate.InnerExceptions.SelectMany(Causes))
                    yield return inner;
            }
        }
    }
}
