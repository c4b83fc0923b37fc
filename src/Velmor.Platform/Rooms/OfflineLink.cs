/*
 * Plays the room service locally for a RoomClient in offline mode. Send changes the room
 * immediately and queues a matching report, and Dispatch later hands the queued reports to the
 * callbacks, so game code sees the same order of events as online. Leaving or closing empties both
 * the room and the queue.
 */
using Quorinhold.Protocol.Rooms;

namespace Velmor.Platform.Rooms;

/// <summary>
/// A room on this device, whose only member is its master. Changes apply at once and are reported later.
/// </summary>
sealed class OfflineLink : IRoomLink
{
    const string RandomRoomName = "OfflineGame";

    readonly RoomPlayer localPlayer;
    readonly Queue<Action<IRoomCallbacks>> reports = [];

    public OfflineLink(RoomPlayer localPlayer)
    {
        this.localPlayer = localPlayer;
        reports.Enqueue(callbacks => callbacks.OnConnectedToMaster());
    }

    public Room? Room { get; private set; }

    public DisconnectCause? Failure => null;

    public void Send(RoomCommand command)
    {
        switch (command)
        {
            case JoinRandomRoom search:
                Enter(RandomRoomName, new RoomOptions { MaxPlayers = search.MaxPlayers, Properties = search.Expected });
                break;
            case CreateRoom(var name, var options):
                Enter(name, options);
                break;
            case RejoinRoom(var name):
                Enter(name, new RoomOptions());
                break;
            case LeaveRoom:
                Room = null;
                // Reports still waiting would speak of a room that is gone. RoomClient itself
                // reports the leaving.
                reports.Clear();
                break;
            case SetRoomProperty(var key, var value) when Room is not null:
                Room.Table[key] = value;
                // The report keeps the value of its own write: after writing 1 and then 2 in one
                // frame, the table holds 2, but both values are reported in turn.
                reports.Enqueue(callbacks => callbacks.OnRoomPropertiesUpdate([new(key, value)]));
                break;
            case SetPlayerProperty(var key, var value) when Room is not null:
                // Only reports, since RoomClient has already stored the value in the local
                // player's table.
                reports.Enqueue(callbacks => callbacks.OnPlayerPropertiesUpdate(localPlayer, [new(key, value)]));
                break;
            case SetRoomOpen(var isOpen):
                Room?.IsOpen = isOpen;
                break;
            case SetRoomLifetimes(var lifetimes):
                Room?.Lifetimes = lifetimes;
                break;
        }
    }

    public bool IsWritePending(string? key) => false;

    public void Dispatch(IRoomCallbacks callbacks)
    {
        // The count is taken first, so if two reports are due and the first callback writes a
        // property, that third report waits for the next dispatch. TryDequeue ends the loop when a
        // callback leaves the room and clears the queue.
        for (var due = reports.Count; due > 0 && reports.TryDequeue(out var report); due--)
            report(callbacks);
    }

    public void Flush()
    {
        // Nothing leaves the device.
    }

    public Task CloseAsync()
    {
        Room = null;
        reports.Clear();
        return Task.CompletedTask;
    }

    void Enter(string name, RoomOptions options)
    {
        // Must precede the Room constructor, which files the player under this number. It equals
        // the snapshot's master number, which makes the player master.
        localPlayer.ActorNumber = 1;
        Room = new Room(
            new RoomSnapshot(name, options.MaxPlayers, options.IsOpen, options.Lifetimes, 1, options.Properties, []),
            localPlayer);
        reports.Enqueue(callbacks => callbacks.OnCreatedRoom());
        reports.Enqueue(callbacks => callbacks.OnJoinedRoom());
    }
}
