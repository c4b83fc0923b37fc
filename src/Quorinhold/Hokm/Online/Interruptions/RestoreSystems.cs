using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Hokm.Online.Interruptions;

/// <summary>
/// Feeds the whole table of a rejoined room to the readers, which rebuild the seats and the round from it.
/// </summary>
sealed class RoomPropertiesAfterReconnectSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Start)
{
    const double Grace = 2;

    protected override bool Applies(GameEntity entity) => Game.isReconnectGame && Core.isOnlineGame;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Room is not { } room) return;

        foreach (var (key, value) in room.Properties)
        {
            // Whoever returns as master was not keeping anybody waiting, so the time away does not cost a move.
            if (IsMaster && key is Keys.StartTurnTime or Keys.StartTimeOfSetHokm)
                WriteTime(key, Grace);
            else if (IsReplayed(key))
                PhotonService.Deliver(key, value.Text);
        }

        PhotonService.instance.IsRestoredTableDelivered = true;
    }

    static bool IsReplayed(string key) =>
        key.StartsWith(Keys.SpotPrefix, StringComparison.Ordinal)
        || (key != Keys.StartGame && RoomText.ToNumber(key) is not null);
}

/// <summary>
/// Fills the new offline room with the table stored at the pause; the room then reports it like any write.
/// </summary>
sealed class OfflineRoomPropertiesAfterReconnectSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Start)
{
    protected override bool Applies(GameEntity entity) => Game.isReconnectGame && Core.isOfflineGame;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var table = InterruptedMatch.LoadOfflineRoom();
        foreach (var (key, value) in table) Client.SetRoomProperty(key, value);

        if (table.Count == 0) Core.GoToMainMenu();
        else PhotonService.instance.IsRestoredTableDelivered = true;
    }
}

/// <summary>
/// Ends a return in the run that read the restored table. Live writes can arrive before that, and do not count.
/// </summary>
sealed class FalseReconnect(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.RoomPropertiesThatChanged)
{
    protected override bool Applies(GameEntity entity) => PhotonService.instance.IsRestoredTableDelivered;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        PhotonService.instance.IsRestoredTableDelivered = false;
        Game.isReconnectGame = false;
    }
}

/// <summary>
/// Makes up for what happened while this client had no round: the master notes who came or went, and a client whose
/// round starts late, as after a return during the wait between rounds, reads the moves that it missed.
/// </summary>
sealed class CatchUpWithRoomSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.AllCardInstantiated)
{
    protected override bool Applies(GameEntity entity) => Core.isOnlineGame && IsSteady;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        if (Room is not { } room) return;

        if (IsMaster) PhotonService.instance.PublishBotFlags(room);
        if (room is { HasCards: true, IsRoundOver: false }) ReplayRound(Game.startEntity).Forget();
    }

    // Entries handed over in this run would be cleaned up before the readers' next.
    static async Task ReplayRound(GameEntity? round)
    {
        await Wait.NextFrame();
        if (!round.IsAlive() || Room is not { } room) return;

        foreach (var (key, value) in room.Properties.Where(entry => IsRoundKey(entry.Key)))
            PhotonService.Deliver(key, value.Text);
    }

    /// <summary>The keys from the hakem to the trick counts.</summary>
    static bool IsRoundKey(string key) => key == Keys.Set || RoomText.ToNumber(key) is >= 5 and <= 31;
}
