using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quorinhold.App;
using Quorinhold.Economy;
using Quorinhold.Services.PlayFab;
using Velmor.Platform.Ads;
using Velmor.Platform.Ads.StandIns;

namespace Quorinhold.Pilot.Headless;

/// <summary>
/// The real game on the real frame loop, without a window. On the virtual clock a frame takes no time, and none runs
/// while <see cref="Outside"/> work is in flight. Any call that runs frames fails on an undeclared error in the log.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    public const double FrameTime = 1 / 60.0;

    /// <summary>How many seconds of game time a condition is waited for by default.</summary>
    public const double Patience = 30;

    static readonly TimeSpan OutsideLimit = TimeSpan.FromSeconds(60);

    readonly HeadlessOptions options;
    readonly DataFolder data;
    readonly Stopwatch sinceFrame = new();
    Func<IGame> createGame = static () => new QuorinholdGame();
    HeldWrites writes = new();
    double unplayedSeconds;

    /// <summary>Makes the engine ready. Nothing of the game runs before <see cref="Start"/>.</summary>
    /// <exception cref="LaunchException">The data folder cannot be used.</exception>
    public HeadlessGame(HeadlessOptions options)
    {
        this.options = options;
        data = new DataFolder(options.DataFolder ?? Directory.CreateTempSubdirectory("quorinhold-").FullName);
        Log = new LogWatch(options.PrintLog);
        WallClock = new GameClock(options, data);
        Server = options.EmbedServer ? new EmbeddedServer(data, WallClock, Log.Write) : null;
        Loop = NewLoop();
        options.SelectLocale();
    }

    /// <summary>Raised around each step of the loop, for a host that times the frames or shows them.</summary>
    public event Action? FrameBeginning, FrameEnded;

    public FrameLoop Loop { get; private set; }

    public LogWatch Log { get; }

    public GameClock WallClock { get; }

    /// <summary>Null when there is no server, or another than the embedded one.</summary>
    public EmbeddedServer? Server { get; }

    public string DataPath => data.FullPath;

    public int Seed => options.Seed;

    /// <summary>The game was started with no server at all, and so plays offline throughout.</summary>
    public bool IsOffline => Server is null && options.Server is null;

    /// <summary>How many frames have passed, over all restarts.</summary>
    public long Frames { get; private set; }

    public bool IsRealTime => options.RealTime;

    /// <summary>The links that the game has opened, oldest first.</summary>
    public List<Uri> Links { get; } = [];

    /// <summary>Whether something takes the links into a market's app. On a desktop nothing does.</summary>
    public bool HasMarketApps { get; set; } = true;

    /// <summary>The title and text of each notification that was shown outside the window, oldest first.</summary>
    public List<string> Notifications { get; } = [];

    /// <summary>The sound groups that were started on a bus that was not muted, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Starts the game, or another in its place, and runs the first frame.</summary>
    public void Start(Func<IGame>? game = null)
    {
        createGame = game ?? createGame;
        Loop.Start(createGame());
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame();
    }

    public void Wait(double seconds) => TryUntil(static () => false, seconds);

    /// <summary>Runs frames until the condition holds, and tells whether that was within the time.</summary>
    public bool TryUntil(Func<bool> condition, double seconds = Patience)
    {
        for (var waited = 0.0; !condition(); waited += RunFrame())
        {
            if (waited >= seconds - FrameTime / 2)
                return false;
        }

        return true;
    }

    public void Until(
        Func<bool> condition,
        double seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string? what = null)
    {
        if (!TryUntil(condition, seconds))
            throw new PilotException($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Runs frames until the task has ended, and rethrows its failure.</summary>
    public void Await(Task task, double seconds = Patience)
    {
        Until(() => task.IsCompleted, seconds, "a task");
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double)"/>
    public T Await<T>(Task<T> task, double seconds = Patience)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    /// <summary>Lets time pass all at once, for the embedded server too, and runs one frame.</summary>
    public void Skip(TimeSpan span)
    {
        AwaitOutside();
        WallClock.Advance(span);
        unplayedSeconds += Math.Max(span.TotalSeconds, 0);
        Step();
    }

    public void Minimise()
    {
        Loop.SetFocus(false);
        Loop.Pause();
        Step();
    }

    public void Restore()
    {
        Loop.SetFocus(true);
        Loop.Resume();
        Step();
    }

    /// <summary>Closes the game as a player does.</summary>
    public void Quit()
    {
        Loop.Quit();

        // As the process would before it ends.
        writes.Release();
        SaveFile.WaitForAllWrites();
        Log.ThrowIfFaulty();
    }

    /// <summary>Ends the game in good order, lets some time pass, and starts it again on the same data.</summary>
    public void Restart(TimeSpan away = default)
    {
        Quit();
        Loop.Dispose();
        Relaunch(away);
    }

    /// <summary>As <see cref="Restart"/>, but the game gets no chance to save. See <see cref="CrashMode"/>.</summary>
    public void Crash(TimeSpan away = default, CrashMode mode = CrashMode.Soft)
    {
        FolderSnapshot files;
        if (mode is CrashMode.Soft)
        {
            // The copy must not catch a file half written: the write either ends before the crash or never begins.
            AwaitOutside();
            SaveFile.WaitForAllWrites();
            files = new(data);
        }
        else
        {
            var ghost = writes.Cut();
            files = new(data);

            // What the dead run still writes is undone below. Work that waited for those writes can only hand its
            // result to frames that never come; a request that had left reaches the server.
            ghost();
            AwaitOutside();
        }

        var server = mode is CrashMode.HardWithServer && Server?.Instance is not null
            ? ServerRemains.Take(Path.Combine(data.FullPath, EmbeddedServer.FolderName))
            : null;
        Loop.Dispose();
        Loop.WaitForOutside(OutsideLimit);
        writes.Release();
        if (server is not null)
        {
            // Its orderly stop may write; what it leaves is undone.
            Server!.Stop();
            server.Restore();
            Server.Start();
        }

        files.Restore();
        Relaunch(away);
    }

    /// <summary>The lines that an analytics service, "firebase" or "appmetrica", has written so far.</summary>
    public string[] AnalyticsLog(string service)
    {
        var path = Path.Combine(DataPath, "analytics", $"{service}.jsonl");
        using var log = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Fails on an undeclared error in the log, or on an expected one that never came.</summary>
    public void CheckLog() => Log.ThrowIfFaulty(isEnd: true);

    /// <summary>Ends the run without saving, and deletes the data folder if it was a temporary one.</summary>
    public void Dispose()
    {
        Loop.Dispose();
        writes.Release();
        Loop.WaitForOutside(OutsideLimit);
        SaveFile.WaitForAllWrites();
        Server?.Dispose();
        WallClock.Save();
        data.Dispose();
        if (options.DataFolder is null)
            Directory.Delete(data.FullPath, recursive: true);
    }

    void Relaunch(TimeSpan away)
    {
        writes.Release();
        Loop.WaitForOutside(OutsideLimit);
        WallClock.Advance(away);
        Loop = NewLoop();
        Start();
    }

    FrameLoop NewLoop()
    {
        writes = new HeldWrites();
        var engine = new EngineOptions
        {
            DataFolder = data.FullPath,
            SaveWriter = writes,
            WallClock = WallClock,
            Seed = options.Seed,
            Server = Server?.Address ?? Task.FromResult(options.Server),
            ServerCondition = Server?.Condition ?? Task.FromResult(ServerCondition.Usual),
            WatchServer = handler => Server?.Changed = handler,
            LogSink = Log.Write,
            ShowNotification = (title, text) => Notifications.Add($"{title} {text}"),
            LaunchLink = link =>
            {
                Links.Add(link);
                return HasMarketApps || link.Scheme is "http" or "https" or "mailto";
            },
        };
        var loop = new FrameLoop(engine with { ContentFolders = [.. engine.ContentFolders, .. options.ExtraContent] });
        SoundMixer.Current.Heard += Sounds.Add;
        if (options.Size is var (width, height))
            Screen.Current.Resize(width, height);
        if (!options.ShowsDaily)
            Stage.SceneLoaded += _ => KeepDailyOffTheScreen();
        LocalAdConsent.Current.IsRequired = options.AsksConsent;
        if (!options.HasAppOpenAds)
            LocalMobileAds.Current.Exceptions[AdFormat.AppOpen] = AdConduct.NoFill;
        unplayedSeconds = 0;
        sinceFrame.Restart();
        return loop;
    }

    static void KeepDailyOffTheScreen()
    {
        if (PlayFabConnection.Instance is not { } connection)
            return;

        foreach (var view in (View[])[connection.dailyReward.parentUiElement, connection.internetWarning])
            view.Showing += view.InstantHide;
    }

    /// <summary>Returns the seconds that the frame covered. They pass for a minimised game too.</summary>
    double RunFrame()
    {
        // What the last frame asked to be written reaches the disk before this one begins.
        writes.Release();
        var elapsed = IsRealTime ? SleepOutFrame() : AdvanceVirtualClock();
        Frames++;
        unplayedSeconds += elapsed;
        if (!Loop.IsPaused)
        {
            FrameBeginning?.Invoke();
            Loop.Step(unplayedSeconds);
            FrameEnded?.Invoke();
            unplayedSeconds = 0;
        }
        else if (!Loop.HasQuit)
        {
            Loop.DrainOutside(IsRealTime ? TimeSpan.Zero : OutsideLimit);
        }

        if (Loop.IsQuitRequested)
            Loop.Quit();
        Log.ThrowIfFaulty();
        return elapsed;
    }

    double SleepOutFrame()
    {
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(FrameTime - sinceFrame.Elapsed.TotalSeconds, 0)));
        var elapsed = sinceFrame.Elapsed.TotalSeconds;
        sinceFrame.Restart();
        return elapsed;
    }

    double AdvanceVirtualClock()
    {
        AwaitOutside();
        WallClock.Advance(TimeSpan.FromTicks((long)Math.Ceiling(FrameTime * TimeSpan.TicksPerSecond)));
        return FrameTime;
    }

    void AwaitOutside()
    {
        // Outside work may be waiting for a save to reach the disk, which may have been asked for off the frame too.
        var waited = Stopwatch.StartNew();
        do
        {
            writes.Release();
            if (Loop.WaitForOutside(TimeSpan.FromMilliseconds(20)))
                return;
        }
        while (waited.Elapsed < OutsideLimit);

        throw new PilotException($"Outside work has been in flight for {OutsideLimit.TotalSeconds} real seconds.");
    }
}
