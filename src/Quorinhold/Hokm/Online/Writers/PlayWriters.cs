using Quorinhold.Hokm.Rules;
using Quorinhold.Protocol.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Writers;

/// <summary>
/// Publishes a chosen card from the client that chose it: a player's own, or the master's for a bot or an idle seat.
/// A seat plays once a trick, so nothing is written while its place on the table is taken, unless by a play that the
/// readers refused: the master then plays for the seat over it, as for one that let its time run out.
/// </summary>
abstract class PlayWriter(Contexts contexts) : MatchWriter(contexts, GameMatcher.PhotonMessageSelectedCard)
{
    protected sealed override bool IsDue =>
        Game.turnEntity is { } player && (player.isSelf || player.isBotPlayer || (Game.isTimeOut && IsMaster));

    protected abstract void Publish(int seat, int cardId);

    protected sealed override void Publish(GameEntity first)
    {
        if (Game.turnEntity?.player.id is not { } seat || !first.hasPlayerId || first.playerId.value != seat) return;

        var place = Keys.Ground(seat);
        if (Room?[place] is { } laid && IsFree(laid, seat) && !Client.IsWritePending(place))
            Publish(seat, first.cardId.value);
    }

    /// <summary>Whether the seat's place is empty, or holds, to the master, what no reader laid there.</summary>
    bool IsFree(string laid, int seat) =>
        laid == ""
        || (IsMaster && !(RoomText.ToNumber(laid) is { } id
            && Game.GetEntityWithCardId(id) is { isGroundPileState: true } card && card.Seat == seat));
}

sealed class SetHandCardsAfterSendCardFromHandToGroundRoomPropertiesSystem(Contexts contexts) : PlayWriter(contexts)
{
    protected override void Publish(int seat, int cardId) =>
        Write(Keys.Hand(seat), CardIds(GameMatcher.HandState, seat).Where(id => id != cardId));
}

sealed class SetGroundCardsAfterSendCardFromHandToGroundRoomPropertiesSystem(Contexts contexts) : PlayWriter(contexts)
{
    protected override void Publish(int seat, int cardId) => Write(Keys.Ground(seat), cardId);
}

sealed class SetNoneZamineRoomPropertiesSystem(Contexts contexts) : MatchWriter(contexts, GameMatcher.TurnCounter)
{
    protected override bool IsDue =>
        base.IsDue && Game.turnCounter.value == 1 && Game.GetGroup(GameMatcher.GroundPileState).Count == 0;

    protected override void Publish(GameEntity first) => Write(Keys.Zamine, (int)CardSymbolType.None);
}

/// <summary>
/// Publishes the suit led. It acts during a restore too, as the writers of the next turn do: that turn must not arrive
/// without the suit.
/// </summary>
sealed class SetZamineRoomPropertiesSystem(Contexts contexts) : MatchWriter(contexts, GameMatcher.GroundPileState)
{
    protected override bool IsDue => IsMaster && Game.hasTurnCounter && Game.turnCounter.value == 1;

    protected override void Publish(GameEntity first) => Write(Keys.Zamine, (int)first.cardSymbole.value);
}

/// <summary>Every client stops the clock of the seat that has played; the master passes the turn on.</summary>
sealed class SetTurnRoomPropertiesSystem(Contexts contexts) : MatchWriter(contexts, GameMatcher.PhotonMessageTurn)
{
    protected override bool IsDue => true;

    protected override void Publish(GameEntity first)
    {
        if (Game.turnEntity is not { } player) return;

        player.StopTimer();
        if (IsMaster) Write(Keys.turn, Seats.Next(player.player.id));
    }
}

sealed class SetTurnCounterRoomPropertiesSystem(Contexts contexts)
    : MatchWriter(contexts, GameMatcher.PhotonMessageTurn)
{
    protected override bool IsDue => IsMaster && Game.isTurn && Game.hasTurnCounter;

    protected override void Publish(GameEntity first) =>
        Write(Keys.turnCounter, Game.turnCounter.value % Seats.Count + 1);
}

sealed class SetTimeOfStartTurnRoomPropertiesSystem(Contexts contexts)
    : MatchWriter(contexts, GameMatcher.PhotonMessageTurn)
{
    const double Grace = 0.5;

    protected override bool IsDue => IsMaster;

    protected override void Publish(GameEntity first) => WriteTime(Keys.StartTurnTime, Grace);
}
