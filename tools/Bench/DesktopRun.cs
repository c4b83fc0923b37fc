using System.Diagnostics;
using Quorinhold.Desktop;

namespace Quorinhold.Bench;

/// <summary>
/// The desktop game as a player starts it: a process of its own, on a new data folder or on one that an earlier run
/// has left.
/// </summary>
sealed class DesktopRun : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly DirectoryInfo data;
    readonly bool ownsData;
    readonly Stopwatch sinceLaunch;

    /// <param name="data">The data folder of an earlier run, which is kept; by default a new one, deleted after.</param>
    public DesktopRun(DirectoryInfo? data = null)
    {
        ownsData = data is null;
        this.data = data ?? Directory.CreateTempSubdirectory("quorinhold-");

        // The game begins its log anew; until it has, the earlier run's lines would be taken for this one's.
        File.Delete(Path.Combine(this.data.FullName, LogFile.Name));
        sinceLaunch = Stopwatch.StartNew();
        Process = Process.Start("dotnet", [Game, "--data", this.data.FullName, "--size", "540x960"]);
    }

    /// <summary>The game's assembly: by default the one built with the bench, or that of a published folder.</summary>
    public static string Game { get; set; } = typeof(DesktopHost).Assembly.Location;

    public Process Process { get; }

    /// <summary>The game's memory in the machine's memory now, in megabytes.</summary>
    public double ResidentMegabytes
    {
        get
        {
            Process.Refresh();
            return Process.WorkingSet64 / (1024.0 * 1024);
        }
    }

    /// <summary>Leaves the game alone until so long after the launch, and returns its resident memory then.</summary>
    public double ResidentAt(TimeSpan sinceLaunchTime)
    {
        if (sinceLaunchTime > sinceLaunch.Elapsed)
            Thread.Sleep(sinceLaunchTime - sinceLaunch.Elapsed);
        return ResidentMegabytes;
    }

    /// <summary>Waits for a line of the game's log, and returns the milliseconds since the launch.</summary>
    public double WaitFor(string notice) => WaitUntil(() => ReadLog().Contains(notice), $"logged \"{notice}\"");

    /// <summary>Waits until the condition holds while the game runs, and returns the milliseconds since the launch.</summary>
    /// <param name="what">What the game never did, if it ends or takes too long first.</param>
    public double WaitUntil(Func<bool> condition, string what)
    {
        while (!condition())
        {
            if (Process.WaitForExit(5) || sinceLaunch.Elapsed > Patience)
                throw new InvalidOperationException($"The game never {what}");
        }

        return sinceLaunch.Elapsed.TotalMilliseconds;
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
        if (ownsData)
            data.Delete(recursive: true);
    }

    string ReadLog()
    {
        var path = Path.Combine(data.FullName, LogFile.Name);
        if (!File.Exists(path))
            return "";

        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
