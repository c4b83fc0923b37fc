using Velmor.Platform.Rooms;

namespace Quorinhold.Hokm.Online;

/// <summary>
/// A system that acts when a component is added or replaced, and still there, and that deals with the room.
/// </summary>
abstract class RoomSystem<TEntity>(Contexts contexts, Context<TEntity> context, Matcher<TEntity> trigger)
    : ReactiveSystem<TEntity>(context, trigger.Added()) where TEntity : Entity
{
    protected static RoomClient Client => PhotonService.Client;

    protected static Room? Room => Client.CurrentRoom;

    protected static bool IsMaster => Client.IsMasterClient;

    protected GameContext Game => contexts.game;

    protected CoreContext Core => contexts.core;

    /// <summary>False while a match is paused or being restored, when its local state is not to be trusted.</summary>
    protected bool IsSteady => !Game.isReconnectGame && !Core.isPauseInGame;

    protected bool IsSteadyMaster => IsMaster && IsSteady;

    /// <summary>What stands in the local player's seat key.</summary>
    protected string LocalHolder => Core.isOfflineGame ? RoomText.OfflinePlayer : Client.LocalPlayer.UserId;

    protected static void Write(string key, string value) => PhotonService.instance.setRoomProperties(key, value);

    protected static void Write(string key, int value) => Write(key, RoomText.Of(value));

    protected static void Write(string key, IEnumerable<int> values) => Write(key, RoomText.Of(values));

    /// <summary>Writes the server time that lies this many seconds ahead.</summary>
    protected static void WriteTime(string key, double grace = 0) => Write(key, RoomText.Of(Client.ServerTime + grace));

    protected virtual bool Applies(TEntity entity) => true;

    protected sealed override bool Filter(TEntity entity) => trigger.Matches(entity) && Applies(entity);
}

abstract class GameRoomSystem(Contexts contexts, Matcher<GameEntity> trigger)
    : RoomSystem<GameEntity>(contexts, contexts.game, trigger);

abstract class CoreRoomSystem(Contexts contexts, Matcher<CoreEntity> trigger)
    : RoomSystem<CoreEntity>(contexts, contexts.core, trigger);
