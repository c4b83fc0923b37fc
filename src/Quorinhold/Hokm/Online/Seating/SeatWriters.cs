using Quorinhold.Hokm.Rules;
using Quorinhold.Protocol.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Seating;

/// <summary>
/// Every client takes its own seat on entering a room: seat 1 offline, online the one of its actor number.
/// </summary>
sealed class AssigningSpotWhenMasterClientCreateRoomSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.JoinedRoom)
{
    protected override bool Applies(GameEntity entity) => IsSteady;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var player = Client.LocalPlayer;
        if (Room?.SeatOf(player.UserId) is { } kept)
        {
            Log.Info($"Player {player.UserId} rejoined, keeping seat {kept}");
        }
        else if (Seats.OfActor(player.ActorNumber) is { } seat)
        {
            Write(Keys.Spot(seat), LocalHolder);
            Write(Keys.PlayerData(seat), RoomPlayerPropertyExtention.GetPlayerPropertiesInRoomProperty(LocalHolder));
        }
    }
}

/// <summary>A system by which the master gives seats to bots.</summary>
abstract class BotSeater(Contexts contexts, Matcher<GameEntity> trigger) : GameRoomSystem(contexts, trigger)
{
    protected static void SeatBot(int seat) => SeatBot(seat, []);

    /// <param name="alsoSeated">The looks of those seated just now, whose records the room has yet to return.</param>
    static void SeatBot(int seat, HashSet<string> alsoSeated)
    {
        var bot = RoomText.Bot(seat);
        // The local player sits at every table that its client seats bots at, whether or not its record is back yet.
        var local = RoomPlayerPropertyExtention.LocalRecord();
        alsoSeated.UnionWith([local.name, local.avatar, .. RoomPlayerPropertyExtention.SeatedLooks(except: seat)]);
        var record = RoomPlayerPropertyExtention.GetNewBotPlayerPropertiesInRoomProperty(bot, alsoSeated);
        Write(Keys.Spot(seat), bot);
        Write(Keys.PlayerData(seat), record.ToJson());
        alsoSeated.UnionWith([record.name, record.avatar]);
    }

    protected static void FillEmpty(IEnumerable<int> seats)
    {
        var seated = new HashSet<string>();
        foreach (var seat in seats.Where(IsEmpty)) SeatBot(seat, seated);
    }

    // A player who has only just entered has a claim to a seat whose key is still on its way.
    static bool IsEmpty(int seat) =>
        Room is { } room
        && room.HolderOf(seat) is null
        && !room.Players.Values.Any(player => player.IsActive && Seats.OfActor(player.ActorNumber) == seat);
}

/// <summary>A player who leaves before the first deal gives the seat up to a bot.</summary>
sealed class RemovingSpotWhenPlayerLeavesBeforeRoomIsFullSystem(Contexts contexts)
    : BotSeater(contexts, GameMatcher.PlayerLeftRoom)
{
    // No round runs in the moment between two rounds either, and a player who drops then must be able to return.
    protected override bool Applies(GameEntity entity) =>
        IsMaster && !Game.isStart && Room is { HasFinishedARound: false };

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        foreach (var leaver in entities.Select(entity => entity.playerLeftRoom.Value))
        {
            if ((Room?.SeatOf(leaver.UserId) ?? Seats.OfActor(leaver.ActorNumber)) is { } seat) SeatBot(seat);
        }
    }
}

sealed class AssigningSpotForOfflineBotsSystem(Contexts contexts) : BotSeater(contexts, GameMatcher.JoinedRoom)
{
    protected override bool Applies(GameEntity entity) => Core.isOfflineGame && IsSteadyMaster;

    protected override void Execute(IReadOnlyList<GameEntity> entities) => FillEmpty(Seats.SeatingOrder);
}

/// <summary>In rooms for two, the two people play together against two bots.</summary>
sealed class AssigningSpotFoHalalMoodSystem(Contexts contexts) : BotSeater(contexts, GameMatcher.PlayerEnteredRoom)
{
    protected override bool Applies(GameEntity entity) =>
        IsMaster && !HokmGameConfigService.Required.config.isFullOnlinePossible && !Core.isOfflineGame;

    protected override void Execute(IReadOnlyList<GameEntity> entities) => FillEmpty([2, 4]);
}

/// <summary>Fills the table when a search has run out of time.</summary>
sealed class AddFakeOnlineBotsSystem(Contexts contexts) : BotSeater(contexts, GameMatcher.MatchFound)
{
    protected override bool Applies(GameEntity entity) => IsSteadyMaster && Core.isFakeOnline;

    protected override void Execute(IReadOnlyList<GameEntity> entities) => FillEmpty(Seats.SeatingOrder);
}
