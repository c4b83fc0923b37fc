using Quorinhold.App.Root;
using Quorinhold.Hokm.Online;

namespace Quorinhold.Hokm.Rules.Time;

/// <summary>The pauses in which the players take in the end of a round or of the match.</summary>
abstract class EndWaitSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.CoreTimer)
{
    const float Seconds = 2;

    protected static bool HasWaited(CoreEntity wait) => wait.coreTimer.Value >= Seconds;
}

/// <summary>Shows the final score, and leaves the room for good.</summary>
sealed class SetTimeoutForGameScoreViewWaitingSystem(Contexts contexts) : EndWaitSystem(contexts)
{
    protected override bool Applies(CoreEntity entity) => entity.hasEndMatch && HasWaited(entity);

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        Core.isShowFinalGameScoreAndResult = true;
        entities[0].RemoveCoreTimer();
        if (Client.IsConnected) HokmGameController.Required.DisconnectFromPhoton();
        InterruptedMatch.Forget();
    }
}

/// <summary>After a round's pause, asks for the match's result or for the next round.</summary>
sealed class CreateEndRoundSystem(Contexts contexts) : EndWaitSystem(contexts)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        foreach (var wait in entities)
        {
            if (wait.isCreateEndRound && (Game.isReconnectGame || HasWaited(wait)))
            {
                wait.Destroy();
                Game.isEndRound = true;
            }
            else if (wait.isResetTimer && HasWaited(wait))
            {
                wait.Destroy();
                Core.isCanReset = true;
            }
        }
    }
}
