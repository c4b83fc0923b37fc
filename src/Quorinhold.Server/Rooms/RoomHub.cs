using System.Text.Json;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>
/// The door to the <see cref="RoomService"/>. Arguments arrive as raw JSON so that whatever is malformed ends the
/// sender's connection, where the hub's own binding would only skip the call.
/// </summary>
sealed class RoomHub(RoomService service) : Hub
{
    RoomSession? Session
    {
        get => Context.Items.TryGetValue(typeof(RoomSession), out var session) ? (RoomSession?)session : null;
        set => Context.Items[typeof(RoomSession)] = value;
    }

    [HubMethodName(RoomWire.OpenMethod)]
    public ChannelReader<ServerPacket> Open(JsonElement login)
    {
        if (Session is null && Read<RoomLogin>(login) is { } proof && proof.IsGenuine())
            return (Session = service.Open(proof.UserId, Context.Abort)).Outbox;

        Context.Abort();
        var nothing = Channel.CreateUnbounded<ServerPacket>();
        nothing.Writer.Complete();
        return nothing;
    }

    [HubMethodName(RoomWire.SendMethod)]
    public void Send(JsonElement packet)
    {
        if (Session is { } session && Read<ClientPacket>(packet) is { } sent && PacketLimits.Allow(sent))
            service.Apply(session, sent);
        else
            Drop();
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Drop();
        return Task.CompletedTask;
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
