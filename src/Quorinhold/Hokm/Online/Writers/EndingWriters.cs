/*
 * Writes the room keys that close a round or a match. The two round-end writers share a trigger,
 * the trick count, and a guard in their base class; each instance keeps its own marker, so neither
 * can use up the other's turn. The other two pass on a value already decided: the winning team, or
 * the player who left.
 */
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Writers;

/// <summary>
/// Acts when the last trick of a round has been counted: once, though the master hears that count twice.
/// </summary>
abstract class RoundEndWriter(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.TotalSet)
{
    /// <summary>
    /// Start entity of the round last closed; a different one means a new round, so the guard opens
    /// again without a reset.
    /// </summary>
    GameEntity? closedRound;

    protected abstract void Publish(int winningTeam);

    protected sealed override bool Applies(CoreEntity entity) =>
        IsSteadyMaster && !Game.isTurn && Game.isStart && Game.startEntity != closedRound;

    protected sealed override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        // Returns before the marker is set, so a count without a winner leaves the round open for
        // a later one.
        if (RoundRules.Winner(Core) is not { } team) return;

        closedRound = Game.startEntity;
        Publish(team);
    }
}

sealed class SetTotalRoundsRoomPropertiesSystem(Contexts contexts) : RoundEndWriter(contexts)
{
    protected override void Publish(int winningTeam) => Write(Keys.Round, Core.totalRound.value + 1);
}

sealed class SetNewNextHakemRoomPropertiesSystem(Contexts contexts) : RoundEndWriter(contexts)
{
    protected override void Publish(int winningTeam)
    {
        if (Game.hakemEntity is { } hakem) Write(Keys.NextHakem, RoundRules.NextHakem(hakem.player.id, winningTeam));
    }
}

sealed class SetEndMatchRoomPropertiesSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.EndMatch)
{
    /// <summary>
    /// Asks only for the master, not a steady one, so a restore does not hold the result back.
    /// </summary>
    protected override bool Applies(CoreEntity entity) => IsMaster;

    protected override void Execute(IReadOnlyList<CoreEntity> entities) =>
        Write(Keys.EndMatch, Core.endMatch.value_winnerTeam);
}

sealed class SetQuitedPlayerRoomPropertiesSystem(Contexts contexts)
    : MatchWriter(contexts, GameMatcher.PhotonMessagePlayerLeaveGame)
{
    /// <summary>
    /// Drops the master condition: a client that is steady reports the departure itself.
    /// </summary>
    protected override bool IsDue => IsSteady;

    protected override void Publish(GameEntity first) =>
        Write(Keys.QuitedPlayer, first.photonMessagePlayerLeaveGame.value);
}
