using System.Diagnostics;
using Quorinhold.Desktop;

namespace Quorinhold.Bench;

/// <summary>The desktop game as a player starts it: a process of its own, on a new data folder.</summary>
sealed class DesktopRun : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("quorinhold-");
    readonly Stopwatch sinceLaunch = Stopwatch.StartNew();

    public DesktopRun() => Process = Process.Start(
        "dotnet", [Game, "--data", data.FullName, "--size", "540x960"]);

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
    public double WaitFor(string notice)
    {
        while (!ReadLog().Contains(notice))
        {
            if (Process.WaitForExit(5) || sinceLaunch.Elapsed > Patience)
                throw new InvalidOperationException($"The game never logged \"{notice}\"");
        }

        return sinceLaunch.Elapsed.TotalMilliseconds;
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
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
