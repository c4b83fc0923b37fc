namespace Quorinhold.Hokm.Online;

static class PlayerEntityExtensions
{
    extension(GameEntity player)
    {
        public void StopTimer()
        {
            if (player.hasTimer) player.RemoveTimer();
        }

        /// <summary>
        /// Runs the player's clock from a published server time; one in the future is that much grace.
        /// </summary>
        public void StartTimerAt(string? serverTime)
        {
            if (RoomText.ToTime(serverTime) is { } start)
                player.ReplaceTimer((float)(PhotonService.Client.ServerTime - start));
        }
    }

    /// <summary>
    /// Has a bot start thinking about a move that fell due before the seat, or the match, was its to play.
    /// </summary>
    public static void WakeBot(this GameContext game, GameEntity bot)
    {
        if (bot.hasBotActionTimer) return;
        game.botActionTimerEntity?.RemoveBotActionTimer();
        bot.AddBotActionTimer(0);
    }
}
