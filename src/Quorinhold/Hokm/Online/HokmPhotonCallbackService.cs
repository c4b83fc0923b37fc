/*
 * Turns room reports into changes of the Game context that wake the reactive systems. Lasting
 * states, such as being connected or in a room, are unique flags, while players coming and going
 * get entities of their own, so that several in one run are kept apart. Two reports act at once
 * instead: a failed random join creates a room, and room properties go straight to PhotonService.
 */
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Ads;
using Quorinhold.Protocol.Rooms;
using Velmor.Platform.Rooms;

namespace Quorinhold.Hokm.Online;

/// <summary>Turns the room client's reports into Game entities, which the systems handle in their next run.</summary>
sealed class HokmPhotonCallbackService : SceneSingleton<HokmPhotonCallbackService>, IRoomCallbacks
{
    static GameContext Game => Contexts.sharedInstance.game;

    static CoreContext Core => Contexts.sharedInstance.core;

    public void OnConnectedToMaster()
    {
        VelmorApp.Services.Get<IAdController>()?.DisableAppOpen();
        // Cleared first, because setting a flag that is already set changes nothing and would wake
        // no system on a second connection.
        Game.isConnectedToMaster = false;
        Game.isConnectedToMaster = true;
    }

    /// <summary>
    /// Disconnects the client asked for arrive here too; the interruption systems sort them out by
    /// cause.
    /// </summary>
    public void OnDisconnected(DisconnectCause cause) => Game.ReplaceOnDisconnected(cause);

    /// <summary>
    /// Online, a fresh GUID keeps two searching players from creating rooms of the same name.
    /// </summary>
    public void OnJoinRandomFailed(EntryError code, string message) =>
        PhotonService.Client.CreateRoom(
            Core.isOnlineGame ? Guid.NewGuid().ToString() : "OfflineGame", RoomListing.Options(Core));

    public void OnCreatedRoom()
    {
        Game.isCreatedRoom = false;
        Game.isCreatedRoom = true;
    }

    public void OnCreateRoomFailed(EntryError code, string message) => Game.CreateEntity().isCreateRoomFailed = true;

    public void OnJoinedRoom()
    {
        Game.isJoinedRoom = false;
        Game.isJoinedRoom = true;
    }

    public void OnJoinRoomFailed(EntryError code, string message)
    {
        Game.CreateEntity().isJoinedRoomFailed = true;
        Log.Info(message);
    }

    public void OnLeftRoom() => Game.isLeftRoom = true;

    public void OnPlayerEnteredRoom(RoomPlayer player) => Game.CreateEntity().AddPlayerEnteredRoom(player);

    public void OnPlayerLeftRoom(RoomPlayer player) => Game.CreateEntity().AddPlayerLeftRoom(player);

    public void OnMasterClientSwitched(RoomPlayer player) => Game.CreateEntity().isMasterClientSwitched = true;

    public void OnRoomPropertiesUpdate(IReadOnlyList<RoomProperty> propertiesThatChanged) =>
        PhotonService.instance.Receive(propertiesThatChanged);

    /// <summary>
    /// Two changed keys make two entities for the same player, with the values as text.
    /// </summary>
    public void OnPlayerPropertiesUpdate(RoomPlayer targetPlayer, IReadOnlyList<RoomProperty> changedProps)
    {
        foreach (var (key, value) in changedProps)
            Game.CreateEntity().AddPlayerPropertiesThatChanged(targetPlayer, key, value.Text);
    }
}
