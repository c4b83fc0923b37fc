using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Quorinhold.Protocol.Rooms;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Rooms;

/// <summary>The rooms of online Hokm.</summary>
sealed class RoomsFeature : IServerFeature
{
    public string Name => "rooms";

    public void AddServices(IServiceCollection services)
    {
        services.AddSingleton<RoomShelf>().AddSingleton<RoomService>();
        services.AddSignalR().AddHubOptions<RoomHub>(hub =>
        {
            hub.KeepAliveInterval = RoomWire.KeepAlive;
            hub.MaximumReceiveMessageSize = RoomWire.MaxMessageBytes;
        });
        services.AddOptions<HubOptions<RoomHub>>()
            .PostConfigure<ServerOptions>((hub, server) => hub.ClientTimeoutInterval = server.RoomSilenceLimit);
    }

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapHub<RoomHub>(RoomWire.HubPath, hub => hub.Transports = HttpTransportType.WebSockets);
}
