/*
 * Takes a round from the found match to the first lead, one step per writer. The path runs through
 * teams, deck, hakem, trump, dealt hands and remaining deck to the opening turn. Each writer waits
 * for a state of the game entities, decides in IsDue whether this client should act, and writes
 * keys. The writers do not call one another: triggers and the room's own flags keep the steps in
 * order and stop a new master from repeating one.
 */
using Quorinhold.Protocol.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Writers;

/// <summary>Starts the match: a random first hakem, and every count at zero.</summary>
sealed class SetStartRoomPropertySystem(Contexts contexts) : MatchWriter(contexts, GameMatcher.MatchFound)
{
    static readonly string[] Counts =
    [
        Keys.FirstTeamSetScore, Keys.SecondTeamSetScore, Keys.FirstTeamRoundScore, Keys.SecondTeamRoundScore,
        Keys.Set, Keys.Round,
    ];

    /// <summary>
    /// Both the local flag and the room's must say that nothing has started, or a repeated trigger
    /// would reset a running match to zero. A null Room fails the pattern too, so nothing is
    /// written without one.
    /// </summary>
    protected override bool IsDue => base.IsDue && !Game.isStart && Room is { HasStarted: false };

    protected override void Publish(GameEntity first)
    {
        Write(Keys.StartGame, RoomText.True);
        // Only nominates: SetHakemRoomPropertiesSystem later turns the next hakem into the hakem,
        // in this round as in later ones.
        Write(Keys.NextHakem, Chance.Pick(Seats.All));
        foreach (var key in Counts) Write(key, 0);
        Write(Keys.LastMasterClinetUserId, Client.LocalPlayer.UserId);
        Write(Keys.DicPlayers, Core.hasBotPlayersBeforeStart ? Core.botPlayersBeforeStart.value : [0, 0, 0, 0]);
        ClearGround();
    }
}

sealed class SetTeamsRoomPropertySystem(Contexts contexts) : MatchWriter(contexts, GameMatcher.Player)
{
    /// <summary>
    /// The trigger can fire while seats are still filling, so the teams wait until every seat has
    /// its player entity.
    /// </summary>
    protected override bool IsDue => base.IsDue && Game.GetGroup(GameMatcher.Player).Count == Seats.Count;

    protected override void Publish(GameEntity first)
    {
        // Partners sit opposite each other: seats 1 and 3 against seats 2 and 4.
        Write(Keys.FirstTeam, RoomText.Team(UserAt(1), UserAt(3)));
        Write(Keys.SecondeTeam, RoomText.Team(UserAt(2), UserAt(4)));
    }

    /// <summary>
    /// A seat without an entity, or a player without an id, yields an empty string rather than a
    /// failure.
    /// </summary>
    string UserAt(int seat) => Game.GetEntityWithPlayerId(seat)?.player.UserId ?? "";
}

/// <summary>Lays the whole deck out, unless an earlier master has done so for this round.</summary>
sealed class SetFirstCardStateRoomPropertieSystem(Contexts contexts)
    : MatchWriter(contexts, GameMatcher.AllCardInstantiated)
{
    /// <summary>
    /// A deck write of this client that is still pending also lets it through, so the deck is then
    /// written again. With no such write, a null Room blocks it.
    /// </summary>
    protected override bool IsDue =>
        base.IsDue && (Client.IsWritePending(Keys.deckCard) || Room is { HasCards: false });

    /// <summary>
    /// The second argument is a count, so the ids run from 1 to DeckSize inclusive, the same ids
    /// that CreateCardInDeckSystem hands out.
    /// </summary>
    protected override void Publish(GameEntity first) => Write(Keys.deckCard, Enumerable.Range(1, RoomTable.DeckSize));
}

/// <summary>Names the hakem and asks for the trump, unless the round has one.</summary>
sealed class SetHakemRoomPropertiesSystem(Contexts contexts) : MatchWriter(contexts, GameMatcher.AllCardInDeck)
{
    /// <summary>
    /// Publish reads the next hakem's value, so its presence is checked here first.
    /// </summary>
    protected override bool IsDue => base.IsDue && Room is { HasTrump: false } && Core.hasNextHakem;

