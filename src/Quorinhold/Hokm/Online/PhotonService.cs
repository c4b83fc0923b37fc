using Quorinhold.Hokm.Online.Interruptions;
using Quorinhold.Protocol.Rooms;
using Velmor.Platform.Rooms;

namespace Quorinhold.Hokm.Online;

/// <summary>
/// The transport between a match and its room. It drives the room client, carries every write out, and turns every
/// change of the table into an entity for the readers.
/// </summary>
sealed class PhotonService : PersistentSingleton<PhotonService>
{
    /// <summary>
    /// How long after a write its author sees it at the latest. The master's waits restart at the echo, which gives
    /// the other clients a head start on the steps that follow.
    /// </summary>
    const float EchoDelay = 0.1f;

    const string RestoredOfflineRoom = "OffLine Game";

    static readonly RunLocal<RoomClient> SharedClient = new(static () => new(RoomIdentity.OfThisDevice()));

    int delayedDeliveries;

    public static PhotonService instance => Required;

    public static RoomClient Client => SharedClient.Value;

    /// <summary>Set when the table of a match that is being restored is on its way to the readers.</summary>
    public bool IsRestoredTableDelivered { get; set; }

    /// <summary>Whether everything written so far has come back to the readers.</summary>
    public bool IsSettled => delayedDeliveries == 0 && !Client.HasPendingWrites;

    static Contexts Contexts => Contexts.sharedInstance;

    /// <summary>Hands one entry to the readers' next run.</summary>
    public static void Deliver(string key, string? value) =>
        Contexts.game.CreateEntity().AddRoomPropertiesThatChanged(key, value);

    /// <summary>Writes one key of the current room; outside a room it does nothing.</summary>
    public void setRoomProperties(string Key, string value)
    {
        if (Client.CurrentRoom is null) return;
        Client.SetRoomProperty(Key, value);
        SimulateSuccessRoomProeprties([new RoomProperty(Key, value)], EchoDelay).Forget();
    }

    public void setPlayerProperties(string Key, string value) => Client.SetPlayerProperty(Key, value);

    /// <summary>Corrects the room's record of which seats bots play, if people have come or gone unnoticed.</summary>
    public void PublishBotFlags(Room room)
    {
        var flags = RoomText.Of(room.BotFlags());
        if (room[RoomPropertiesKeys.DicPlayers] != flags) setRoomProperties(RoomPropertiesKeys.DicPlayers, flags);
    }

    /// <summary>
    /// The local echo of an online write. One that the room has refused or overwritten since is dropped.
    /// </summary>
    public Task SimulateSuccessRoomProeprties(IReadOnlyList<RoomProperty> roomProperty, float waitFrame) =>
        DeliverLater(roomProperty, waitFrame, (room, entry) =>
            Contexts.core.isOnlineGame && (Client.IsWritePending(entry.Key) || room[entry.Key] == entry.Value.Text));

    /// <summary>Takes what the room reports: at once online, and offline after the same delay as an echo.</summary>
    public void Receive(IReadOnlyList<RoomProperty> changed)
    {
        if (!Contexts.core.isOnlineGame)
        {
            DeliverLater(changed, EchoDelay, static (_, _) => true).Forget();
            return;
        }

        // On a slow link a report can arrive after the echo of a newer write, and would undo it for a moment.
        foreach (var (key, value) in changed.Where(entry => !Client.IsWritePending(entry.Key)))
            Deliver(key, value.Text);
    }

    /// <summary>Asks for the room of the interrupted match, or goes back to the menu when none is on record.</summary>
    public void Reconnect()
    {
        if (!InterruptedMatch.WasOnline)
            Client.RejoinRoom(RestoredOfflineRoom);
        else if (InterruptedMatch.RoomName is { } name)
            Client.RejoinRoom(name);
        else
            Contexts.core.GoToMainMenu();
    }

    /// <summary>What a room for the selected map is created with, and what a search expects of one.</summary>
    public IReadOnlyList<RoomProperty> GetRoomPropertyForJoinRoom() => RoomListing.Properties(Contexts.core);

    protected override void OnUpdate()
    {
        if (HokmPhotonCallbackService.Instance is { } callbacks) Client.Dispatch(callbacks);
    }

    protected override void OnLateUpdate() => Client.Flush();

    protected override void OnDestroy()
    {
        if (Instance is null) Client.Disconnect();
    }

    // An entry that outlived its room would start a round in the menu, or name a player who is gone.
    async Task DeliverLater(IReadOnlyList<RoomProperty> entries, float delay, Func<Room, RoomProperty, bool> stillHolds)
    {
        var room = Client.CurrentRoom;
        delayedDeliveries++;
        await Wait.Seconds(delay, Lifetime);
        delayedDeliveries--;
        if (room is null || room != Client.CurrentRoom) return;

        foreach (var (key, value) in entries.Where(entry => stillHolds(room, entry)))
            Deliver(key, value.Text);
    }
}
