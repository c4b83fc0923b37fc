namespace Quorinhold.Bench;

/// <summary>The ways to the screens that are measured.</summary>
static class Routes
{
    extension(HeadlessGame game)
    {
        /// <summary>Starts the game and taps a control of the menu.</summary>
        public void StartAndOpen(string control)
        {
            game.Start();
            game.Until(() => game.CanTap(control));
            game.Tap(control);
        }

        /// <summary>From the Hokm menu, starts the shortest kind of match against bots.</summary>
        public void StartOfflineMatch()
        {
            foreach (var control in (string[])["PlayOffline", "OfflineMap1", "StartOffline"])
                game.Tap(control);
        }
    }
}
