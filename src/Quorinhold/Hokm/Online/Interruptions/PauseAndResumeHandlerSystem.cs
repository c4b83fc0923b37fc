using Quorinhold.App.LifeCycle;

namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>
/// Takes a running match off the screen and out of its room when the app goes to the background, and returns to it if
/// the app is back within a minute. The handlers are static, so that a rebuilt tree does not subscribe a second pair.
/// </summary>
sealed class PauseAndResumeHandlerSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Start)
{
    /// <summary>Tells the player, back in the menu, that the match was given up while the game was away.</summary>
    public const string GivenUpSignal = "ShowMatchGivenUp";

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var lifeCycle = MotrixLifeCycleService.Required;
        lifeCycle.OnApplicationPuase -= Pause;
        lifeCycle.OnApplicationPuase += Pause;
        lifeCycle.OnApplicationResume -= Resume;
        lifeCycle.OnApplicationResume += Resume;
    }

    static void Pause()
    {
        var (game, core) = (Contexts.sharedInstance.game, Contexts.sharedInstance.core);
        var isRunning = game.isStart || Room is { HasFinishedARound: true };
        if (!isRunning || core.hasEndMatch) return;

        InterruptedMatch.RecordPause();
        core.isPauseInGame = true;

        // A room that is still being restored holds less than the stored one.
        if (core.isOfflineGame && Room is { HasStarted: true } room) InterruptedMatch.StoreOfflineRoom(room);
        MatchScene.Clear();
        MatchScene.Controller.DisconnectFromPhoton();
    }

    static void Resume()
    {
        var contexts = Contexts.sharedInstance;
        var (core, ui) = (contexts.core, contexts.ui);
        var wasTakenDown = core.isPauseInGame;
        core.isPauseInGame = false;

        // A pause that took nothing down needs no answer, whatever an earlier one has left on record.
        if (!wasTakenDown) return;

        if (InterruptedMatch.IsPaused && !InterruptedMatch.IsRecent)
        {
            // Online, the room is asked first whether the table lives, as after a kill of the same length.
            if (core.isOnlineGame)
            {
                InterruptedMatch.BeginLateCheck();
            }
            else
            {
                InterruptedMatch.Forget();
                HokmSignals.Send(GivenUpSignal);
            }

            core.GoToMainMenu();
        }
        else if (InterruptedMatch.IsPaused && (core.isOnlineGame || InterruptedMatch.HasOfflineRoom))
        {
            contexts.game.isReconnectGame = true;
        }
        else if (ui.hasUiVisibleView && ui.uiVisibleView.viewName == "Gameborder")
        {
            core.GoToMainMenu();
        }
    }
}
