namespace Quorinhold.Bench.Scenarios;

sealed class IdleFrame : Scenario
{
    public override string Description => "A frame of the started game with no input and no drawing.";

    public override void Run()
    {
        using var game = new HeadlessGame(new HeadlessOptions());
        game.Start();
        game.Wait(15);
        Measure($"in {Stage.ActiveScene.Name}", 20_000, () => game.Step());
    }
}
