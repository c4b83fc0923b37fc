using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorinhold.Desktop;

namespace Quorinhold.Bench;

/// <summary>
/// A published game brings its own runtime, and its code is compiled ahead together with that runtime as one image,
/// so a scenario that runs the game's code in the bench's process measures the published game only from a copy of its
/// folder: the bench and the pilot are put beside the game, under the game's runtime configuration, and the bench is
/// started again from there. With no list of dependencies beside it, the runtime loads every assembly from that
/// folder. The published folder itself is only read.
/// </summary>
static class PublishedGame
{
    const string Marker = "QUORINHOLD_BENCH_IN_PUBLISHED";

    /// <summary>Files of the bench's own, the only ones that the published game does not already have.</summary>
    static readonly string[] BenchOnly = ["Bench.dll", "Bench.pdb", "Pilot.dll", "Pilot.pdb"];

    public static bool IsHere => Environment.GetEnvironmentVariable(Marker) is "1";

    /// <summary>The published game's assembly given to the bench, if one was.</summary>
    public static string? Given { get; set; }

    public static int RunAgain(Scenario scenario)
    {
        var copy = CopyOf(Given ?? throw new InvalidOperationException("No published game was given."));
        var start = new ProcessStartInfo("dotnet", [Path.Combine(copy, "Bench.dll"), scenario.Name])
        {
            Environment = { [Marker] = "1" },
        };
        using var run = Process.Start(start)!;
        run.WaitForExit();
        return run.ExitCode;
    }

    /// <summary>The folder of the copy, ready to run, made once for each build of the bench and the game.</summary>
    static string CopyOf(string game)
    {
        var published = new DirectoryInfo(Path.GetDirectoryName(game)!);
        var settings = Path.ChangeExtension(game, ".runtimeconfig.json");
        if (JsonNode.Parse(File.ReadAllText(settings))?["runtimeOptions"]?["includedFrameworks"] is null)
            throw new InvalidOperationException(
                $"{published.FullName} brings no runtime of its own: it is not published.");

        // The bench calls into the game's code as it was built beside it; another commit's would fail or mislead.
        var (ours, theirs) = (VersionOf(typeof(DesktopHost).Assembly.Location), VersionOf(game));
        if (ours != theirs)
            throw new InvalidOperationException($"The published game is {theirs}; this bench was built with {ours}.");

        var copy = Path.Combine(BuildFolder.Path, $"published-{BuildFolder.Fingerprint(published, "*")}", "game");
        var whole = Path.Combine(copy, "copied");
        if (File.Exists(whole))
            return copy;

        if (Directory.Exists(copy))
            Directory.Delete(copy, recursive: true);
        foreach (var file in published.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var into = Path.Combine(copy, Path.GetRelativePath(published.FullName, file.FullName));
            Directory.CreateDirectory(Path.GetDirectoryName(into)!);
            file.CopyTo(into);
        }

        foreach (var own in BenchOnly.Select(name => Path.Combine(AppContext.BaseDirectory, name)).Where(File.Exists))
            File.Copy(own, Path.Combine(copy, Path.GetFileName(own)));
        File.Copy(settings, Path.Combine(copy, "Bench.runtimeconfig.json"));
        File.WriteAllText(whole, "");
        return copy;
    }

    static string? VersionOf(string assembly) => FileVersionInfo.GetVersionInfo(assembly).ProductVersion;
}
