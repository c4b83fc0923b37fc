using Quorinhold.Desktop;

namespace Quorinhold.Bench;

/// <summary>A scenario that draws in the game's real window. It needs a display; a virtual one will do.</summary>
abstract class WindowScenario : Scenario
{
    const int Frames = 1500;

    protected virtual HeadlessOptions Options => new() { EmbedServer = false };

    public sealed override void Run()
    {
        using var window = new GameWindow(Options.Size ?? (540, 960), waitForMonitor: false);
        using var game = new HeadlessGame(Options);
        Prepare(game);
        Measure("update, draw and present", Frames, () =>
        {
            window.PollEvents();
            game.Step();
            window.Present(Screen.Current);
        });
    }

    /// <summary>Builds the scene to be measured, or starts the game and plays up to it.</summary>
    protected abstract void Prepare(HeadlessGame game);
}
