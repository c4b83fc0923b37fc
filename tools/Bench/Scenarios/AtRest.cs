/*
 * Measures what the desktop game costs when nobody touches it: its processor share in the menu and
 * then minimised, and its resident memory 45 seconds after the launch. Run drives the window
 * through xdotool and the game through DesktopRun. The order matters, as the window stays
 * minimised once the first share is taken. The game is disposed of before the window manager is
 * killed.
 */
using System.Diagnostics;
using Quorinhold.Desktop;

namespace Quorinhold.Bench.Scenarios;

sealed class AtRest : Scenario
{
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);
    static readonly TimeSpan Watching = TimeSpan.FromSeconds(5);

    /// <summary>By then whatever the game does in the background as it starts has long ended.</summary>
    internal static readonly TimeSpan Rest = TimeSpan.FromSeconds(45);

    public override string Description =>
        "The desktop game left alone. It needs xdotool, and openbox where no window manager runs.";

    public override void Run()
    {
        // Null when a window manager already answers, so that the end kills only one started here.
        using var manager = Xdotool("get_num_desktops") ? null : Start("openbox");
        try
        {
            Thread.Sleep(manager is null ? TimeSpan.Zero : TimeSpan.FromSeconds(1));
            using var game = new DesktopRun();
            game.WaitFor(DesktopHost.MenuNotice);
            Report("share of a core, in the menu", ShareOfCore(game.Process), "%", target: 5);

            // Without a pattern of its own, the search takes the command's name for one, and nothing is minimised.
            string[] window = ["search", "--all", "--onlyvisible", "--pid", $"{game.Process.Id}", "--name", "Quorinhold"];
            // Success from xdotool does not show that the window has gone, so the same search is
            // repeated until it finds no visible one.
            if (!Xdotool([.. window, "windowminimize"]) || !Waited(() => !Xdotool(window)))
                throw new InvalidOperationException("The game's window could not be minimised.");
            Report("share of a core, minimised", ShareOfCore(game.Process), "%", target: 1);
            // Counted from the launch, so the 18 seconds spent on the two shares are part of the
            // 45.
            Report($"resident {Rest.TotalSeconds:0} s after the launch", game.ResidentAt(Rest), "MB", target: 300);
        }
        finally
        {
            manager?.Kill();
        }
    }

    /// <summary>
    /// Processor time used over the time watched: 0.25 s within 5 s gives 5. Work on several cores
    /// adds up, so it can pass 100.
    /// </summary>
    static double ShareOfCore(Process game)
    {
        Thread.Sleep(Settling);
        var before = game.TotalProcessorTime;
        Thread.Sleep(Watching);
        game.Refresh();
        return 100 * (game.TotalProcessorTime - before) / Watching;
    }

    static bool Waited(Func<bool> condition)
    {
        // Gives up after 50 pauses, about 5 seconds, with one last check after them.
        for (var tries = 0; tries < 50 && !condition(); tries++)
            Thread.Sleep(100);
        return condition();
    }

    static bool Xdotool(params string[] arguments)
    {
        using var tool = Start("xdotool", arguments);
        tool.WaitForExit();
        return tool.ExitCode == 0;
    }

    static Process Start(string tool, params string[] arguments) => Process.Start(
        new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
}
