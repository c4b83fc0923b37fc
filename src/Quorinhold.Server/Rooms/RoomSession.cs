using System.Threading.Channels;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>One logged-in connection. Used only under the <see cref="RoomService"/>'s lock.</summary>
/// <param name="unsent">Where the session puts itself while it has something to send.</param>
/// <param name="hangUp">Ends the connection.</param>
/// <param name="maxCharacters">How long the player's property keys and values may be together.</param>
/// <param name="address">Where the connection comes from, as its rooms are counted; null when they are not.</param>
sealed class RoomSession(
    string userId, string? address, int outboxCapacity, int maxCharacters, Queue<RoomSession> unsent, Action hangUp)
{
    readonly Channel<ServerPacket> outbox = Channel.CreateBounded<ServerPacket>(outboxCapacity);
    readonly Queue<(long Generation, ServerPacket Packet)> held = [];
    List<RoomEvent>? news;
    long acknowledged;

    public string UserId => userId;

    public string? Address => address;

    /// <summary>The player's properties, which go with it into every room that it enters.</summary>
    public PropertyTable Properties { get; } = new(maxCharacters);

    public RoomMember? Member { get; set; }

    /// <summary>The one room that this connection may be in, once it has entered one.</summary>
    public HostedRoom? Room { get; set; }

    public bool IsClosed { get; private set; }

    public ChannelReader<ServerPacket> Outbox => outbox;

    public void Tell(RoomEvent happened) => BeginPacket().Add(happened);

    public void Acknowledge(long sequence)
    {
        acknowledged = sequence;
        BeginPacket();
    }

    /// <summary>Whether packets wait for the disk.</summary>
    public bool IsHolding => held.Count > 0;

    /// <summary>
    /// Sends all that was told since the last call as one packet, once the changes of <paramref name="generation"/>
    /// are on the disk; 0 sends it as soon as the packets before it have gone.
    /// </summary>
    /// <returns>False when the client has fallen too far behind.</returns>
    public bool TrySend(double now, long generation)
    {
        var packet = new ServerPacket(now, acknowledged, news ?? []);
        news = null;
        if (IsClosed) return true;
        if (generation == 0 && held.Count == 0) return outbox.Writer.TryWrite(packet);

        held.Enqueue((Math.Max(generation, held.Count > 0 ? held.Last().Generation : 0), packet));
        return held.Count <= outboxCapacity;
    }

    /// <summary>Sends the packets that waited for changes up to <paramref name="generation"/>.</summary>
    /// <returns>False when the client has fallen too far behind.</returns>
    public bool Release(long generation)
    {
        while (held.TryPeek(out var waiting) && waiting.Generation <= generation)
        {
            held.Dequeue();
            if (!IsClosed && !outbox.Writer.TryWrite(waiting.Packet)) return false;
        }

        return true;
    }

    /// <summary>Leaves the room, if any, and ends the connection. Harmless when repeated.</summary>
    public void Close(double now)
    {
        if (IsClosed) return;
        IsClosed = true;
        Member?.Room.Deactivate(Member, now);
        outbox.Writer.Complete();
        hangUp();
    }

    List<RoomEvent> BeginPacket()
    {
        if (news is null) unsent.Enqueue(this);
        return news ??= [];
    }
}
