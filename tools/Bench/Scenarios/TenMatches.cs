/*
 * Plays ten offline Hokm matches in one window and reports the process's memory after the first
 * and the last, so that growth between them shows.
 */
namespace Quorinhold.Bench.Scenarios;

sealed class TenMatches : Scenario
{
    const int Matches = 10;
    const double Megabyte = 1024 * 1024;

    public override string Description =>
        $"Memory after {Matches} matches in the real window, with the embedded server and the graphics driver.";

    public override bool RunsTheGameHere => true;

    public override void Run()
    {
        var options = new HeadlessOptions { ShowsDaily = false };
        using var window = new WindowedGame(options, Name) { FramesPerPicture = 20 };
        var game = window.Game;
        game.StartAndOpen("Hokm");
        for (var match = 1; match <= Matches; match++)
        {
            game.StartOfflineMatch();
            new HokmPlayer(game).PlayMatch();
            game.Tap("BackToMenu");
            // An ad may or may not follow a match, so 3 s without one is no failure.
            if (game.TryUntil(() => game.Sees("CloseAd"), seconds: 3))
                game.Tap("CloseAd");
            if (match == 1)
                Report("resident after the first", Environment.WorkingSet / Megabyte, "MB");
        }

        Report("resident after the last", Environment.WorkingSet / Megabyte, "MB", target: 260);
        // Forces a full collection so that garbage is not counted, and comes last so that it
        // cannot lower the resident figure above.
        Report("live objects", GC.GetTotalMemory(forceFullCollection: true) / Megabyte, "MB");
    }
}