    protected override void Publish(GameEntity first)
    {
        Write(Keys.Hakem, Core.nextHakem.value);
        Write(Keys.MustSetHokm, RoomText.True);
        if (!Core.isOfflineGame) WriteTime(Keys.StartTimeOfSetHokm);
    }
}

/// <summary>Publishes the trump from whichever client chose it.</summary>
sealed class SetHokmRoomPropertiesSystem(Contexts contexts) : MatchWriter(contexts, GameMatcher.RequestedHokm)
{
    /// <summary>
    /// The chooser need not be the master, so the usual master test would lose the choice.
    /// </summary>
    protected override bool IsDue => true;

    protected override void Publish(GameEntity first)
    {
        Write(Keys.MustSetHokm, RoomText.False);
        Write(Keys.Hokm, first.requestedHokm.value);
    }
}

sealed class SetDealOrderRoomPropertiesSystem(Contexts contexts) : MatchWriter(contexts, GameMatcher.RequestedHokm)
{
    protected override bool IsDue => true;

    protected override void Publish(GameEntity first) => Write(Keys.dealOrder, RoomText.True);
}

/// <summary>Publishes what one seat got in a step of the deal; the empty list when it got nothing.</summary>
abstract class DealtHandWriter(Contexts contexts, int seat) : MatchWriter(contexts, GameMatcher.HandStateForDeal)
{
    /// <summary>
    /// One trigger sets off the writers of all four seats. If only seat 1 holds such cards, the
    /// keys of seats 2 to 4 are still written, each with an empty list.
    /// </summary>
    protected sealed override void Publish(GameEntity first) =>
        Write(Keys.Hand(seat), CardIds(GameMatcher.HandStateForDeal, seat));
}

sealed class SetHand1StateDealRoomPropertiesSystem(Contexts contexts) : DealtHandWriter(contexts, 1);

sealed class SetHand2StateDealRoomPropertiesSystem(Contexts contexts) : DealtHandWriter(contexts, 2);

sealed class SetHand3StateDealRoomPropertiesSystem(Contexts contexts) : DealtHandWriter(contexts, 3);

sealed class SetHand4StateDealRoomPropertiesSystem(Contexts contexts) : DealtHandWriter(contexts, 4);

sealed class SetDealingDeckStateRoomPropertiesSystem(Contexts contexts)
    : MatchWriter(contexts, GameMatcher.DeckStateAfterDeal)
{
    protected override void Publish(GameEntity first)
    {
        // No seat is given, so this takes every card still in the deck and replaces the full list
        // laid out at the start.
        Write(Keys.deckCard, CardIds(GameMatcher.DeckState));
        // Withdraws the order that SetDealOrderRoomPropertiesSystem gave, now that this step has
        // been dealt.
        Write(Keys.dealOrder, "");
    }
}

/// <summary>Gives the hakem the lead once all cards are in the hands.</summary>
sealed class SetFirstTurnRoomPropertiesSystem(Contexts contexts) : MatchWriter(contexts, GameMatcher.AllCardInHand)
{
    const double Grace = 1;

    /// <summary>
    /// Leaves out the steady condition of the base, so it can act during a restore. The absence of
    /// a turn and a full deck's worth of cards in the hands show instead that no card has been
    /// played.
    /// </summary>
    protected override bool IsDue =>
        IsMaster && !Game.isTurn && Game.GetGroup(GameMatcher.HandState).Count == RoomTable.DeckSize;

    protected override void Publish(GameEntity first)
    {
        if (Game.hakemEntity is not { } hakem) return;

        Write(Keys.Set, 0);
        Write(Keys.turn, hakem.player.id);
        // The lead is play 1 of a trick; SetZamineRoomPropertiesSystem takes the led suit only
        // while the counter is 1.
        Write(Keys.turnCounter, 1);
        WriteTime(Keys.StartTurnTime, Grace);
        // Clears the led suit, because the hand views offer every card of the leader only when it
        // is None.
        Write(Keys.Zamine, (int)CardSymbolType.None);
    }
}
