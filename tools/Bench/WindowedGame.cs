using System.Diagnostics;
using System.Runtime;
using Quorinhold.Desktop;
using Quorinhold.Hosting;

namespace Quorinhold.Bench;

/// <summary>
/// A scripted game whose frames are shown in the real window, as fast as they come. It needs a display; a virtual one
/// will do.
/// </summary>
sealed class WindowedGame : IDisposable
{
    // Made first, so that it hears of every collection of the run.
    readonly Collections collections = new();
    readonly GameWindow window = new((540, 960), waitForMonitor: false);
    List<ShownFrame>? frames;
    long frameStart;
    double cpuStart;
    TimeSpan compilingBefore;
    int collectionsBefore;
    TimeSpan pausedBefore, began;
    double screenOpened;

    public WindowedGame(HeadlessOptions options, string scenario)
    {
        // As the desktop game does at launch, and with its data folder: a scenario's first run compiles everything on
        // the frame thread, and the next ones compile ahead on other cores what the last one needed, and draw the
        // pictures that a run before read.
        DesktopHost.WarmUp();
        var folder = BuildFolder.Path;
        HasProfile = File.Exists(Path.Combine(folder, $"{scenario}.profile"));
        CompilingProfiles.Record(folder, scenario);
        Sprite.KeepReadingsIn(Path.Combine(folder, "pictures"));
        Game = new HeadlessGame(options);
        CompilingProfiles.FollowScenes(scenario);
        Game.FrameBeginning += () =>
        {
            collectionsBefore = GC.CollectionCount(0);
            pausedBefore = GC.GetTotalPauseDuration();
            began = collections.Elapsed;
            frameStart = Stopwatch.GetTimestamp();
            cpuStart = ThreadTime.Milliseconds;
            compilingBefore = JitInfo.GetCompilationTime(currentThread: true);
        };
        Game.FrameEnded += Show;
    }

    public HeadlessGame Game { get; }

    /// <summary>What the runtime has said of the collections since the game began.</summary>
    public Collections Collections => collections;

    /// <summary>Whether the runtime compiles from what an earlier run of the scenario compiled.</summary>
    public bool HasProfile { get; }

    /// <summary>How many frames the play being timed has shown so far.</summary>
    public int FramesShown => frames?.Count ?? 0;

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

        var seen = collections.Seen;
        return measured.ConvertAll(frame => frame with
        {
            Collected = [.. seen.Where(collection => collection.At >= frame.Began && collection.At <= frame.Ended)],
        });
    }

    public void Dispose()
    {
        Game.Dispose();
        window.Dispose();
        collections.Dispose();
    }

    void Show()
    {
        if (Clock.Frame % FramesPerPicture != 0)
            return;

        var updated = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        var updatedCpu = ThreadTime.Milliseconds - cpuStart;
        window.PollEvents();

        // A frame that keeps the old picture while the scenes change does the change's work, which counts as any other.
        if (window.Present(Screen.Current) || Screen.Current.HoldsPicture)
        {
            frames?.Add(new(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, Clock.RealTime - screenOpened)
            {
                Held = Screen.Current.HoldsPicture,
                UpdateMilliseconds = updated,
                CpuMilliseconds = ThreadTime.Milliseconds - cpuStart,
                UpdateCpuMilliseconds = updatedCpu,
                CompilingMilliseconds = (JitInfo.GetCompilationTime(currentThread: true) - compilingBefore)
                    .TotalMilliseconds,
                Collections = GC.CollectionCount(0) - collectionsBefore,
                Began = began,
                Ended = collections.Elapsed,
                PausedMilliseconds = (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds,
            });
        }
    }

    void OpenScreen(Scene? _) => screenOpened = Clock.RealTime;
}

/// <summary>
/// A frame that changed the picture, or kept it while the scenes changed: how long it took, and how far into its screen
/// it came, in seconds.
/// </summary>
readonly record struct ShownFrame(double Milliseconds, double IntoScreen)
{
    /// <summary>Whether the frame kept the picture before it while one scene replaced another.</summary>
    public bool Held { get; init; }

    /// <summary>What the game's update took of it; the rest drew and put the picture on the screen.</summary>
    public double UpdateMilliseconds { get; init; }

    /// <summary>
    /// The processor time of the frame thread in the frame, and in its update: what a busy machine adds to the times
    /// above is not in these.
    /// </summary>
    public double CpuMilliseconds { get; init; }

    /// <inheritdoc cref="CpuMilliseconds"/>
    public double UpdateCpuMilliseconds { get; init; }

    /// <summary>What the frame thread spent compiling code that ran for the first time.</summary>
    public double CompilingMilliseconds { get; init; }

    /// <summary>The garbage collections during the frame.</summary>
    public int Collections { get; init; }

    /// <summary>When the frame began and ended, as the collections' times are told.</summary>
    public TimeSpan Began { get; init; }

    /// <inheritdoc cref="Began"/>
    public TimeSpan Ended { get; init; }

    /// <summary>How long the collections held every thread of the process during the frame.</summary>
    public double PausedMilliseconds { get; init; }

    /// <summary>What the runtime told of those collections.</summary>
    public IReadOnlyList<Collections.Collection> Collected { get; init; } = [];

    public override string ToString() =>
        $"{Milliseconds:0.#} ms ({UpdateMilliseconds:0.#} updating{(Collected is [] ? "" : $", {Describe(Collected)}")};"
        + $" {CpuMilliseconds:0.#} ms of the thread's time, {UpdateCpuMilliseconds:0.#} updating,"
        + $" {CompilingMilliseconds:0.#} compiling) {(Held ? "holding the picture, " : "")}at {IntoScreen:0.00} s into"
        + " its screen";

    static string Describe(IReadOnlyList<Collections.Collection> collections) =>
        string.Join("; ", collections.Select(collection => $"{collection.Kind} {collection}"));
}
