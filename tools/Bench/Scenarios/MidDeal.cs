using System.Diagnostics;
using Quorinhold.Desktop;
using Quorinhold.Ecs;
using Quorinhold.Hokm.Views;

namespace Quorinhold.Bench.Scenarios;

sealed class MidDeal : Scenario
{
    const int Deals = 12;

    public override string Description => "Frames of the Hokm deal in the real window; the budget is 8 ms at 99%.";

    public override void Run()
    {
        using var window = new GameWindow((540, 960), waitForMonitor: false);
        using var game = new HeadlessGame(new HeadlessOptions { EmbedServer = false, ShowsDaily = false });
        game.Start();
        game.Until("Hokm");
        game.Tap("Hokm");

        var deals = Enumerable.Range(0, Deals).Select(_ => Deal()).ToList();
        Report("the first deal", $"{Spread(deals[0])} of {deals[0].Count} frames");
        Report($"all {Deals} deals", Spread(deals.SelectMany(frames => frames)));

        List<double> Deal()
        {
            var table = Contexts.sharedInstance.game;
            game.Tap("PlayOffline");
            ShowFor(seconds: 2);
            game.Tap("StartOffline");
            ShowFor(seconds: 3);
            if (game.CanTap("TrumpSpades"))
                game.Tap("TrumpSpades");
            while (!table.hasHokm)
                ShowFrame();

            var frames = new List<double>();
            while (HokmViewService.instace.Deck.Cards.Count > 0 || HokmViewService.instace.cards.Exists(IsMoving))
                frames.Add(ShowFrame());

            foreach (var button in (string[])["MatchMenu", "Leave", "ConfirmLeave"])
                game.Tap(button);
            return frames;
        }

        void ShowFor(double seconds)
        {
            for (var frame = 0; frame < seconds / HeadlessGame.FrameTime; frame++)
                ShowFrame();
        }

        double ShowFrame()
        {
            var start = Stopwatch.GetTimestamp();
            window.PollEvents();
            game.Step();
            window.Present(Screen.Current);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    static bool IsMoving(SceneObject card) => card.IsTweening;
}
