using Quorinhold.Desktop;

namespace Quorinhold.Bench.Scenarios;

sealed class StartUp : Scenario
{
    const int Launches = 5;

    /// <summary>
    /// What a player may wait for the first frame and for the uncovered menu, which comes after the loading screen's
    /// least stay of 1.2 s and its fade of 0.25 s: the published game, compiled ahead, starts sooner.
    /// </summary>
    static (double FirstFrame, double Menu) TargetMilliseconds =>
        PublishedGame.Given is null ? (450, 2400) : (350, 2000);

    /// <summary>The profiles that a run leaves for the next by the time its menu is built.</summary>
    static readonly string[] LaunchProfiles = ["compiled.profile", "compiled-loading.profile"];

    public override string Description =>
        "From launching the desktop game on a new data folder, and again on the folder of a run before.";

    public override void Run()
    {
        var launches = Enumerable.Range(0, Launches).Select(launch => Launch(keep: launch == Launches - 1)).ToList();
        ReportStarts("", launches);
        Report($"resident {AtRest.Rest.TotalSeconds:0} s after the launch", launches[^1].Resident, "MB", target: 300);

        // What a player meets on every start after the first: the runtime compiles from the last run's profiles.
        var data = Directory.CreateTempSubdirectory("quorinhold-");
        try
        {
            Prime(data);
            ReportStarts(", a later start", [.. Enumerable.Range(0, Launches).Select(_ => Launch(keep: false, data))]);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    void ReportStarts(string which, List<(double FirstFrame, double Menu, double Resident)> launches)
    {
        var firstFrames = new Samples(launches.Select(launch => launch.FirstFrame));
        var menus = new Samples(launches.Select(launch => launch.Menu));
        Report($"to the first frame{which}", firstFrames.Median, "ms", TargetMilliseconds.FirstFrame, firstFrames);
        Report($"to the uncovered menu{which}", menus.Median, "ms", TargetMilliseconds.Menu, menus);
    }

    /// <summary>Runs the game once on the folder, up to the menu and until it has left its profiles there.</summary>
    static void Prime(DirectoryInfo data) => Launch(keep: false, data);

    /// <param name="keep">Whether the launch is left in the menu until it has been at rest for a while.</param>
    /// <param name="data">
    /// The folder of a run before; by default a new one. The run is ended only once it has written its profiles there,
    /// so that the next finds them whole.
    /// </param>
    static (double FirstFrame, double Menu, double Resident) Launch(bool keep, DirectoryInfo? data = null)
    {
        var launched = DateTime.UtcNow;
        using var game = new DesktopRun(data);
        var (firstFrame, menu) = (game.WaitFor(DesktopHost.FirstFrameNotice), game.WaitFor(DesktopHost.MenuNotice));
        if (data is not null)
            game.WaitUntil(() => LaunchProfiles.All(profile => WrittenSince(data, profile, launched)), "wrote its profiles");
        return (firstFrame, menu, keep ? game.ResidentAt(AtRest.Rest) : double.NaN);
    }

    static bool WrittenSince(DirectoryInfo data, string file, DateTime time) =>
        new FileInfo(Path.Combine(data.FullName, file)) is { Exists: true } written && written.LastWriteTimeUtc >= time;
}
