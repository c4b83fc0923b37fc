using Quorinhold.Protocol.Rooms;

namespace Velmor.Platform.Rooms;

/// <summary>
/// What a <see cref="RoomClient"/> reports. Calls come in order from <see cref="RoomClient.Dispatch"/>, never from
/// inside the operation that caused them, and the client's state already shows what they report.
/// </summary>
public interface IRoomCallbacks
{
    /// <summary>Once for every connect and every switch to offline mode; never after leaving a room.</summary>
    void OnConnectedToMaster();

    void OnDisconnected(DisconnectCause cause);

    void OnJoinRandomFailed(EntryError code, string message);

    /// <summary>Followed by <see cref="OnJoinedRoom"/>.</summary>
    void OnCreatedRoom();

    void OnCreateRoomFailed(EntryError code, string message);

    /// <summary>The table and the members are complete; what they already hold is not reported as a change.</summary>
    void OnJoinedRoom();

    void OnJoinRoomFailed(EntryError code, string message);

    void OnLeftRoom();

    /// <summary>Another player entered or returned.</summary>
    void OnPlayerEnteredRoom(RoomPlayer player);

    /// <summary>Another member became inactive. If it was the master, the role has already moved.</summary>
    void OnPlayerLeftRoom(RoomPlayer player);

    void OnMasterClientSwitched(RoomPlayer player);

    /// <summary>
    /// One frame's writes of one member, in the order written. Everybody hears every write in the same order, its
    /// author too, and also when the value did not change.
    /// </summary>
    void OnRoomPropertiesUpdate(IReadOnlyList<RoomProperty> propertiesThatChanged);

    void OnPlayerPropertiesUpdate(RoomPlayer targetPlayer, IReadOnlyList<RoomProperty> changedProps);
}
