/*
 * Launches the desktop game five times as a process of its own, each on a new temporary folder,
 * and times how long its log takes to hold the first-frame notice. Launch polls the log, then ends
 * the process and deletes the folder.
 */
using System.Diagnostics;
using Quorinhold.Desktop;

namespace Quorinhold.Bench.Scenarios;

sealed class FirstFrame : Scenario
{
    const int Launches = 5;

    public override string Description => "From launching the desktop game on a new data folder to its first frame.";

    public override void Run() =>
        Report($"{Launches} launches", Spread(Enumerable.Range(0, Launches).Select(_ => Launch())));

    static double Launch()
    {
        var data = Directory.CreateTempSubdirectory("quorinhold-");
        var log = Path.Combine(data.FullName, LogFile.Name);
        var clock = Stopwatch.StartNew();
        using var game = Process.Start("dotnet", [typeof(DesktopHost).Assembly.Location, "--data", data.FullName]);
        try
        {
            while (!File.Exists(log) || !ReadShared(log).Contains(DesktopHost.FirstFrameNotice))
            {
                // Waits up to 2 ms for the process to end, which also paces the polling. A game
                // that ends early fails the run instead of leaving this loop to wait for ever.
                if (game.WaitForExit(2))
                    throw new InvalidOperationException("The game ended before its first frame.");
            }

            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    static string ReadShared(string path)
    {
        // The game may still have its log open for writing, so the reader must allow a writer
        // beside it.
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
