/*
 * Measures a frame while the game sits in its menu: first the system tree alone, then the whole
 * step of the headless game. The wait before them keeps the first moments after the start out of
 * both.
 */
using Quorinhold.App.Root;

namespace Quorinhold.Bench.Scenarios;

sealed class IdleFrame : Scenario
{
    const int Frames = 20_000;

    public override string Description => "A frame in the menu with no input and no drawing.";

    public override bool RunsTheGameHere => true;

    public override void Run()
    {
        using var game = new HeadlessGame(new HeadlessOptions { ShowsDaily = false });
        game.Start();
        game.Wait(15);

        var tree = HokmGameController.Required.systems;
        var treeFrames = Samples.Of(Frames, () =>
        {
            tree.Execute();
            tree.Cleanup();
        });
        Report("the whole system tree", treeFrames);
        Report("the tree's allocation", treeFrames.BytesEach, "B", target: 0);

        var frames = Samples.Of(Frames, () => game.Step());
        Report("the whole loop", frames);
        // Given without a target: only the tree is held to allocating nothing.
        Report("the loop's allocation", frames.BytesEach, "B", detail: "on average, with its pings and clocks");
    }
}
