/*
 * Plugs online rooms into the server in two steps. AddServices registers the room services and
 * sets up SignalR for the hub; Map, which resolves from the finished container and so must come
 * later, exposes the sign-in request and the hub.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;
using Quorinhold.Protocol.Rooms;
using Quorinhold.Server.Hosting;
using Quorinhold.Server.Sessions;

namespace Quorinhold.Server.Rooms;

/// <summary>The rooms of online Hokm.</summary>
sealed class RoomsFeature : IServerFeature
{
    public string Name => "rooms";

    public IReadOnlyList<string> Schema => RoomArchive.Schema;

    public void AddServices(IServiceCollection services)
    {
        // Hub instances last for one call, so state shared between connections belongs in these
        // singletons.
        services.AddSingleton<RoomArchive>().AddSingleton<RoomService>().AddHostedService<RoomKeeper>();
        services.AddSignalR().AddHubOptions<RoomHub>(hub =>
        {
            hub.KeepAliveInterval = RoomWire.KeepAlive;
            hub.MaximumReceiveMessageSize = RoomWire.MaxMessageBytes;
        });
        // The limit comes from ServerOptions, known only once the container exists, and overrides
        // any value configured earlier.
        services.AddOptions<HubOptions<RoomHub>>()
            .PostConfigure<ServerOptions>((hub, server) => hub.ClientTimeoutInterval = server.RoomSilenceLimit);
        // Must follow AddSignalR, which registers the plain JSON protocol removed here. Protocols
        // are shared by the host's hubs, not just RoomHub.
        services.RemoveAll<IHubProtocol>().AddSingleton<IHubProtocol>(provider => new StrictHubProtocol(
            new JsonHubProtocol(provider.GetRequiredService<IOptions<JsonHubProtocolOptions>>())));
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        // The rooms of the last run are read before the first login, which never waits for them.
        routes.ServiceProvider.GetRequiredService<RoomService>();
        var tokens = routes.ServiceProvider.GetRequiredService<SessionTokens>();
        routes.MapPost(RoomWire.SessionPath, async context =>
            await context.Response.WriteAsJsonAsync(await RoomHub.SignInAsync(context.Request, tokens), RoomWire.Json))
            .RequireRateLimiting(CallLimiter.RoomConnectionsPolicy);
        // Clients cannot fall back to long polling or server-sent events. The rate limit also
        // covers the hub's negotiate request.
        routes.MapHub<RoomHub>(RoomWire.HubPath, hub => hub.Transports = HttpTransportType.WebSockets)
            .RequireRateLimiting(CallLimiter.RoomConnectionsPolicy);
    }
}
