namespace Velmor.Platform.Rooms;

/// <summary>The transports that remote configuration can name.</summary>
public enum ConnectionProtocol { Udp = 0, Tcp = 1, WebSocket = 4, WebSocketSecure = 5 }

/// <summary>Where the next connect goes. Remote configuration may change these at any time.</summary>
public sealed class RoomServerSettings
{
    /// <summary>Names the game at a hosted service. Our own service hosts one game and does not ask for it.</summary>
    public string AppId { get; set; } = "";

    /// <summary>True to use the game's own server, false to use <see cref="Server"/> and <see cref="Port"/>.</summary>
    public bool UseNameServer { get; set; } = true;

    /// <summary>The host of a dedicated room server.</summary>
    public string Server { get; set; } = "";

    /// <summary>The port of a dedicated room server; 0 for the protocol's usual one.</summary>
    public int Port { get; set; }

    /// <summary>The service speaks web sockets only, so this just decides whether they are encrypted.</summary>
    public ConnectionProtocol Protocol { get; set; } = ConnectionProtocol.WebSocket;

    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>For tests: a delay, on the engine's clock, added to every packet in each direction.</summary>
    public TimeSpan SimulatedLatency { get; set; }

    /// <summary>The dedicated server that the settings name, or null when they leave it to the game's own.</summary>
    public Uri? DedicatedServer
    {
        get
        {
            if (UseNameServer || Uri.CheckHostName(Server) == UriHostNameType.Unknown) return null;
            var scheme = Protocol == ConnectionProtocol.WebSocketSecure ? Uri.UriSchemeHttps : Uri.UriSchemeHttp;
            return new UriBuilder(scheme, Server, Port is > 0 and <= ushort.MaxValue ? Port : -1).Uri;
        }
    }
}
