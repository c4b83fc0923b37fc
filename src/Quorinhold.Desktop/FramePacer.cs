using System.Diagnostics;

namespace Quorinhold.Desktop;

/// <summary>Measures the frames and keeps them to a rate by sleeping, never by spinning.</summary>
sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStart;
    double nextFrameDue;

    /// <summary>Returns the seconds since the last frame began.</summary>
    public double BeginFrame()
    {
        var last = frameStart;
        frameStart = clock.Elapsed.TotalSeconds;
        return frameStart - last;
    }

    public void SleepUntilNextFrame(int framesPerSecond)
    {
        // Counting from the last due time evens out coarse sleeps; a late frame is not made up for.
        var now = clock.Elapsed.TotalSeconds;
        nextFrameDue = Math.Max(nextFrameDue + 1.0 / Math.Max(framesPerSecond, 1), now);
        Thread.Sleep(TimeSpan.FromSeconds(nextFrameDue - now));
    }
}
