using System.Net;
using System.Net.Sockets;

namespace Quorinhold.Server;

/// <summary>How a server runs. The defaults suit one that is embedded: a free loopback port and no output.</summary>
public sealed record ServerOptions
{
    internal const string Usage =
        "Usage: Quorinhold.Server [--urls http://HOST:PORT] [--data DIR] [--client-key KEY]";

    /// <summary>Holds the database, the signing secret and the operator's files. Created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The addresses to listen on, separated by semicolons. Port 0 picks a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Makes the bound socket that an address listens on; null binds it as the web server does.</summary>
    public Func<EndPoint, Socket>? ListenSocket { get; init; }

    /// <summary>The clock behind sessions, leaderboard periods and rooms.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The key that a game client must present to sign in.</summary>
    public string ClientKey { get; init; } = "defaultkey";

    /// <summary>How long a room client may give no sign of life before it counts as dropped.</summary>
    public TimeSpan RoomSilenceLimit { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>What strangers may ask of the server. A "limits.json" in the data folder replaces these.</summary>
    public ServerLimits Limits { get; init; } = new();

    /// <summary>Whether this is a process of its own, which logs to the console and stops on Ctrl+C.</summary>
    public bool Standalone { get; init; }

    /// <summary>
    /// Told, once, that a query met damage in the database after the start; it may be called on any thread, inside the
    /// query. Null logs it as a critical error, for an operator to mend.
    /// </summary>
    public Action<Exception>? DatabaseDamaged { get; init; }

    /// <summary>Runs after every feature has registered its services, to add a log sink or replace a setting.</summary>
    public Action<IServiceCollection>? ConfigureServices { get; init; }

    /// <exception cref="FormatException">An option is unknown or lacks its value.</exception>
    internal static ServerOptions Parse(string[] args) =>
        args.Chunk(2).Aggregate(
            new ServerOptions { DataFolder = "server-data", Urls = "http://127.0.0.1:7350", Standalone = true },
            (options, pair) => pair switch
            {
                ["--urls", var urls] => options with { Urls = urls },
                ["--data", var folder] => options with { DataFolder = folder },
                ["--client-key", var key] => options with { ClientKey = key },
                _ => throw new FormatException($"'{pair[0]}' is not an option, or lacks its value."),
            });
}
