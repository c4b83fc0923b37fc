using Quorinhold.App.Registry;
using Quorinhold.Hokm.Online.Seating;
using Quorinhold.Hokm.Views;
using Quorinhold.Monetization.Ads;
using Velmor.Platform.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>Acts when the room confirms that the local player has pressed leave.</summary>
abstract class SelfLeaveSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.PlayerLeaveTheGame)
{
    protected sealed override bool Applies(CoreEntity entity) =>
        Core.hasSelfPlayerId && entity.playerLeaveTheGame.value_UserId == Core.selfPlayerId.value_UserId;
}

sealed class BackToMainWhenSelfPLayerLeaveSystem(Contexts contexts) : SelfLeaveSystem(contexts)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities) => Core.GoToMainMenu();
}

sealed class EndGameAfterSelfPlayerQuitTheGameSystem(Contexts contexts) : SelfLeaveSystem(contexts)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        InterruptedMatch.Forget();
        Core.RemovePlayerLeaveTheGame();
        if (!Game.isStart) return;

        MatchScene.Clear();
        MatchScene.Controller.DisconnectFromPhoton();
    }
}

/// <summary>
/// Ends whatever is left of a match. A reset drops what the tree's systems have collected, so this one looks for its
/// trigger itself: the player's own leave has just reset the table in the same run.
/// </summary>
sealed class GoToMainMenuSystem(Contexts contexts) : IExecuteSystem
{
    readonly Group<CoreEntity> requests = contexts.core.GetGroup(CoreMatcher.BackToMainMenu);

    public void Execute()
    {
        if (requests.Count == 0) return;

        contexts.core.StopRoundWaits();
        if (contexts.core.hasEndMatch) contexts.core.RemoveEndMatch();
        VelmorApp.Services.Get<IAdController>()?.EnableAppOpen();
        MatchScene.Clear();
        MatchScene.Controller.DisconnectFromPhoton();
    }
}

sealed class CancelMatchMakingSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.CancelMatchMaking)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        VelmorApp.Services.Get<IAdController>()?.EnableAppOpen();
        MatchScene.Clear();
        MatchScene.Controller.DisconnectFromPhoton();
    }
}

/// <summary>Clears the table after a round, seats the same players again and starts the next.</summary>
sealed class HokmResetSystem(Contexts contexts) : CoreRoomSystem(contexts, CoreMatcher.CanReset)
{
    const double EmptyTableSeconds = 0.2;

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        foreach (var request in entities) request.Destroy();
        if (!Core.hasTotalRound || Core.totalRound.value == 0 || Room is not { } room) return;

        MatchScene.Clear();
        if (IsMaster) MatchScene.Controller.ClearRoomProperties();
        StartNextRound(room).Forget();
    }

    async Task StartNextRound(Room room)
    {
        await Wait.Seconds(EmptyTableSeconds, MatchScene.Controller.Lifetime);
        if (room != Room) return;

        foreach (var view in HokmViewService.Required.Spots)
            SeatRequests.Raise(Game, view.SpotId, view.SpotId, view.UserId);

        // The teams and the bot flags went with the old players, and nobody writes the flags again.
        foreach (var key in (string[])[Keys.FirstTeam, Keys.SecondeTeam, Keys.DicPlayers])
            PhotonService.Deliver(key, room[key]);

        Game.isStart = false;
        Game.isStart = true;
        Game.isAllCardInDeck = false;
        Game.isAllCardInHand = false;
    }
}
