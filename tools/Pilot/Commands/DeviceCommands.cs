/*
 * Lets a script act on the device around the game: its clocks, window, embedded server and ad
 * networks, and the ways the game can end. CommandSet finds the methods by their attribute and
 * makes each a delegate taking a HeadlessGame and Words, so one with another signature would make
 * building the whole command list fail. Each method reads its arguments in the order written and
 * hands the work on.
 */
using Quorinhold.Pilot.Headless;
using Velmor.Platform.Ads.StandIns;

namespace Quorinhold.Pilot.Commands;

static class DeviceCommands
{
    /// <summary>
    /// The members are the words a script writes after the command, so renaming one changes the
    /// script language.
    /// </summary>
    enum ServerAction { Stop, Start }

    enum AdNetwork { AdMob, Tapsell }

    enum CrashWord { Soft, Hard, Server }

    [Command("wait TIME", "Runs frames for that long.")]
    public static void Wait(HeadlessGame game, Words words) => game.Wait(words.Time().TotalSeconds);

    [Command("clock +TIME", "Moves the clocks of the device and the embedded server in one leap.")]
    public static void Clock(HeadlessGame game, Words words) => game.Skip(words.Time());

    [Command("minimise", "Minimises the window, which pauses the game.")]
    public static void Minimise(HeadlessGame game, Words words) => game.Minimise();

    [Command("restore", "Restores the window.")]
    public static void Restore(HeadlessGame game, Words words) => game.Restore();

    [Command("resize WIDTHxHEIGHT", "Resizes the window.")]
    public static void Resize(HeadlessGame game, Words words)
    {
        var (width, height) = LaunchOptions.ParseSize(words.Text());
        Screen.Current.Resize(width, height);
    }

    [Command("server stop|start", "Stops the embedded server, or starts it again at its address.", IsSetup = true)]
    public static void Server(HeadlessGame game, Words words)
    {
        var server = game.Server ?? throw new PilotException("This game has no embedded server.");
        if (words.Choice<ServerAction>() == ServerAction.Stop)
            server.Stop();
        else
            server.Start();
    }

    [Command("ads admob|tapsell CONDUCT", "Until a restart, its loads meet fill, nofill, silence or showfailure.")]
    public static void Ads(HeadlessGame game, Words words)
    {
        // The network is read before its conduct, as the command is written: "ads tapsell nofill"
        // changes LocalTapsell.Current and leaves the other network as it was.
        StandInNetwork network =
            words.Choice<AdNetwork>() == AdNetwork.AdMob ? LocalMobileAds.Current : LocalTapsell.Current;
        network.Conduct = words.Choice<AdConduct>();
    }

    [Command("restart [TIME]", "Closes the game and, that much later, starts it again on the same data.")]
    public static void Restart(HeadlessGame game, Words words) => game.Restart(words.IsEmpty ? default : words.Time());

    [Command(
        "crash [soft|hard|server] [TIME]",
        "As restart, but the game gets no chance to save. Soft, the default, lets the writes asked for reach the disk;"
        + " hard loses those of the last frame, as a kill does; server also kills the embedded server with the game.")]
    public static void Crash(HeadlessGame game, Words words)
    {
        // The mode may be left out: if the next word is none of the three, Soft applies and that
        // word is read as the time below. So "crash hard 5m" is Hard with 5 minutes until the
        // start, and "crash 5m" is Soft with the same delay.
        var mode = !words.TryChoice<CrashWord>(out var word) ? CrashMode.Soft : word switch
        {
            CrashWord.Hard => CrashMode.Hard,
            CrashWord.Server => CrashMode.HardWithServer,
            _ => CrashMode.Soft,
        };
        game.Crash(words.IsEmpty ? default : words.Time(), mode);
    }

    [Command("kill", "Ends the process on the spot, saving nothing.")]
    public static void Kill(HeadlessGame game, Words words)
    {
        // Environment.Exit does not run the finally and using blocks pending on this thread, so
        // the log check and the saving of the wall clock have to come before it.
        game.CheckLog();
        game.WallClock.Save();
        Environment.Exit(0);
    }

    [Command("quit", "Closes the game and ends the script, as the script's end does.", IsLast = true)]
    public static void Quit(HeadlessGame game, Words words) => game.Quit();
}
