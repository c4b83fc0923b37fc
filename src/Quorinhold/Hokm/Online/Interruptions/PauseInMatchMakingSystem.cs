using Quorinhold.App.LifeCycle;

namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>
/// Gives a search up when its master goes to the background. It would stay connected and start nothing, and everybody
/// who searches would join its room, pay the entry and wait there.
/// </summary>
sealed class PauseInMatchMakingSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.MatchMaking)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var lifeCycle = MotrixLifeCycleService.Required;
        lifeCycle.OnApplicationPuase -= Pause;
        lifeCycle.OnApplicationPuase += Pause;
    }

    static void Pause()
    {
        var (game, core) = (Contexts.sharedInstance.game, Contexts.sharedInstance.core);
        var isSearching = core.isOnlineGame && (game.isMatchMaking || game.isCreateStart);
        if (!isSearching || !IsMaster || Room is not { } room) return;

        // A match against bots alone is paid for already, and keeps nobody waiting.
        if (game.isMatchFound && room.Players.Values.Count(player => player.IsActive) == 1) return;

        MatchScene.Clear();
        MatchScene.Controller.DisconnectFromPhoton();
        core.GoToMainMenu();
    }
}
