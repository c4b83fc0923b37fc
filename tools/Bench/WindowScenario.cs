using System.Runtime;

namespace Quorinhold.Bench;

/// <summary>The frame times of some play in the game's real window, at 540x960.</summary>
abstract class WindowScenario : Scenario
{
    /// <summary>In milliseconds. The default is one frame at 120 a second.</summary>
    protected virtual double Target => 8.3;

    protected virtual HeadlessOptions Options => new() { ShowsDaily = false };

    public override bool RunsTheGameHere => true;

    public sealed override void Run()
    {
        using var window = new WindowedGame(Options, Name);
        Console.WriteLine(window.HasProfile
            ? "  compiled ahead from the profile of an earlier run"
            : "  no profile of an earlier run: the first run ever");
        Prepare(window.Game);
        var frames = Play(window).ToList();
        var times = new Samples(frames.Select(frame => frame.Milliseconds));
        Report("frame", times, Target);
        Report("frame, 99.9%", times.Percentile999, "ms");
        Report("frame, worst", times.Worst, "ms", detail: frames.MaxBy(frame => frame.Milliseconds));
        var busiest = frames.MaxBy(frame => frame.CpuMilliseconds);
        Report("frame thread's time, worst", busiest.CpuMilliseconds, "ms", detail: busiest);

        Report("frame thread's compiling, in all", frames.Sum(frame => frame.CompilingMilliseconds), "ms",
            detail: $"{frames.Count(frame => frame.CompilingMilliseconds > 1)} frames compiled over 1 ms;"
                + $" {JitInfo.GetCompiledMethodCount(currentThread: true)} methods compiled on the frame thread since"
                + $" the start, {JitInfo.GetCompiledMethodCount()} on every thread");

        var collected = frames.Where(frame => frame.PausedMilliseconds > 0).ToList();
        Report("collections' pauses in the frames, in all", collected.Sum(frame => frame.PausedMilliseconds), "ms",
            detail: $"{frames.Sum(frame => frame.Collected.Count)} collections begun, the longest pauses "
                + string.Join(", ", collected.OrderByDescending(frame => frame.PausedMilliseconds).Take(3)
                    .Select(frame => $"{frame.PausedMilliseconds:0.#} ms at {frame.IntoScreen:0.00} s into its screen")));

        // Those asked for by a call are the game's own choice, made where nothing moves.
        var blocking = window.Collections.Seen
            .Where(collection => collection is { Generation: 2, Way: "blocking" }
                && !collection.Reason.StartsWith("induced", StringComparison.Ordinal))
            .ToList();
        Report("full collections stopping every thread, from the start", blocking.Count, "", detail: blocking is []
            ? null
            : string.Join("; ", blocking.Select(collection => collection.ToString())));

        // Whatever makes the percentile: the frames that did more than a frame's work, in the order shown.
        var over = frames.Where(frame => frame.Milliseconds > Target).ToList();
        Report($"frames over {Target} ms", over.Count, "",
            detail: over.Count > ListedOver ? $"the first {ListedOver} listed" : null);
        foreach (var frame in over.Take(ListedOver))
            Console.WriteLine($"    {frame}");

        var slow = frames.Where(frame => frame.Milliseconds > SlowFrame).ToList();
        Report($"frames over {SlowFrame} ms", slow.Count, "", detail: slow.Count == 0
            ? null
            : $"{slow.Count(frame => frame.IntoScreen < 1)} in a screen's first second; the slowest "
                + string.Join(", ", slow.OrderByDescending(frame => frame.Milliseconds).Take(5)
                    .Select(frame => frame.ToString())));
    }

    /// <summary>The most frames over the budget that are listed one by one.</summary>
    const int ListedOver = 20;

    /// <summary>A frame that a player sees as a stutter.</summary>
    const double SlowFrame = 25;

    /// <summary>Builds the scene to be measured, or starts the game and plays up to it.</summary>
    protected abstract void Prepare(HeadlessGame game);

    /// <summary>Returns the times of the frames that count. By default the scene is left to move by itself.</summary>
    protected virtual IEnumerable<ShownFrame> Play(WindowedGame window) => window.Time(() => window.Game.Step(1500));

    protected static void ScrollToAndFro(string listName, float seconds)
    {
        var list = Stage.FindAll<ScrollView>().First(list => list.Owner.Name == listName && list.Owner.IsShown);
        Tweens.Value(0, list.MaxOffset, seconds, offset => list.Offset = offset).SetLoops(Tween.Forever, yoyo: true);
    }
}
