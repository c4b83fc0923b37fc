using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Online.Writers;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Rules.Turns;

/// <summary>
/// Ends a turn when its card is on the table, and refuses the turn that follows a round's last trick.
/// </summary>
sealed class TurnFeature : Feature
{
    public TurnFeature(Contexts contexts) : base("TurnFeature")
    {
        Add(new ChangeTurnAfterChooseACardSystem(contexts));
        Add(new RemoveTurnInEndSetSystem(contexts));
    }
}

sealed class ChangeTurnAfterChooseACardSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.GroundPileState)
{
    protected override bool Applies(GameEntity entity) => entity.Seat == Game.turnEntity?.player.id;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        Game.turnEntity?.StopTimer();
        Game.canSetInputEntity?.isCanSetInput = false;

        // After the fourth card the turn goes to the trick's winner instead.
        if (Game.PlaceInTrick != Seats.Count) Game.photonMessageEntity?.isPhotonMessageTurn = true;
    }
}

sealed class RemoveTurnInEndSetSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Turn)
{
    protected override bool Applies(GameEntity entity) => RoundRules.Winner(Core) is not null;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        entities[0].TakeTurnAway();
        Game.isSetEnded = true;
    }
}

static class TurnExtensions
{
    /// <summary>Leaves the player without turn, clock and input.</summary>
    public static void TakeTurnAway(this GameEntity player)
    {
        player.isCanSetInput = false;
        player.StopTimer();
        player.isTurn = false;
    }
}
