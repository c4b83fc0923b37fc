/*
 * Turns each batch of service events into changes to the local room copy, followed by callbacks to
 * the game. The batch Apply gathers neighbouring property writes into one report and hands every
 * other event to the single-event Apply. That one deals with events that need no room, and passes
 * the rest to ApplyInside only while a Room exists. State is changed before the matching callback
 * runs, so a callback already reads the new state.
 */
using Quorinhold.Protocol.Rooms;
using Velmor.Engine;

namespace Velmor.Platform.Rooms;

/// <summary>Keeps the client's copy of its room in step with the service's events, and reports each one.</summary>
sealed class RoomMirror(RoomPlayer localPlayer)
{
    /// <summary>
    /// Null until a RoomEntered event, and again after Leave. Each RoomEntered puts a whole new
    /// Room here instead of updating the old one.
    /// </summary>
    public Room? Room { get; private set; }

    /// <summary>Forgets the room at once; events of it that are still on their way are passed over.</summary>
    public void Leave() => Room = null;

    /// <summary>
    /// A run of property writes ends at the first event of another kind. For set a, set b,
    /// MemberEntered, set c the callbacks are properties [a, b], player entered, properties [c].
    /// </summary>
    public void Apply(IReadOnlyList<RoomEvent> events, IRoomCallbacks callbacks)
    {
        List<RoomProperty> written = [];
        foreach (var happened in events)
        {
            if (happened is RoomPropertySet(var key, var value))
            {
                // Without a room the assignment is skipped; the pair still joins the list, but
                // ReportWritten then drops it.
                Room?.Table[key] = value;
                written.Add(new RoomProperty(key, value));
                continue;
            }

            // Reporting first keeps the callbacks in the order of the events, and must come before
            // a RoomEntered replaces the room the writes belong to.
            ReportWritten();
            Apply(happened, callbacks);
        }

        ReportWritten();

        void ReportWritten()
        {
            if (written.Count == 0) return;
            // Checked here as well because a callback earlier in the batch may have called Leave.
            if (Room is not null) callbacks.OnRoomPropertiesUpdate(written);
            // A new list, not a cleared one, since the callback was given the old list and may
            // still hold it.
            written = [];
        }
    }

    void Apply(RoomEvent happened, IRoomCallbacks callbacks)
    {
        switch (happened)
        {
            case Welcomed:
                callbacks.OnConnectedToMaster();
                break;
            case CommandRefused(var code, var message):
                // An honest game stays far below every limit of the service.
                Log.Error($"[Rooms] The service refused a command ({code}): {message}");
                break;
            case RoomEntered(var snapshot, var actorNumber, var created):
                localPlayer.ActorNumber = actorNumber;
                Room = new Room(snapshot, localPlayer);
                // The room's creator gets both callbacks, created before joined; anyone else gets
                // only the second.
                if (created) callbacks.OnCreatedRoom();
                callbacks.OnJoinedRoom();
                break;
            case EntryRefused(EntryKind.JoinRandom, var error):
                callbacks.OnJoinRandomFailed(error, Explain(error));
                break;
            case EntryRefused(EntryKind.Create, var error):
                callbacks.OnCreateRoomFailed(error, Explain(error));
                break;
            // Must stay below the two specific kinds, as it takes whatever entry kind is left.
            case EntryRefused(_, var error):
                callbacks.OnJoinRoomFailed(error, Explain(error));
                break;
            default:
                if (Room is { } room) ApplyInside(room, happened, callbacks);
                break;
        }
    }

    void ApplyInside(Room room, RoomEvent happened, IRoomCallbacks callbacks)
    {
        switch (happened)
        {
            case MemberEntered(var member):
                callbacks.OnPlayerEnteredRoom(room.Admit(member));
                break;
            // The member stays in the table as inactive, so a return finds its place; only
            // MemberExpired removes it, without a callback.
            case MemberLeft(var actorNumber):
                room.Members[actorNumber].IsActive = false;
                callbacks.OnPlayerLeftRoom(room.Members[actorNumber]);
                break;
            case MemberExpired(var actorNumber):
                room.Members.Remove(actorNumber);
                break;
            case MasterChanged(var actorNumber):
                room.MasterActorNumber = actorNumber;
                callbacks.OnMasterClientSwitched(room.Members[actorNumber]);
                break;
            case PlayerPropertySet(var actorNumber, var key, var value):
                var player = room.Members[actorNumber];
                // The local player's table is not written from the event, but the callback still
                // runs for it.
                if (player != localPlayer) player.Table[key] = value;
                callbacks.OnPlayerPropertiesUpdate(player, [new RoomProperty(key, value)]);
                break;
            case RoomSettingsChanged(var isOpen, var lifetimes):
                (room.IsOpen, room.Lifetimes) = (isOpen, lifetimes);
                break;
        }
    }

    static string Explain(EntryError error) => error switch
    {
        EntryError.NoMatch => "No open room fits the search.",
        EntryError.NameTaken => "A room of that name exists already.",
        EntryError.NoSuchRoom => "The room does not exist any more.",
        EntryError.NotAMember => "The room keeps no place for this player.",
        EntryError.ServiceFull => "The service holds as many rooms as it can.",
        EntryError.OneRoomPerConnection => "This connection has been in another room.",
        EntryError.TableTooLarge => "The room's properties are more than the service keeps.",
        EntryError.TooManyRooms => "This player or address has made as many rooms as the service keeps for one.",
        _ => "The player is in a room already.",
    };
}
