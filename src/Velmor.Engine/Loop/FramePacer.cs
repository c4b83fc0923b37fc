using System.Diagnostics;

namespace Velmor.Engine;

/// <summary>
/// Measures the frames and keeps them to a rate by sleeping, never by spinning. A picture that has stayed the same for
/// a while is looked at no faster than a usual screen shows it: a menu at rest then costs half what it would at the
/// table's rate, and the first frame that answers a tap comes at most one such frame late.
/// </summary>
public sealed class FramePacer(Func<double>? seconds = null)
{
    /// <summary>The most frames a second while the picture is still.</summary>
    public const int StillFrameRate = 60;

    /// <summary>How long the picture stays the same before it counts as still, in seconds.</summary>
    public const double StillAfter = 0.1;

    static readonly Stopwatch Clock = Stopwatch.StartNew();

    readonly Func<double> now = seconds ?? (static () => Clock.Elapsed.TotalSeconds);
    double frameStart;
    double nextFrameDue;
    double changedAt = double.NegativeInfinity;

    /// <summary>Returns the seconds since the last frame began.</summary>
    public double BeginFrame()
    {
        var last = frameStart;
        frameStart = now();
        return frameStart - last;
    }

    /// <summary>Takes in whether the frame's picture differed from the one before.</summary>
    public void NotePicture(bool hasChanged)
    {
        if (hasChanged || double.IsNegativeInfinity(changedAt))
            changedAt = now();
    }

    /// <summary>The rate to keep now, of the game's own.</summary>
    public int FrameRate(int framesPerSecond) =>
        now() - changedAt >= StillAfter ? Math.Min(framesPerSecond, StillFrameRate) : framesPerSecond;

    public void SleepUntilNextFrame(int framesPerSecond)
    {
        // Counting from the last due time evens out coarse sleeps; a late frame is not made up for.
        var time = now();
        nextFrameDue = Math.Max(nextFrameDue + 1.0 / Math.Max(FrameRate(framesPerSecond), 1), time);
        Thread.Sleep(TimeSpan.FromSeconds(nextFrameDue - time));
    }
}
