using System.Diagnostics;

namespace Velmor.Engine;

/// <summary>
/// Measures the frames and keeps them to a rate by waiting, never by spinning. A picture that has stayed the same for a
/// while is looked at only a few times a second, as nothing but the player or a timer changes it then; the host's wait
/// ends as soon as the window has something to tell, and that frame runs at once, so a tap is answered no later for it.
/// </summary>
/// <param name="seconds">The clock, in seconds.</param>
/// <param name="wait">
/// Waits up to the time given, and tells whether it ended early because the window has events to take in. By
/// default it sleeps the whole time.
/// </param>
public sealed class FramePacer(Func<double>? seconds = null, Func<TimeSpan, bool>? wait = null)
{
    /// <summary>The most frames a second while the picture is still.</summary>
    public const int StillFrameRate = 20;

    /// <summary>How long the picture stays the same before it counts as still, in seconds.</summary>
    public const double StillAfter = 0.1;

    static readonly Stopwatch Clock = Stopwatch.StartNew();

    readonly Func<double> now = seconds ?? (static () => Clock.Elapsed.TotalSeconds);
    readonly Func<TimeSpan, bool> waitFor = wait ?? Sleep;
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

        // A frame brought forward by the window's events is the one that the next is counted from.
        if (waitFor(TimeSpan.FromSeconds(nextFrameDue - time)))
            nextFrameDue = Math.Min(nextFrameDue, now());
    }

    static bool Sleep(TimeSpan time)
    {
        Thread.Sleep(time);
        return false;
    }
}
