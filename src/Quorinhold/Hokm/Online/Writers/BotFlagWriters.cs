using Quorinhold.Protocol.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Writers;

/// <summary>A writer of the flags that say which seats of an online match bots play.</summary>
abstract class BotFlagWriter(Contexts contexts, Matcher<GameEntity> trigger) : GameRoomSystem(contexts, trigger)
{
    protected abstract bool Concerns(GameEntity entity);

    protected sealed override bool Applies(GameEntity entity) =>
        IsSteadyMaster && Core.isOnlineGame && Concerns(entity);
}

/// <summary>Collects the bot seats that are known before the start, which publishes them again.</summary>
sealed class SetBotPlayerWhenUserIdIsBotBeforeStartRoomPropertiesSystem(Contexts contexts)
    : BotFlagWriter(contexts, GameMatcher.Player)
{
    protected override bool Concerns(GameEntity entity) => !Game.isStart && RoomText.IsBot(entity.player.UserId);

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        List<int> flags = Core.hasBotPlayersBeforeStart ? Core.botPlayersBeforeStart.value : [0, 0, 0, 0];
        foreach (var bot in entities) flags[bot.player.id - 1] = 1;
        Core.ReplaceBotPlayersBeforeStart(flags);
        Write(Keys.DicPlayers, flags);
        Log.Info(RoomText.Of(flags));
    }
}

sealed class SetBotPlayerWhenUserIdIsBotAfterStartRoomPropertiesSystem(Contexts contexts)
    : BotFlagWriter(contexts, GameMatcher.Player)
{
    protected override bool Concerns(GameEntity entity) =>
        Game.isStart && Game.hasDicPlayers && RoomText.IsBot(entity.player.UserId);

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        List<int> flags = [.. Game.dicPlayers.value];
        foreach (var bot in entities.Where(bot => flags[bot.player.id - 1] == 0))
        {
            flags[bot.player.id - 1] = 1;
            Write(Keys.DicPlayers, flags);
        }
    }
}

/// <summary>
/// Publishes the flags as the room's members give them. Editing the published ones would lose a change when two people
/// come or go within one round trip.
/// </summary>
abstract class PresenceWriter(Contexts contexts, Matcher<GameEntity> trigger) : BotFlagWriter(contexts, trigger)
{
    protected override bool Concerns(GameEntity entity) => Game.isStart;

    protected sealed override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Room is { } room) Write(Keys.DicPlayers, room.BotFlags());
    }
}

sealed class SetDisconnectedPlayerAfterPlayerLeftRoomRoomPropertiesSystem(Contexts contexts)
    : PresenceWriter(contexts, GameMatcher.PlayerLeftRoom);

sealed class SetDisconnectedPlayerAfterJoinRoomRoomPropertiesSystem(Contexts contexts)
    : PresenceWriter(contexts, GameMatcher.PlayerEnteredRoom);

/// <summary>A master that is still marked as away takes the mark off when its turn comes.</summary>
sealed class SetDisconnectedPlayerAfterMyTurnRoomRoomPropertiesSystem(Contexts contexts)
    : PresenceWriter(contexts, GameMatcher.Turn)
{
    protected override bool Concerns(GameEntity entity) =>
        base.Concerns(entity)
        && entity.isSelf
        && Game.hasDicPlayers
        && RoomText.ToNumbers(Room?[Keys.DicPlayers]) is { Count: Seats.Count } flags
        && flags[entity.player.id - 1] != 0;
}
