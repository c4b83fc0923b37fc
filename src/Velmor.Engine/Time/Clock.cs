namespace Velmor.Engine;

/// <summary>
/// The three kinds of time: game time, which can be scaled; real time since the start; and the wall clock.
/// </summary>
public static class Clock
{
    /// <summary>
    /// The longest step that a frame takes, so that a stall or a pause is not played back in one leap. The slow frames
    /// of building a screen stay under it, so that they do not stretch the times written for that screen.
    /// </summary>
    public const float MaxDelta = 1 / 3f;

    /// <summary>The number of the frame in progress; 0 before the first.</summary>
    public static long Frame => Times.Frame;

    /// <summary>The game seconds that this frame covers.</summary>
    public static float Delta => Times.RealDelta * Times.Scale;

    /// <summary>The seconds that this frame covers, whatever the <see cref="Scale"/>.</summary>
    public static float RealDelta => Times.RealDelta;

    /// <summary>Game seconds since the start.</summary>
    public static double Time => Times.Time;

    /// <summary>Real seconds from the start to the beginning of this frame, pauses included.</summary>
    public static double RealTime => Times.RealTime;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale
    {
        get => Times.Scale;
        set => Times.Scale = Math.Max(0, value);
    }

    public static DateTime UtcNow => Wall.GetUtcNow().UtcDateTime;

    /// <summary>The wall clock in the device's time zone.</summary>
    public static DateTime Now => Wall.GetLocalNow().DateTime;

    public static long UnixSeconds => Wall.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>How far the device's clock is ahead of UTC at this moment.</summary>
    public static TimeSpan UtcOffset => Wall.GetLocalNow().Offset;

    static FrameTimes Times => FrameLoop.Current.Times;

    static TimeProvider Wall => FrameLoop.Current.Options.WallClock;
}

sealed class FrameTimes
{
    public long Frame { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public float RealDelta { get; private set; }
    public float Scale { get; set; } = 1;

    public void Advance(double elapsed)
    {
        var step = Math.Clamp(elapsed, 0, Clock.MaxDelta);
        Frame++;
        RealDelta = (float)step;
        RealTime += elapsed;
        Time += step * Scale;
    }
}
