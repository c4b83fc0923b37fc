using Quorinhold.Hokm.Online.Seating;
using Quorinhold.Hokm.Views;
using Quorinhold.Protocol.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Readers;

/// <summary>Lays the room's seats out around the local player, and asks for each taken one to be built.</summary>
sealed class CreateComponentFromRoomPropertiesForPlayersSpotSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.RoomPropertiesThatChanged)
{
    // Until the local player has a seat there is nothing to lay the others out from.
    protected override bool Applies(GameEntity entity) =>
        entity.roomPropertiesThatChanged is var change
        && change.Key.StartsWith(Keys.SpotPrefix, StringComparison.Ordinal)
        && (Game.isSelf || change.Value == LocalHolder || Game.isReconnectGame || Core.isOfflineGame);

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Room is not { } room || room.SeatOf(LocalHolder) is not { } seat) return;

        // The views are in playing order too: the local player, the next, the partner, the previous.
        foreach (var (index, view) in HokmViewService.Required.Spots.Index())
        {
            if (room.HolderOf(seat) is { } holder)
            {
                (view.UserId, view.SpotId) = (holder, seat);
                SeatRequests.Raise(Game, index + 1, seat, holder);
            }

            seat = Seats.Next(seat);
        }
    }
}

/// <summary>Announces each seat that a bot has just taken.</summary>
sealed class SetBotPLayersRorRoomPropertiesSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.RoomPropertiesThatChanged)
{
    protected override bool Applies(GameEntity entity) =>
        entity.roomPropertiesThatChanged is { Value: { } holder } change
        && change.Key.StartsWith(Keys.SpotPrefix, StringComparison.Ordinal)
        && RoomText.IsBot(holder);

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (RoomText.ToNumber(entity.roomPropertiesThatChanged.Key[Keys.SpotPrefix.Length..]) is { } seat)
                Game.CreateEntity().AddSetBotSpotId(seat);
        }
    }
}
