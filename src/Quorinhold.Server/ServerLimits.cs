using System.Net;
using System.Text.Json;

namespace Quorinhold.Server;

/// <summary>
/// What one address, account or connection may ask of the server. Every default is far above what an honest game
/// asks, so only a stranger who means harm meets one. A host changes them in "limits.json" in the data folder.
/// </summary>
public sealed record ServerLimits
{
    const string FileName = "limits.json";

    /// <summary>A rate that is never reached: the limiter counts nothing.</summary>
    public const int Unlimited = int.MaxValue;

    // As the web server believes by default: this machine.
    static readonly string[] DefaultProxies = ["::1"];
    static readonly string[] DefaultNetworks = ["127.0.0.0/8"];

    /// <summary>
    /// For a server that only its own machine's game plays on, such as the one that a game embeds: callers are not
    /// counted, and what each account keeps is bounded as on any other server.
    /// </summary>
    public static ServerLimits Unmetered { get; } = new()
    {
        CallsPerAddressPerMinute = Unlimited,
        CallsPerAccountPerMinute = Unlimited,
        AccountsPerAddressPerHour = Unlimited,
        RoomConnectionsPerAddressPerMinute = Unlimited,
        OpenRoomConnectionsPerAddress = Unlimited,
        RoomsPerAddress = Unlimited,
    };

    /// <summary>Requests that one address may make at once, and again each minute.</summary>
    public int CallsPerAddressPerMinute { get; init; } = 1200;

    /// <summary>
    /// Requests that one signed-in account may make at once, and again each minute. Each service has accounts of its
    /// own, so this counts the calls of one service.
    /// </summary>
    public int CallsPerAccountPerMinute { get; init; } = 600;

    /// <summary>
    /// Accounts that one address may create at once, and again each hour, of both services together. A game's first
    /// start creates two.
    /// </summary>
    public int AccountsPerAddressPerHour { get; init; } = 40;

    /// <summary>
    /// The text that one account may keep: saves, statistics, purchases, report ids, user data and events.
    /// </summary>
    public int StorageCharactersPerAccount { get; init; } = 4 * 1024 * 1024;

    /// <summary>
    /// The size that the database may grow to, in megabytes. Beyond it writes are refused, as on a full disk, and
    /// reads are still answered.
    /// </summary>
    public int DatabaseMegabytes { get; init; } = 8 * 1024;

    /// <summary>
    /// How many leading bits of an IPv6 address make an address here. One subscriber is given a whole /64, so all
    /// of its addresses count as one.
    /// </summary>
    public int Ipv6PrefixLength { get; init; } = 64;

    /// <summary>
    /// The proxies whose <c>X-Forwarded-For</c> is believed, by address. Any other caller counts under its own
    /// address, whatever it sends.
    /// </summary>
    public IReadOnlyList<string> KnownProxies { get; init; } = DefaultProxies;

    /// <summary>The networks whose every address is a proxy that is believed, as "10.0.0.0/8".</summary>
    public IReadOnlyList<string> KnownNetworks { get; init; } = DefaultNetworks;

    /// <summary>
    /// Room sessions and room connections that one address may open at once, and again each minute. A game opens one
    /// of each every time that it goes online.
    /// </summary>
    public int RoomConnectionsPerAddressPerMinute { get; init; } = 60;

    /// <summary>
    /// Room connections that one address may hold open at the same time. Each may keep a room alive, so this, not
    /// the room limit of the whole service, is what keeps one stranger from filling the server for everyone else.
    /// </summary>
    public int OpenRoomConnectionsPerAddress { get; init; } = 32;

    /// <summary>Rooms that the service holds at once, with or without players.</summary>
    public int Rooms { get; init; } = 10_000;

    /// <summary>Characters in a room's table, keys and values together.</summary>
    public int RoomTableCharacters { get; init; } = 16 * 1024;

    /// <summary>Characters in a player's properties, keys and values together.</summary>
    public int PlayerTableCharacters { get; init; } = 4 * 1024;

    /// <summary>The longest that a room may keep an absent player's place.</summary>
    public TimeSpan LongestAbsence { get; init; } = TimeSpan.FromHours(24);

    /// <summary>The longest that a room may outlive its last active player.</summary>
    public TimeSpan LongestEmptyRoom { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Rooms that connections from one address may have made and that still live, those that linger empty included.
    /// A room outlives its connection, so the limit on open connections alone does not bound them.
    /// </summary>
    public int RoomsPerAddress { get; init; } = 64;

    /// <summary>The same for the rooms that one user has made. A game makes one for each match that it hosts.</summary>
    public int RoomsPerUser { get; init; } = 8;

    /// <summary>Commands in one packet of a room connection. A game sends one packet a frame.</summary>
    public int RoomCommandsPerPacket { get; init; } = 256;

    /// <summary>
    /// Commands that one room connection may send at once, and again each minute; an empty packet counts as one. A
    /// connection beyond it, or beyond <see cref="RoomCommandsPerPacket"/>, is ended.
    /// </summary>
    public int RoomCommandsPerConnectionPerMinute { get; init; } = 30_000;

    /// <summary>Reads the host's "limits.json", whose members replace the defaults that they name.</summary>
    /// <exception cref="IOException">The file is unreadable or holds a value that is not positive.</exception>
    internal static ServerLimits Load(string dataFolder, ServerLimits defaults)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path)) return defaults;
        try
        {
            var limits = JsonSerializer.Deserialize<ServerLimits>(File.ReadAllBytes(path), FileJson)
                ?? throw new JsonException("The file holds no limits.");
            if (!limits.IsPositive())
                throw new IOException($"{path} holds a limit that is not positive.");
            if (limits.Ipv6PrefixLength > 128)
                throw new IOException($"{path} holds an IPv6 prefix longer than 128 bits.");
            if (limits.KnownProxies is null || limits.KnownNetworks is null)
                throw new IOException($"{path} gives no list of known proxies or networks.");
            _ = (limits.Proxies, limits.ProxyNetworks);
            return limits;
        }
        catch (Exception mistake) when (mistake is JsonException or FormatException)
        {
            throw new IOException($"{path} is not a set of limits: {mistake.Message}", mistake);
        }
    }

    /// <exception cref="FormatException">An entry is not an IP address.</exception>
    internal IPAddress[] Proxies =>
    [
        .. KnownProxies.Select(address => IPAddress.TryParse(address, out var ip)
            ? ip
            : throw new FormatException($"'{address}' in knownProxies is not an IP address.")),
    ];

    /// <exception cref="FormatException">An entry is not a network.</exception>
    internal IPNetwork[] ProxyNetworks =>
    [
        .. KnownNetworks.Select(network => IPNetwork.TryParse(network, out var parsed)
            ? parsed
            : throw new FormatException($"'{network}' in knownNetworks is not a network such as 10.0.0.0/8.")),
    ];

    static readonly JsonSerializerOptions FileJson = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    bool IsPositive() =>
        new long[]
        {
            CallsPerAddressPerMinute, CallsPerAccountPerMinute, AccountsPerAddressPerHour, StorageCharactersPerAccount,
            DatabaseMegabytes, Ipv6PrefixLength, RoomConnectionsPerAddressPerMinute, OpenRoomConnectionsPerAddress,
            Rooms, RoomTableCharacters, PlayerTableCharacters, LongestAbsence.Ticks, LongestEmptyRoom.Ticks,
            RoomsPerAddress, RoomsPerUser, RoomCommandsPerPacket, RoomCommandsPerConnectionPerMinute,
        }.All(limit => limit > 0);
}
