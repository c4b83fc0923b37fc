using Quorinhold.Economy;
using Velmor.Platform.Rooms;

namespace Quorinhold.Hokm.Online.Matchmaking;

/// <summary>Answers a connection request, and drops what the last match knew about its bots.</summary>
abstract class ConnectSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.RequestConnectToFhoton)
{
    protected abstract void Connect();

    protected sealed override void Execute(IReadOnlyList<GameEntity> entities)
    {
        Connect();
        if (Core.hasBotPlayersBeforeStart) Core.RemoveBotPlayersBeforeStart();
    }
}

sealed class ConnectedToPhotonSystem(Contexts contexts) : ConnectSystem(contexts)
{
    protected override bool Applies(GameEntity entity) => Core.isOnlineGame;

    protected override void Connect()
    {
        Core.isCanCancelMatchMaking = false;
        var store = ZYVService.PlayerPrefs;
        Client.Connect(store.HasKey(PlayerPrefsKey.UserId) ? store.GetString(PlayerPrefsKey.UserId) : null);
    }
}

sealed class ConnectedToPhotonInOfflineModeSystem(Contexts contexts) : ConnectSystem(contexts)
{
    protected override bool Applies(GameEntity entity) => Core.isOfflineGame;

    protected override void Connect() => Client.GoOffline();
}

/// <summary>Once connected, returns to the interrupted match or starts a search.</summary>
sealed class MatchMakingWithOnConenctingToMasterSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.ConnectedToMaster)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (!IsSteady)
        {
            PhotonService.instance.Reconnect();
            return;
        }

        Client.JoinRandomRoom(PhotonService.instance.GetRoomPropertyForJoinRoom(), RoomListing.Size(Core));
        Game.isMatchMaking = true;
        Game.matchMakingEntity?.ReplaceTimer(0);
    }
}

/// <summary>
/// Finds the match when a newcomer fills the room. The newcomer itself learns of it from the master's writes.
/// </summary>
sealed class CreateMatchFoundWithJoinedRoomSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.PlayerEnteredRoom)
{
    // A player who returns to a running match fills the room too, but that match was found long ago.
    protected override bool Applies(GameEntity entity) =>
        Core.isOnlineGame && Room is { HasStarted: false } room && room.PlayerCount == RoomListing.Size(Core);

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        Game.isMatchFound = true;
        Core.isCanCancelMatchMaking = false;
        Client.SetRoomLifetimes(RoomListing.Lifetimes);
        if (Game.matchMakingEntity is not { hasTimer: true } search) return;

        Core.ReplaceMatchFoundTime(search.timer.Value);
        search.RemoveTimer();
    }
}

sealed class CreateMatchFoundWithJoinedRoomInOfflineModeSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.JoinedRoom)
{
    protected override bool Applies(GameEntity entity) => Core.isOfflineGame;

    protected override void Execute(IReadOnlyList<GameEntity> entities) => Game.isMatchFound = true;
}

/// <summary>Clears up after the player has cancelled a search.</summary>
sealed class DisconnectPhotonSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.OnDisconnected)
{
    protected override bool Applies(GameEntity entity) =>
        entity.onDisconnected.Value == DisconnectCause.DisconnectByClientLogic && Core.isCanCancelMatchMaking;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        Core.isCanCancelMatchMaking = false;
        Game.isConnectedToMaster = false;
        Game.isJoinedRoom = false;
        Game.isMatchMaking = false;
        Game.isRequestConnectToFhoton = false;
    }
}
