/*
 * Turns a numbered seat request into a seated holder. SeatBuilder reads the user id from the
 * request component of its number, asks Serves whether this kind of holder is its concern, and
 * then calls Build. The human and bot builders test the id in opposite ways, so both can listen to
 * one request number without both taking it. Request 1 also depends on the mode: the human builder
 * takes it online, the local player builder offline.
 */
namespace Quorinhold.Hokm.Online.Seating;

/// <summary>Builds a seat for the holder that one of the four seat requests names.</summary>
abstract class SeatBuilder(Contexts contexts, int request) : GameRoomSystem(contexts, SeatRequests.Matcher(request))
{
    /// <summary>
    /// Decides by user id and mode, before Build is called.
    /// </summary>
    protected abstract bool Serves(string userId);

    protected abstract void Build(string userId);

    protected sealed override bool Applies(GameEntity entity) => Serves(SeatRequests.UserId(entity, request));

    /// <summary>
    /// Only the first entity is read, which is enough because SeatRequests.Raise replaces a request
    /// on the context instead of adding a second one.
    /// </summary>
    protected sealed override void Execute(IReadOnlyList<GameEntity> entities) =>
        Build(SeatRequests.UserId(entities[0], request));
}

abstract class HumanSeatBuilder(Contexts contexts, int request) : SeatBuilder(contexts, request)
{
    /// <summary>
    /// Left unsealed, unlike the bot version, so that the builder of seat 1 can add its online
    /// condition.
    /// </summary>
    protected override bool Serves(string userId) => !RoomText.IsBot(userId);

    protected sealed override void Build(string userId) => RoomPlayerPropertyExtention.setSpotValues(userId);
}

abstract class BotSeatBuilder(Contexts contexts, int request) : SeatBuilder(contexts, request)
{
    protected sealed override bool Serves(string userId) => RoomText.IsBot(userId);

    protected sealed override void Build(string userId) => RoomPlayerPropertyExtention.SeatBot(userId);
}

sealed class CreateComponentFromPlayerPropertiesPlayerSpot1System(Contexts contexts) : HumanSeatBuilder(contexts, 1)
{
    protected override bool Serves(string userId) => !Core.isOfflineGame && base.Serves(userId);
}

sealed class CreateComponentFromPlayerPropertiesPlayerSpot2System(Contexts contexts) : HumanSeatBuilder(contexts, 2);

sealed class CreateComponentFromPlayerPropertiesPlayerSpot3System(Contexts contexts) : HumanSeatBuilder(contexts, 3);

sealed class CreateComponentFromPlayerPropertiesPlayerSpot4System(Contexts contexts) : HumanSeatBuilder(contexts, 4);

/// <summary>Seats the local player of an offline match, with the name and looks of this moment.</summary>
sealed class CreateComponentForLocalPlayerSpot1System(Contexts contexts) : SeatBuilder(contexts, 1)
{
    /// <summary>
    /// The lookup of player 1 keeps a repeated request from creating a second entity for the same
    /// seat.
    /// </summary>
    protected override bool Serves(string userId) => Core.isOfflineGame && Game.GetEntityWithPlayerId(1) is null;

    protected override void Build(string userId)
    {
        // Leaving before CreateEntity means that a missing view leaves no half-built player, and a
        // later request still passes Serves.
        if (RoomPlayerPropertyExtention.ViewOf(userId) is not { } view) return;

        var player = Game.CreateEntity();
        player.AddSpot(view);
        // Player id 1 is what Serves looks up, so this call closes the seat to further requests.
        player.AddPlayer(1, userId);
        view.Show(RoomPlayerPropertyExtention.LocalRecord());
    }
}

sealed class CreateComponentFromPlayerPropertiesPlayerSpot1InHalalModeSystem(Contexts contexts)
    : BotSeatBuilder(contexts, 1);

sealed class CreateComponentFromPlayerPropertiesPlayerSpot2InHalalModeSystem(Contexts contexts)
    : BotSeatBuilder(contexts, 2);

sealed class CreateComponentFromPlayerPropertiesPlayerSpot3InHalalModeSystem(Contexts contexts)
    : BotSeatBuilder(contexts, 3);

sealed class CreateComponentFromPlayerPropertiesPlayerSpot4InHalalModeSystem(Contexts contexts)
    : BotSeatBuilder(contexts, 4);
