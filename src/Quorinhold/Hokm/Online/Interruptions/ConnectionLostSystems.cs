using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Views;
using Velmor.Platform.Rooms;

namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>
/// Deals with a failure, and has the connection-lost view listen in time to hear of it in this frame.
/// </summary>
abstract class ConnectionTroubleSystem(Contexts contexts, Matcher<GameEntity> trigger)
    : GameRoomSystem(contexts, trigger)
{
    protected static bool IsUnwanted(GameEntity disconnect) =>
        disconnect.onDisconnected.Value is not (DisconnectCause.None or DisconnectCause.DisconnectByClientLogic);

    protected abstract void Handle();

    protected sealed override void Execute(IReadOnlyList<GameEntity> entities)
    {
        Handle();
        HokmViewService.Required._ConnectionLostView?.initListener();
    }
}

sealed class DisconnectInMatchMakingSystem(Contexts contexts)
    : ConnectionTroubleSystem(contexts, GameMatcher.OnDisconnected)
{
    protected override bool Applies(GameEntity entity) => Game.isMatchMaking && IsUnwanted(entity);

    protected override void Handle()
    {
        Game.isDisconnectInMatchMaking = true;
        Game.isMatchMaking = false;
        Game.isConnectedToMaster = false;
        MatchScene.Controller.DisconnectFromPhoton();
        HokmInputService.RemoveSpots();
    }
}

sealed class DisconnectInGameSystem(Contexts contexts) : ConnectionTroubleSystem(contexts, GameMatcher.OnDisconnected)
{
    protected override bool Applies(GameEntity entity) =>
        !Game.isMatchMaking && Core.isOnlineGame && IsUnwanted(entity);

    protected override void Handle()
    {
        // A match whose minute is over has nothing to retry: it is given up, without word of its entry.
        if (InterruptedMatch.IsLateCheck)
        {
            Game.isReconnectGame = false;
            CreateReconnectComponentSystem.GiveUpLate(Core);
            return;
        }

        Game.isDisconnectInGame = true;

        // A start that was counting down would open a table without a room, over the notice.
        Game.isCreateStart = false;
    }
}

sealed class CreateRoomFailedSystem(Contexts contexts) : ConnectionTroubleSystem(contexts, GameMatcher.CreateRoomFailed)
{
    protected override void Handle()
    {
        // Left running, the search would time out into a match against bots that has no room.
        Game.isMatchMaking = false;
        MatchScene.Controller.DisconnectFromPhoton();
    }
}
