using System.Text.Json;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Quorinhold.Protocol.Rooms;
using Quorinhold.Server.Sessions;

namespace Quorinhold.Server.Rooms;

/// <summary>
/// The door to the <see cref="RoomService"/>. The connection carries a room session as its bearer token, and the
/// room's user is that session's user. Arguments arrive as raw JSON so that whatever is malformed ends the sender's
/// connection, where the hub's own binding would only skip the call.
/// </summary>
sealed class RoomHub(RoomService service, SessionTokens tokens, ServerOptions options) : Hub
{
    public const string Audience = "rooms";

    /// <summary>Long enough for a match. It is checked only at the opening, so a connection outlives it.</summary>
    public static readonly TimeSpan SessionLifetime = TimeSpan.FromHours(1);

    RoomSession? Session
    {
        get => Context.Items.TryGetValue(typeof(RoomSession), out var session) ? (RoomSession?)session : null;
        set => Context.Items[typeof(RoomSession)] = value;
    }

    CommandBudget Budget => (CommandBudget)(Context.Items.TryGetValue(typeof(CommandBudget), out var budget)
        ? budget!
        : Context.Items[typeof(CommandBudget)] = new CommandBudget(
            options.Limits.RoomCommandsPerConnectionPerMinute, options.Time));

    [HubMethodName(RoomWire.OpenMethod)]
    public ChannelReader<ServerPacket> Open()
    {
        var http = Context.GetHttpContext();
        if (Session is null && http is not null && tokens.VerifyBearer(Audience, http.Request) is { } signed)
        {
            // Counted under the address, or the network, that room connections are counted under.
            var address = Hosting.CallerAddress.Of(http).ToString();
            return (Session = service.Open(signed.UserId, address, Context.Abort)).Outbox;
        }

        Context.Abort();
        var nothing = Channel.CreateUnbounded<ServerPacket>();
        nothing.Writer.Complete();
        return nothing;
    }

    [HubMethodName(RoomWire.SendMethod)]
    public void Send(JsonElement packet)
    {
        if (Session is { } session
            && Read<ClientPacket>(packet) is { } sent
            && PacketLimits.Allow(sent, options.Limits)
            && Budget.TrySpend(sent.Commands.Count))
            service.Apply(session, sent);
        else
            Drop();
    }

    /// <summary>What <see cref="StrictHubProtocol"/> makes of every message that the service does not take.</summary>
    [HubMethodName(StrictHubProtocol.MalformedMethod)]
    public void Malformed() => Drop();

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Drop();
        return Task.CompletedTask;
    }

    /// <summary>Signs a session for the user whom a login proves, to be the bearer token of a connection.</summary>
    public static async Task<RoomTicket> SignInAsync(HttpRequest request, SessionTokens tokens)
    {
        var login = await JsonSerializer.DeserializeAsync<RoomLogin>(
            request.Body, RoomWire.Json, request.HttpContext.RequestAborted);
        return login is not null && login.IsGenuine()
            ? new RoomTicket(tokens.Issue(Audience, login.UserId, SessionLifetime))
            : throw Hosting.RequestRefusedException.Unauthenticated("The login is not one that its token proves.");
    }

    void Drop()
    {
        if (Session is { } session) service.Close(session);
        else Context.Abort();
    }

    static T? Read<T>(JsonElement json) where T : class
    {
        try
        {
            return json.Deserialize<T>(RoomWire.Json);
        }
        catch (Exception mistake) when (mistake is JsonException or NotSupportedException)
        {
            return null;
        }
    }
}
