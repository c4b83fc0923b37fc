/*
 * Runs the passage from search to table as reactions to flags that other systems raise. Joining a
 * room removes what the last match left behind, and CreateStart ends the search. Start, which
 * comes again with each round, stops the search's timers, clears the card views and opens the
 * table. The last two systems copy the local player's seat and team from Game to Core, where
 * HasWonMatch compares that team with the winner's.
 */
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Views;

namespace Quorinhold.Hokm.Rules.Opening;

/// <summary>Clears away the search and the last match, and opens the table for each round.</summary>
sealed class StartGameFeature : Feature
{
    public StartGameFeature(Contexts contexts) : base("StartGameFeature")
    {
        Add(new DestroyMatchMakingAfterCreateStartOrderSystem(contexts));
        Add(new readGameForStartNewGameSystem(contexts));
        Add(new ReadyGameForAfterStartSystem(contexts));
        Add(new GoToGameBorderSystem(contexts));
        Add(new CreatePhotomMessageSystem(contexts));
        Add(new SetselfPlayerIdInCoreSystem(contexts));
        Add(new SetSelfPlayerTeamCoreSystem(contexts));
    }
}

sealed class DestroyMatchMakingAfterCreateStartOrderSystem(Contexts contexts)
    : GameRoomSystem(contexts, GameMatcher.CreateStart)
{
    /// <summary>
    /// While a match is paused or being restored, the search entity stays.
    /// </summary>
    protected override bool Applies(GameEntity entity) => IsSteady;

    protected override void Execute(IReadOnlyList<GameEntity> entities) => Game.matchMakingEntity?.Destroy();
}

sealed class readGameForStartNewGameSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.JoinedRoom)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        Game.onDisconnectedEntity?.Destroy();
        Game.leftRoomEntity?.Destroy();
        // HasWonMatch reads this entity, so a result left here would count for the new match.
        Core.endMatchEntity?.Destroy();
    }
}

sealed class ReadyGameForAfterStartSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Start)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        // Left running, this timer could pass MaxMatchFoundTime and take the frame's one time-out
        // from a turn.
        Game.matchMakingEntity?.StopTimer();
        Game.requestConnectToFhotonEntity?.StopTimer();
        HokmViewService.Required.cards.Clear();
    }
}

sealed class GoToGameBorderSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Start)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities) => HokmSignals.Send("GoToGameBorder");
}

/// <summary>Makes the entity on which the rules ask for the turn to be passed.</summary>
sealed class CreatePhotomMessageSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Start)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities) => Game.isPhotonMessage = true;
}

/// <summary>Keeps the local player's seat in Core, where it outlives the round.</summary>
sealed class SetselfPlayerIdInCoreSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Self)
{
    /// <summary>
    /// Execute reads the player, and only Self triggers it, so the player must be set by then.
    /// </summary>
    protected override bool Applies(GameEntity entity) => entity.hasPlayer;

    protected override void Execute(IReadOnlyList<GameEntity> entities) =>
        Core.ReplaceSelfPlayerId(entities[0].player.id, entities[0].player.UserId);
}

/// <summary>Keeps the local player's team in Core, where it outlives the round.</summary>
sealed class SetSelfPlayerTeamCoreSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Team)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        // Any seat's team triggers this, so the local player is looked up instead of taking the
        // first entity.
        if (Game.selfEntity is { hasTeam: true } self) Core.ReplaceSelfPlayerTeam(self.team.value);
    }
}
