using System.Runtime.InteropServices;
using Quorinhold.App;

namespace Quorinhold.Desktop;

/// <summary>Runs the game in a window until that is closed.</summary>
sealed class DesktopHost(FrameLoop loop, GameWindow window, Speakers speakers, bool hasShownFrame)
{
    public const string FirstFrameNotice = "The first frame is on the screen.";
    public const string MenuNotice = "The loading screen has given way to the menu.";
    public const string ProcessorNotice =
        "The display's OpenGL driver draws on the processor: the game draws there itself, on every core.";

    static readonly TimeSpan MinimisedTick = TimeSpan.FromMilliseconds(100);

    readonly WindowInput input = new(loop.Module<Input>(), loop.Module<Screen>());
    readonly FramePacer pacer = new(wait: WindowEvents.Wait);
    volatile bool isSignalled;
    bool isFocused = true;

    /// <exception cref="LaunchException">The data folder cannot be used.</exception>
    public static void Run(LaunchOptions options)
    {
        WarmUp();
        using var data = new DataFolder(options.DataFolder ?? DefaultDataFolder());
        CompilingProfiles.Record(data.FullPath);
        Sprite.KeepReadingsIn(Path.Combine(data.FullPath, "pictures"));
        using var log = new LogFile(data);
        using var server = options.EmbedServer ? new EmbeddedServer(data, TimeProvider.System, log.Write) : null;
        using var window = new GameWindow(options.Size);
        using var speakers = new Speakers();
        var hasShownSplash = false;
        using var loop = new FrameLoop(new EngineOptions
        {
            DataFolder = data.FullPath,
            Server = server?.Address ?? Task.FromResult(options.Server),
            ServerCondition = server?.Condition ?? Task.FromResult(ServerCondition.Usual),
            WatchServer = handler => server?.Changed = handler,
            LogSink = log.Write,
            LaunchLink = LinkLauncher.Open,
            ShowNotification = DesktopNotifier.Show,
            BeforeFirstScene = () => hasShownSplash = ShowSplash(window),
        });

        if (window.DrawsOnProcessor)
            Log.Info(ProcessorNotice);
        if (speakers.IsReady)
            SoundMixer.Current.Output = speakers;
        options.SelectLocale();
        Screen.Current.Resize(window.Size.Width, window.Size.Height);
        CompilingProfiles.FollowScenes();
        loop.Start(new QuorinholdGame());
        new DesktopHost(loop, window, speakers, hasShownSplash).RunFrames();
    }

    /// <summary>Readies, on other threads, what the first pictures and texts of the run need.</summary>
    public static void WarmUp()
    {
        Sprite.WarmUp();
        Label.WarmUp();
    }

    /// <summary>Says why the game does not start, and returns the exit code for that.</summary>
    public static int Refuse(string reason)
    {
        Console.Error.WriteLine($"Quorinhold: {reason}");
        return 1;
    }

    static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quorinhold");

    // The first scene takes a while to build: the splash, which is up by then, is shown meanwhile.
    static bool ShowSplash(GameWindow window)
    {
        window.PollEvents();
        if (!window.Present(Screen.Current))
            return false;

        Log.Info(FirstFrameNotice);
        return true;
    }

    // The first scene to go is the loading screen's.
    static void NoteMenu(Scene scene)
    {
        Stage.SceneUnloaded -= NoteMenu;
        Log.Info(MenuNotice);
    }

    void RunFrames()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);

        RunFrame();
        if (!hasShownFrame)
            Log.Info(FirstFrameNotice);
        Stage.SceneUnloaded += NoteMenu;
        while (!isSignalled && !loop.IsQuitRequested && window.PollEvents())
        {
            if (window.IsFocused != isFocused)
                loop.SetFocus(isFocused = window.IsFocused);

            if (window.IsMinimised)
                Idle();
            else
                RunFrame();
        }

        window.Hide();
        loop.Quit();
    }

    void RunFrame()
    {
        input.Forward();
        loop.Resume();
        loop.Step(pacer.BeginFrame());
        speakers.FeedStreams();
        Log.Guard(static shown => shown.Present(Screen.Current), window);
        pacer.NotePicture(hasChanged: !window.IsStill);
        pacer.SleepUntilNextFrame(loop.TargetFrameRate);
    }

    void Idle()
    {
        loop.Pause();
        window.NoteMinimised();

        // What the pause set off, such as an upload of the save, still gets its answers.
        loop.DrainOutside(MinimisedTick);
        Thread.Sleep(MinimisedTick);
    }

    // A second signal is left to end the process at once.
    void QuitInGoodOrder(PosixSignalContext signal) => (signal.Cancel, isSignalled) = (!isSignalled, true);
}
