using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Quorinhold.Protocol.Rooms;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Rooms;

/// <summary>The rooms of online Hokm. They live in memory only.</summary>
sealed class RoomsFeature : IServerFeature
{
    public string Name => "rooms";

    public void AddServices(IServiceCollection services)
    {
        services.AddSingleton(new RoomServiceSettings()).AddSingleton<RoomService>();
        services.AddSignalR().AddHubOptions<RoomHub>(hub =>
        {
            hub.KeepAliveInterval = RoomWire.KeepAlive;
            hub.MaximumReceiveMessageSize = RoomWire.MaxMessageBytes;
        });
        services.AddOptions<HubOptions<RoomHub>>()
            .PostConfigure<RoomServiceSettings>((hub, settings) => hub.ClientTimeoutInterval = settings.SilenceLimit);
    }

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapHub<RoomHub>(RoomWire.HubPath, hub => hub.Transports = HttpTransportType.WebSockets);
}

/// <summary>The room service's own limits.</summary>
sealed record RoomServiceSettings
{
    /// <summary>A client that gives no sign of life for this long has dropped.</summary>
    public TimeSpan SilenceLimit { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The longest lifetimes that a room can ask for.</summary>
    public RoomLifetimes LongestLifetimes { get; init; } = new(24 * 60 * 60 * 1000, 10 * 60 * 1000);

    /// <summary>A client that has this many packets waiting is not reading them, and is dropped.</summary>
    public int OutboxCapacity { get; init; } = 1024;
}
