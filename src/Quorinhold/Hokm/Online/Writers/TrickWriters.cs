using Quorinhold.Protocol.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Writers;

/// <summary>
/// One of the writers that a completed trick sets off together. The scores that they read predate it.
/// </summary>
abstract class TrickWriter(Contexts contexts) : MatchWriter(contexts, GameMatcher.PhotonMessagePlayerDeck)
{
    protected override bool IsDue => IsMaster && Game.isTurn;

    protected abstract void PublishFor(GameEntity winner);

    protected sealed override void Publish(GameEntity first)
    {
        if (Game.GetEntityWithPlayerId(Core.maxScorePlayer.value) is { } winner) PublishFor(winner);
    }

    protected int TricksOf(int team) => team == 1 ? Core.firstTeamScore.value : Core.secondTeamScore.value;
}

sealed class setGroundForPlayersOutRoomPropertiesSystem(Contexts contexts) : TrickWriter(contexts)
{
    protected override void PublishFor(GameEntity winner) => ClearGround();
}

/// <summary>
/// Adds the trick in front of the winner's earlier ones. These come from the room's table: the pile on the screen lags
/// behind, and is empty right after a return.
/// </summary>
sealed class setOutForPlayersOutRoomPropertiesSystem(Contexts contexts) : TrickWriter(contexts)
{
    protected override void PublishFor(GameEntity winner)
    {
        var key = Keys.Out(winner.player.id);
        Write(key, CardIds(GameMatcher.GroundPileState).Union(RoomText.ToNumbers(Room?[key])));
    }
}

/// <summary>Every client stops the last seat's clock; the master gives the winner the lead.</summary>
sealed class SetTurnForNewSetRoomPropertiesSystem(Contexts contexts) : TrickWriter(contexts)
{
    const double Grace = 3;

    protected override bool IsDue => Game.isTurn;

    protected override void PublishFor(GameEntity winner)
    {
        Game.turnEntity?.StopTimer();
        if (!IsMaster || RoundRules.Winner(Core) is not null) return;

        Write(Keys.turn, winner.player.id);
        Write(Keys.turnCounter, 1);
        WriteTime(Keys.StartTurnTime, Grace);
    }
}

sealed class SetEachTeamSetScoreRoomPropertiesSystem(Contexts contexts) : TrickWriter(contexts)
{
    protected override void PublishFor(GameEntity winner)
    {
        var team = Seats.TeamOf(winner.player.id);
        Write(team == 1 ? Keys.FirstTeamSetScore : Keys.SecondTeamSetScore, TricksOf(team) + 1);
    }
}

sealed class SetTotalSetRoomPropertiesSystem(Contexts contexts) : TrickWriter(contexts)
{
    protected override void PublishFor(GameEntity winner) => Write(Keys.Set, Core.totalSet.value + 1);
}

/// <summary>
/// Publishes a team's points after each trick that it takes while a team is one trick short of the round.
/// </summary>
abstract class RoundPointsWriter(Contexts contexts, int team, string key) : TrickWriter(contexts)
{
    const int OneShort = RoomTable.TricksToWinARound - 1;

    protected sealed override bool IsDue => IsMaster && (TricksOf(1) == OneShort || TricksOf(2) == OneShort);

    protected sealed override void PublishFor(GameEntity winner)
    {
        if (Seats.TeamOf(winner.player.id) != team || Game.hakemEntity is not { } hakem) return;

        var points = team == 1 ? Core.firstTeamRound.value : Core.secondTeamRound.value;
        if (TricksOf(team) == OneShort)
            points = RoundRules.PointsAfterWin(points, TricksOf(3 - team), Seats.TeamOf(hakem.player.id) == team);
        Write(key, points);
    }
}

sealed class SetFirstTeamWonRoundsRoomPropertiesSystem(Contexts contexts)
    : RoundPointsWriter(contexts, 1, Keys.FirstTeamRoundScore);

sealed class SetSecondTeamWonRoundsRoomPropertiesSystem(Contexts contexts)
    : RoundPointsWriter(contexts, 2, Keys.SecondTeamRoundScore);
