using Quorinhold.Hokm.Rules.Maps;

namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>
/// Offers a return when the card game opens within a minute of a pause. Later, the match is given up, and the player is
/// told so, as after a pause of the same length.
/// </summary>
sealed class CreateReconnectComponentSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.HokmGameLunched)
{
    protected override bool Applies(CoreEntity entity) => InterruptedMatch.IsOnRecord;

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        if (InterruptedMatch.IsRecent)
        {
            Game.isPlayerCanReconnectLastGame = true;
            return;
        }

        // A match that ends forgets its room, so this one was cut off while it ran. Whoever comes back to the table of
        // an online match and finds it gone is given the entry back, so the room is asked before the match is given up.
        if (InterruptedMatch.WasOnline)
        {
            InterruptedMatch.BeginLateCheck();
            return;
        }

        InterruptedMatch.Forget();
        HokmSignals.Send(PauseAndResumeHandlerSystem.GivenUpSignal);
    }

    /// <summary>Gives up a match whose minute is over and whose table lives on, or whose room could not be asked.</summary>
    public static void GiveUpLate(CoreContext core)
    {
        InterruptedMatch.Forget();
        core.GoToMainMenu();
        TellOverTheMenu(PauseAndResumeHandlerSystem.GivenUpSignal).Forget();
    }

    /// <summary>The menu shows in this frame, and would close a notice that came before it.</summary>
    public static async Task TellOverTheMenu(string signal)
    {
        await Wait.NextFrame();
        HokmSignals.Send(signal);
    }
}

/// <summary>
/// Keeps the time at which a running online match was last seen on record, so that a game that ends without closing
/// offers the return for as long as a closed one would. Offline, nothing that a crash leaves behind can be returned to.
/// </summary>
sealed class RecordRunningMatchSystem(Contexts contexts) : IExecuteSystem
{
    const double EverySeconds = 5;

    DateTime? recorded;

    public void Execute()
    {
        var (game, core) = (contexts.game, contexts.core);
        var isRunning = game.isStart || PhotonService.Client.CurrentRoom is { HasFinishedARound: true };
        if (!isRunning || !core.isOnlineGame || core.hasEndMatch || core.isPauseInGame)
        {
            recorded = null;
            return;
        }

        if (recorded is { } at && Math.Abs((Clock.Now - at).TotalSeconds) < EverySeconds) return;

        var isFirst = recorded is null;
        recorded = Clock.Now;
        InterruptedMatch.RecordRunning();

        // The first time at once: from this frame on, a tidy close would offer the return.
        if (isFirst) Preferences.SaveAsync().Forget();
    }
}

/// <summary>
/// Asks the room of an online match whose minute is over whether its table lives, once the match is off the screen;
/// the answer is taken by the systems of the return, which give the match up either way.
/// </summary>
sealed class CheckLateReturnSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var (game, core) = (contexts.game, contexts.core);
        if (InterruptedMatch.IsLateCheck && !game.isReconnectGame && !game.isStart && !core.isPauseInGame
            && !PhotonService.Client.IsConnected)
            game.isReconnectGame = true;
    }
}

/// <summary>Connects again, in the mode of the interrupted match.</summary>
sealed class ReconnectGameSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.ReconnectGame)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        Core.StopRoundWaits();
        PhotonService.instance.IsRestoredTableDelivered = false;

        // A lost connection leaves the round on the screen, and a replay needs an empty table.
        if (Game.isStart)
        {
            MatchScene.Clear();
            Game.isReconnectGame = true;
            return;
        }

        Core.isOnlineGame = InterruptedMatch.WasOnline;
        Core.isOfflineGame = !InterruptedMatch.WasOnline;
        Game.isRequestConnectToFhoton = false;
        Game.isRequestConnectToFhoton = true;
    }
}

/// <summary>
/// Starts the round without the usual delay once the room is entered again. A room whose table says that no match has
/// started holds the search that came before it, as a server that died can bring it back: the match is gone. So is a
/// started match whose seats are not all taken: it was cut off in the middle of its opening, by the death of its
/// server or of the master's game, and nobody can deal it.
/// </summary>
sealed class CreateStartAfterRejoinRoomSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.JoinedRoom)
{
    protected override bool Applies(GameEntity entity) => Game.isReconnectGame;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Core.isOnlineGame && Room is { HasStarted: false } or { IsSeated: false })
        {
            Game.isReconnectGame = false;
            RejoinRefusedSystem.GiveUpGoneMatch(Core);
            return;
        }

        // The table lives on without this player, whose minute is over: the seat stays with its bot.
        if (InterruptedMatch.IsLateCheck)
        {
            Game.isReconnectGame = false;
            Client.LeaveRoom();
            CreateReconnectComponentSystem.GiveUpLate(Core);
            return;
        }

        Game.isStart = true;
        if (Core.isFakeOnline) Core.isBotLevel3 = true;
    }
}

/// <summary>
/// Gives the match up when its room is gone or no longer keeps a place, and tells the player. A match that ends so
/// was never played out, so its entry is given back.
/// </summary>
sealed class RejoinRefusedSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.JoinedRoomFailed)
{
    public const string MatchGoneSignal = "MatchGone";

    protected override void Execute(IReadOnlyList<GameEntity> entities) => GiveUpGoneMatch(Core);

    public static void GiveUpGoneMatch(CoreContext core)
    {
        if (InterruptedMatch.RoomName is { } room && InterruptedMatch.WasOnline && core.hasSelectedMap)
            Contexts.sharedInstance.GiveBackEntry(core.selectedMap.Value, room);

        InterruptedMatch.Forget();
        core.GoToMainMenu();
        CreateReconnectComponentSystem.TellOverTheMenu(MatchGoneSignal).Forget();
    }
}
