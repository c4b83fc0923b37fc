using Quorinhold.Protocol.Rooms;
using Velmor.Engine;

namespace Velmor.Platform.Rooms;

/// <summary>
/// The game's way into a room, at the room service or, in offline mode, on this device. It belongs to the frame
/// thread; its owner calls <see cref="Dispatch"/> early and <see cref="Flush"/> late in every frame. An operation that
/// needs a connection or a room does nothing without one.
/// </summary>
public sealed class RoomClient(RoomLogin login)
{
    readonly ServerClock clock = new();
    IRoomLink? link;
    Task? closing;
    bool leavingUnreported;
    Func<IRoomLink>? queuedLink;

    public RoomServerSettings Settings { get; } = new();

    /// <summary>This device's player. Its user id is the same offline and online.</summary>
    public RoomPlayer LocalPlayer { get; } = new(0, login.UserId);

    /// <summary>True from a connect, or the switch to offline mode, until the disconnect or failure.</summary>
    public bool IsConnected => link is not null || queuedLink is not null;

    public bool IsOffline => link is OfflineLink;

    public Room? CurrentRoom => link?.Room;

    /// <summary>False outside a room.</summary>
    public bool IsMasterClient => CurrentRoom?.MasterActorNumber == LocalPlayer.ActorNumber;

    /// <summary>Seconds on a clock that all members of a room share. It never runs backwards within a room.</summary>
    public double ServerTime => clock.Now;

    /// <summary>Whether a room property was written, and the service has not confirmed or dropped it yet.</summary>
    public bool HasPendingWrites => link?.IsWritePending(null) ?? false;

    /// <summary>Whether this key was written, and the service has not confirmed or dropped the write yet.</summary>
    public bool IsWritePending(string key) => link?.IsWritePending(key) ?? false;

    /// <summary>
    /// Connects to the service, leaving offline mode. It is ignored while connected, and waits for a running
    /// disconnect.
    /// </summary>
    /// <param name="userId">
    /// The id last used. One that this device cannot prove, as after restoring another device's save, is passed over.
    /// </param>
    public void Connect(string? userId = null)
    {
        if (link is OnlineLink) return;
        if (userId is not null && userId != login.UserId)
            Log.Info("[Rooms] The stored user id belongs to another device; connecting under this device's own.");

        link = null;
        Open(() => new OnlineLink(Settings, login, LocalPlayer, clock));
    }

    /// <summary>Switches to offline mode, ending a connection to the service first. Ignored while offline.</summary>
    public void GoOffline()
    {
        if (IsOffline) return;
        Disconnect();
        Open(() => new OfflineLink(LocalPlayer));
    }

    /// <summary>Sends what is still waiting, gives up the room, and ends the connection or offline mode.</summary>
    public void Disconnect()
    {
        queuedLink = null;
        if (link is not { } ending) return;

        LeaveRoom();
        link = null;
        closing = ending.CloseAsync();
    }

    /// <summary>Online, joins the oldest fitting room. Offline, creates one with the expected properties.</summary>
    public void JoinRandomRoom(IReadOnlyList<RoomProperty> expected, int maxPlayers) =>
        link?.Send(new JoinRandomRoom(expected, maxPlayers));

    public void CreateRoom(string name, RoomOptions options) => link?.Send(new CreateRoom(name, options));

    /// <summary>
    /// Online, takes back the place that the room keeps. Offline, creates an empty room of that name.
    /// </summary>
    public void RejoinRoom(string name) => link?.Send(new RejoinRoom(name));

    /// <summary>Leaves as an inactive member, who may return.</summary>
    public void LeaveRoom()
    {
        leavingUnreported |= CurrentRoom is not null;
        SendInRoom(new LeaveRoom());
    }

    /// <summary>Offline the table changes at once; online when the service reports the write.</summary>
    public void SetRoomProperty(string key, PropertyValue value) => SendInRoom(new SetRoomProperty(key, value));

    /// <summary>Works outside a room too: the player's properties go with it into every room.</summary>
    public void SetPlayerProperty(string key, PropertyValue value)
    {
        LocalPlayer.Table[key] = value;
        link?.Send(new SetPlayerProperty(key, value));
    }

    public void SetRoomOpen(bool isOpen) => SendInRoom(new SetRoomOpen(isOpen));

    public void SetRoomLifetimes(RoomLifetimes lifetimes) => SendInRoom(new SetRoomLifetimes(lifetimes));

    /// <summary>Reports what has happened since the last call.</summary>
    public void Dispatch(IRoomCallbacks callbacks)
    {
        clock.BeginFrame();
        if (leavingUnreported)
        {
            leavingUnreported = false;
            callbacks.OnLeftRoom();
        }

        if (closing is { IsCompleted: true })
            FinishDisconnect(callbacks);
        else if (link is { } current)
            Dispatch(current, callbacks);
    }

    /// <summary>Sends this frame's operations as one packet, which every member receives in one dispatch.</summary>
    public void Flush() => link?.Flush();

    /// <summary>
    /// Makes one empty round trip, after which all that the service had sent so far has arrived. A virtual clock waits
    /// for it, which lets games in several processes be stepped together.
    /// </summary>
    public void Synchronize() => (link as OnlineLink)?.Synchronize();

    void Dispatch(IRoomLink current, IRoomCallbacks callbacks)
    {
        current.Dispatch(callbacks);
        if (current != link || current.Failure is not { } cause) return;

        link = null;
        current.CloseAsync().Forget();
        callbacks.OnDisconnected(cause);
    }

    void Open(Func<IRoomLink> open)
    {
        if (closing is null) link = open();
        else queuedLink = open;
    }

    void FinishDisconnect(IRoomCallbacks callbacks)
    {
        (link, closing, queuedLink) = (queuedLink?.Invoke(), null, null);
        callbacks.OnDisconnected(DisconnectCause.DisconnectByClientLogic);
    }

    void SendInRoom(RoomCommand command)
    {
        if (CurrentRoom is not null) link?.Send(command);
    }
}
