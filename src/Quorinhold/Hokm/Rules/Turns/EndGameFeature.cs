using Quorinhold.Hokm.Online;

namespace Quorinhold.Hokm.Rules.Turns;

/// <summary>Stops play when the match is over, and names its winner.</summary>
sealed class EndGameFeature : Feature
{
    public EndGameFeature(Contexts contexts) : base("EndMatchFeature")
    {
        Add(new RemoveComponentsForEndTurnSystem(contexts));
        Add(new CheckWinnerInRoundMapsSystem(contexts));
    }
}

sealed class RemoveComponentsForEndTurnSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.EndRound)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        foreach (var player in Game.GetEntities(GameMatcher.Player)) player.TakeTurnAway();
    }
}

sealed class CheckWinnerInRoundMapsSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.EndRound)
{
    // The master's result may be here first. Setting it again would pay and count the match twice.
    protected override bool Applies(GameEntity entity) => !Core.hasEndMatch;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Core.CurrentMap is not { hasMapRounds: true, mapRounds.value: var goal }) return;

        if (Core.hasFirstTeamRound && Core.firstTeamRound.value >= goal) Declare(1, "team one win");
        else if (Core.hasSecondTeamRound && Core.secondTeamRound.value >= goal) Declare(2, "team tow win");
    }

    void Declare(int winner, string message)
    {
        Core.SetEndMatch(winner);
        Log.Info(message);
    }
}
