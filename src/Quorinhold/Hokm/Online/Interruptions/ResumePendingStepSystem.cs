using Quorinhold.Hokm.Online.Writers;
using Quorinhold.Protocol.Rooms;
using Velmor.Platform.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>
/// A match moves on because the master answers each change. A change that no master answered, because it was gone,
/// paused or still restoring, would stall the match for good. So whoever becomes master waits until nothing is under
/// way, works out from the room's table which step is owed, and raises that step again.
/// </summary>
sealed class ResumePendingStepSystem(Contexts contexts) : IExecuteSystem
{
    /// <summary>Some systems answer a change only in the run after the one that read it.</summary>
    const int QuietRunsNeeded = 3;

    readonly Group<GameEntity> arrivals = contexts.game.GetGroup(GameMatcher.RoomPropertiesThatChanged);
    Room? resumed;
    int quietRuns;

    GameContext Game => contexts.game;

    CoreContext Core => contexts.core;

    public void Execute()
    {
        var client = PhotonService.Client;
        if (client.CurrentRoom is not { } room || room == resumed) return;

        var isInCharge = client.IsMasterClient && !Game.isReconnectGame && !Core.isPauseInGame;
        var isReady = isInCharge && (Game.isStart || !room.HasStarted);
        quietRuns = isReady && arrivals.Count == 0 && PhotonService.instance.IsSettled ? quietRuns + 1 : 0;
        if (quietRuns < QuietRunsNeeded) return;

        // The role is only ever lost together with the room.
        (resumed, quietRuns) = (room, 0);
        if (room.HasStarted) ResumeMatch(room);
        else ResumeSearch();
    }

    static void Write(string key, string value) => PhotonService.instance.setRoomProperties(key, value);

    static void LayOutDeck() => Write(Keys.deckCard, RoomText.Of(Enumerable.Range(1, RoomTable.DeckSize)));

    void ResumeSearch()
    {
        if (!Game.isMatchFound) return;
        Game.isMatchFound = false;
        Game.isMatchFound = true;
    }

    void ResumeMatch(Room room)
    {
        if (Core.isOnlineGame) PhotonService.instance.PublishBotFlags(room);

        if (Core.hasEndMatch) ResumeResult(room);
        else if (room.IsRoundOver) ResumeRoundEnd();
        else if (!room.HasCards) LayOutDeck();
        else if (!room.HasTrump) ResumeTrumpChoice(room);
        else if (room.Holds(Keys.deckCard)) Game.isDealOrder = true;
        else if (Game.turnEntity is { } player) ResumeTurn(room, player);
        else Game.isAllCardInHand = true;
    }

    void ResumeResult(Room room)
    {
        if (!room.Holds(Keys.EndMatch)) Write(Keys.EndMatch, RoomText.Of(Core.endMatch.value_winnerTeam));
    }

    void ResumeRoundEnd()
    {
        if (Core.isCreateEndRound || Game.isEndRound) return;

        if (!Game.isSetEnded)
        {
            // This client is in the next round already, for which nobody cleared the table.
            MatchScene.Controller.ClearRoomProperties();
            LayOutDeck();
        }
        else if (Game.hakemEntity is { } hakem && RoundRules.Winner(Core) is { } team)
        {
            Write(Keys.NextHakem, RoomText.Of(RoundRules.NextHakem(hakem.player.id, team)));
            if (!Core.isResetTimer) Write(Keys.Round, RoomText.Of(Core.totalRound.value + 1));
        }
    }

    void ResumeTrumpChoice(Room room)
    {
        if (Game.hakemEntity is not { isMustSetHokm: true } hakem)
        {
            // While the deck is still being shuffled, the end of that asks for the trump.
            if (!Game.isAllCardInDeck) return;
            Game.isAllCardInDeck = false;
            Game.isAllCardInDeck = true;
            return;
        }

        if (!room.Holds(Keys.Hand(hakem.player.id)))
        {
            hakem.isMustSetHokm = false;
            hakem.isMustSetHokm = true;
        }

        AwaitMove(hakem, room[Keys.StartTimeOfSetHokm]);
    }

    void ResumeTurn(Room room, GameEntity player)
    {
        var played = Game.GetEntities(GameMatcher.GroundPileState);
        if (!room.Holds(Keys.Ground(player.player.id)))
        {
            AwaitMove(player, room[Keys.StartTurnTime]);
        }
        else if (played.Count == Seats.Count)
        {
            Game.isPhotonMessagePlayerDeck = true;
        }
        else
        {
            if (played is [var lead]) Write(Keys.Zamine, RoomText.Of((int)lead.cardSymbole.value));
            Game.photonMessageEntity?.isPhotonMessageTurn = true;
        }
    }

    /// <summary>A clock that ran out unanswered is put back, and runs out again at once.</summary>
    void AwaitMove(GameEntity player, string? startTime)
    {
        if (player.isBotPlayer) Game.WakeBot(player);
        else if (Core.isOnlineGame && !player.hasTimer) player.StartTimerAt(startTime);
    }
}
