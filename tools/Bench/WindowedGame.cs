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
    List<ShownFrame>? frames;
    long frameStart;
    double screenOpened;

    public WindowedGame(HeadlessOptions options)
    {
        Game = new HeadlessGame(options);
        Game.FrameBeginning += () => frameStart = Stopwatch.GetTimestamp();
        Game.FrameEnded += Show;
    }

    public HeadlessGame Game { get; }

    /// <summary>Above 1, only every so many frames are shown, to get through a long game.</summary>
    public int FramesPerPicture { get; init; } = 1;

    /// <summary>
    /// The times to update, draw and present each frame of the play that changed the picture. A screen opens when
    /// the play begins and whenever a scene is loaded during it.
    /// </summary>
    public List<ShownFrame> Time(Action play)
    {
        var measured = frames = [];
        OpenScreen(null);
        Stage.SceneLoaded += OpenScreen;
        try
        {
            play();
        }
        finally
        {
            Stage.SceneLoaded -= OpenScreen;
            frames = null;
        }

        return measured;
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
            frames?.Add(new(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, Clock.RealTime - screenOpened));
    }

    void OpenScreen(Scene? _) => screenOpened = Clock.RealTime;
}

/// <summary>A frame that changed the picture: how long it took, and how far into its screen it came, in seconds.</summary>
readonly record struct ShownFrame(double Milliseconds, double IntoScreen);
