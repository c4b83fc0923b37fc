namespace Quorinhold.Bench.Scenarios;

/// <summary>
/// What a player meets who goes straight to the table and then to the crossword: nothing has run before, and
/// whatever the game does in the background as it starts is still under way.
/// </summary>
sealed class ColdOpen : WindowScenario
{
    /// <summary>Of the game's time, from the first frame to the board.</summary>
    const double Within = 5;

    public override string Description =>
        $"The Hokm table and then the crossword, opened within {Within} s of a cold start.";

    protected override double Target => 8.3;

    /// <summary>The start itself is the start-up scenario's.</summary>
    protected override void Prepare(HeadlessGame game)
    {
        game.Start();
        game.Until(() => game.CanTap("Hokm"));
    }

    protected override IEnumerable<ShownFrame> Play(WindowedGame window)
    {
        var game = window.Game;
        var beforeBoard = 0;
        var frames = window.Time(() =>
        {
            game.Tap("Hokm");
            game.StartOfflineMatch();
            game.Wait(1);
            foreach (var control in (string[])["MatchMenu", "Leave", "ConfirmLeave"])
                game.Tap(control);
            game.Until("HokmMenu");
            game.Back();
            game.Until(() => game.CanTap("Games/Crossword"));
            beforeBoard = window.FramesShown;
            game.Tap("Games/Crossword");
            game.Until("Board");
            Report("board open, into the game", Clock.RealTime, "s", Within);
            game.Wait(1);
        });

        // The menu is emptied, the board built, started and laid out in frames that keep the menu's picture; the next
        // draws it.
        var opening = frames.Skip(beforeBoard).SkipWhile(frame => !frame.Held).ToList();
        var board = opening.First(frame => !frame.Held);
        Report("board's first frame", board.Milliseconds, "ms", detail: board);
        string[] steps = ["emptying the menu", "building", "starting", "laying out"];
        foreach (var (frame, step) in opening.TakeWhile(frame => frame.Held).Zip(steps))
            Report($"board's opening, {step}", frame.Milliseconds, "ms", detail: frame);
        return frames;
    }
}
