using Quorinhold.Desktop;

namespace Quorinhold.Bench.Scenarios;

sealed class StartUp : Scenario
{
    const int Launches = 5;

    /// <summary>The loading screen's least stay, its hand-over and its fade. The splash plays during the first.</summary>
    const double AuthoredMilliseconds = 1200 + 150 + 250;

    public override string Description => "From launching the desktop game on a new data folder.";

    public override void Run()
    {
        var launches = Enumerable.Range(0, Launches).Select(launch => Launch(keep: launch == Launches - 1)).ToList();
        var firstFrames = new Samples(launches.Select(launch => launch.FirstFrame));
        var menus = new Samples(launches.Select(launch => launch.Menu));
        Report("to the first frame", firstFrames.Median, "ms", 1000, firstFrames);
        Report("to the uncovered menu", menus.Median, "ms", AuthoredMilliseconds + 1000, menus);
        Report($"resident {AtRest.Rest.TotalSeconds:0} s after the launch", launches[^1].Resident, "MB", target: 300);
    }

    /// <param name="keep">Whether the last launch is left in the menu until it has been at rest for a while.</param>
    static (double FirstFrame, double Menu, double Resident) Launch(bool keep)
    {
        using var game = new DesktopRun();
        var (firstFrame, menu) = (game.WaitFor(DesktopHost.FirstFrameNotice), game.WaitFor(DesktopHost.MenuNotice));
        return (firstFrame, menu, keep ? game.ResidentAt(AtRest.Rest) : double.NaN);
    }
}
