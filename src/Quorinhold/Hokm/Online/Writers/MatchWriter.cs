using Quorinhold.Protocol.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Writers;

/// <summary>A writer of match keys that acts once a run, however many entities set it off.</summary>
abstract class MatchWriter(Contexts contexts, Matcher<GameEntity> trigger) : GameRoomSystem(contexts, trigger)
{
    /// <summary>Whether to write. Most keys are the master's alone, and not to be written during a restore.</summary>
    protected virtual bool IsDue => IsSteadyMaster;

    protected static void ClearGround()
    {
        foreach (var seat in Seats.All) Write(Keys.Ground(seat), "");
    }

    protected abstract void Publish(GameEntity first);

    protected sealed override bool Applies(GameEntity entity) => IsDue;

    protected sealed override void Execute(IReadOnlyList<GameEntity> entities) => Publish(entities[0]);

    protected IEnumerable<int> CardIds(Matcher<GameEntity> pile, int? seat = null) =>
        Game.GetEntities(pile)
            .Where(card => seat is null || (card.hasPlayerId && card.playerId.value == seat))
            .Select(card => card.cardId.value);
}
