/*
 * Carries a seat from its spot view to a player entity that the match can use. A new or replaced
 * Spot yields a Player with the view's seat and user id, and that in turn sets the self or bot
 * mark. Later, the room's flag list decides who is a bot, overriding the mark set at seating. The
 * remaining systems bind views, acknowledge a leave and clear seats for a new search.
 */
using Quorinhold.Hokm.Views;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Hokm.Online.Seating;

sealed class AddPlayerPlayerAfterAddSpotSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Spot)
{
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        foreach (var entity in entities) entity.ReplacePlayer(entity.spot.value.SpotId, entity.spot.value.UserId);
    }
}

sealed class AddSelfPlayerSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Player)
{
    protected override bool Applies(GameEntity entity) => entity.player.UserId == LocalHolder;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        // The old mark goes first, since selfEntity allows a single holder. Reseating the same
        // entity clears its mark and sets it again.
        Game.selfEntity?.isSelf = false;
        entities[0].isSelf = true;
    }
}

sealed class AddBotPlayerSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Player)
{
    protected override bool Applies(GameEntity entity) => RoomText.IsBot(entity.player.UserId);

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        foreach (var entity in entities) entity.isBotPlayer = true;
    }
}

/// <summary>Binds each seat's turn timer and hakem mark to its player, once all four are seated.</summary>
sealed class AddPlayerViewToPlayerAfterAddSpotSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.Spot)
{
    IReadOnlyList<GameEntity> Seated => Game.GetEntities(GameMatcher.Spot);

    /// <summary>
    /// Counts the seated entities in the whole context, not in the batch, so a seat replaced later
    /// binds all four views again.
    /// </summary>
    protected override bool Applies(GameEntity entity) => Seated.Count == Seats.Count;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        foreach (var player in Seated)
        {
            player.spot.value.TurnTimerView.InitListener(player);
            player.spot.value.hakemSkinView.initlistener(player);
        }
    }
}

/// <summary>Marks a leave as heard. The bot takes over when the leaver's connection ends.</summary>
sealed class ReplaceBotWithLeftPLayerSystem(Contexts contexts)
    : CoreRoomSystem(contexts, CoreMatcher.PlayerLeaveTheGame)
{
    protected override void Execute(IReadOnlyList<CoreEntity> entities) => Write(RoomPropertiesKeys.QuitedPlayer, "");
}

/// <summary>Hands seats to bots and back as the room says. The local player is never a bot to itself.</summary>
sealed class DicPlayersBotHandlingSystem(Contexts contexts) : GameRoomSystem(contexts, GameMatcher.DicPlayers)
{
    protected override bool Applies(GameEntity entity) => Core.isOnlineGame;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        // Flags pair with seats by position, as RoomTable.BotFlags writes them: 0,1,0,0 makes a
        // bot of the second seat only. The reader accepts only a list with one flag per seat, so
        // Zip drops none.
        foreach (var (seat, flag) in Seats.All.Zip(Game.dicPlayers.value))
        {
            if (Game.GetEntityWithPlayerId(seat) is not { } player) continue;

            // A zero also clears the mark, which is how a returning person gets the seat back.
            player.isBotPlayer = flag != 0 && !player.isSelf;
            // A seat can change hands after its turn or trump choice has begun, so the bot is
            // woken here. A turn wakes it on every client, a trump choice on the master alone.
            if (player.isBotPlayer && (player.isTurn || (player.isMustSetHokm && IsMaster))) Game.WakeBot(player);
        }
    }
}

/// <summary>Empties the other three seats when a search opens.</summary>
sealed class ClearSpotInMatchFoundSystem(Contexts contexts)
    : RoomSystem<UiEntity>(contexts, contexts.ui, UiMatcher.UiVisibleView)
{
    protected override bool Applies(UiEntity entity) => entity.uiVisibleView.viewName == "MatchFound";

    protected override void Execute(IReadOnlyList<UiEntity> entities)
    {
        // The first view is the local player's, and stays filled.
        foreach (var view in HokmViewService.Required.Spots.Skip(1)) view.ClearSpot();
    }
}
