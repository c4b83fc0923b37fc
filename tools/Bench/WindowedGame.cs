using System.Diagnostics;
using Quorinhold.Desktop;

namespace Quorinhold.Bench;

/// <summary>
/// A scripted game whose frames are shown in the real window, as fast as they come. It needs a display; a virtual one
/// will do.
/// </summary>
sealed class WindowedGame : IDisposable
{
    readonly GameWindow window = new((540, 960), waitForMonitor: false);
    List<double>? milliseconds;
    long frameStart;

    public WindowedGame(HeadlessOptions options)
    {
        Game = new HeadlessGame(options);
        Game.FrameBeginning += () => frameStart = Stopwatch.GetTimestamp();
        Game.FrameEnded += Show;
    }

    public HeadlessGame Game { get; }

    /// <summary>Above 1, only every so many frames are shown, to get through a long game.</summary>
    public int FramesPerPicture { get; init; } = 1;

    /// <summary>The times to update, draw and present each frame of the play that changed the picture.</summary>
    public List<double> Time(Action play)
    {
        var frames = milliseconds = [];
        play();
        milliseconds = null;
        return frames;
    }

    public void Dispose()
    {
        Game.Dispose();
        window.Dispose();
    }

    void Show()
    {
        if (Clock.Frame % FramesPerPicture != 0)
            return;

        window.PollEvents();
        if (window.Present(Screen.Current))
            milliseconds?.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
    }
}
