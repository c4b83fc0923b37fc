namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>Offers a return when the card game opens within a minute of a pause.</summary>
sealed class CreateReconnectComponentSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.HokmGameLunched)
{
    protected override bool Applies(CoreEntity entity) =>
        InterruptedMatch.RoomName is not null && InterruptedMatch.HasPauseTime;

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        if (InterruptedMatch.IsRecent) Game.isPlayerCanReconnectLastGame = true;
        else InterruptedMatch.Forget();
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

/// <summary>Starts the round without the usual delay once the room is entered again.</summary>
sealed class CreateStartAfterRejoinRoomSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.JoinedRoom)
{
    protected override bool Applies(GameEntity entity) => Game.isReconnectGame;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        Game.isStart = true;
        if (Core.isFakeOnline) Core.isBotLevel3 = true;
    }
}

/// <summary>Gives the match up when its room is gone or no longer keeps a place.</summary>
sealed class RejoinRefusedSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.JoinedRoomFailed)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        InterruptedMatch.Forget();
        Core.GoToMainMenu();
    }
}
