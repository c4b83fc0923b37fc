/*
 * Checks the headless game itself: its input, clock, save files, crashes, embedded server and log.
 * The tests act on the Game of their base class, building the few objects they need with Box or
 * StartScene. They then drive it through calls such as Tap, Step, Skip, Restart or Crash, and read
 * back what the button, the disk, the server or the log was left with.
 */
using System.Numerics;
using Quorinhold.Economy;
using Quorinhold.Hosting;
using Quorinhold.Pilot.Headless;
using Quorinhold.Server.Data;
using Velmor.Engine;

namespace Quorinhold.Tests.Hosting;

public sealed class HeadlessGameTests() : GameTest(Online)
{
    [Fact]
    public void ATapReachesOnlyWhatAPlayerCouldReach()
    {
        var clicks = 0;
        var button = Box("Buy", new SceneObject("Shop")).Add<Button>();
        button.Clicked += () => clicks++;
        button.Owner.Add(new Label { Text = "Buy now" });
        // The first tap goes by a path with a wildcard and the second by part of a label's text,
        // and both reach the same button, hence two clicks.
        Game.Tap("Shop/B*");
        Game.Tap(Target.Text("now"));
        Assert.Equal(2, clicks);

        // Cover is made after Buy and has the same size, so it lies over the button.
        var cover = Box("Cover");
        Assert.Contains("covered", Assert.Throws<PilotException>(() => Game.Tap("Buy")).Message);
        cover.Active = false;
        // The cover is gone by now, so the next refusal comes from the button, which takes no
        // input.
        button.Owner.Interactable = false;
        Assert.Throws<PilotException>(() => Game.Tap("Buy"));
        // The button stands under Shop, so a path through Menu finds nothing.
        Assert.Contains("not shown", Assert.Throws<PilotException>(() => Game.Tap("Menu/Buy")).Message);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void GesturesArriveAsWhatTheyAre()
    {
        var seen = new List<string>();
        var card = Box("Card");
        var taps = card.Add<TapGesture>();
        taps.DoubleTapped += _ => seen.Add("double");
        taps.LongPressed += _ => seen.Add("long");
        card.Add<DragGesture>().Ended += pointer => seen.Add($"dropped at {pointer.Position.Y}");

        Game.DoubleTap("Card");
        Game.LongPress("Card");
        Game.Drag("Card", new Vector2(540, 200));

        // One entry for each gesture also shows that a double tap is not taken for a long press,
        // nor a drag for either.
        Assert.Equal(["double", "long", "dropped at 200"], seen);
    }

    [Fact]
    public void GameTimeStandsStillWhileOutsideWorkIsInFlight()
    {
        Game.Await(Outside.Run(cancel => Task.Delay(200, cancel)));

        // The 200 milliseconds pass in real time only: a game that went on stepping through them
        // would have counted more frames.
        Assert.InRange(Clock.Frame, 1, 2);
    }

    [Theory]
    [InlineData(false, "saved")]
    [InlineData(true, "")]
    public void OnlyARestartInGoodOrderSaves(bool crash, string expected)
    {
        // Saver writes only as it is destroyed, which a restart brings about and a crash does not.
        StartScene(() => new SceneObject("Saver").Add<Saver>());
        var before = Clock.UtcNow;
        if (crash)
            Game.Crash(TimeSpan.FromDays(1));
        else
            Game.Restart(TimeSpan.FromDays(1));

        Assert.Equal(expected, Preferences.GetString("state"));
        // Either way the clock moves on by the day that was given, to within 0.01 hours, or 36
        // seconds.
        Assert.Equal(24, (Clock.UtcNow - before).TotalHours, 0.01);
    }

    /// <summary>
    /// The digits are the versions of the first and the second file after the crash. A soft crash
    /// keeps both last writes, 2 2. A hard one loses that of the first file, 1 2, and also that of
    /// the second when it waits for the first, 1 1.
    /// </summary>
    [Theory]
    [InlineData(CrashMode.Soft, false, "2 2")]
    [InlineData(CrashMode.Hard, false, "1 2")]
    [InlineData(CrashMode.Hard, true, "1 1")]
    public void AHardCrashLosesTheFirstWriteOfTheLastFrameAndWhatWaitsForIt(CrashMode mode, bool waits, string kept)
    {
        StartScene(() => { });
        var (first, second) = (new SaveFile("first.es3"), new SaveFile("second.es3"));
        Store(1);
        // The step lets version 1 reach the disk. Version 2 gets no step, so it is still pending
        // when the crash comes.
        Game.Step();
        Store(2);
        Game.Crash(mode: mode);

        Assert.Equal(kept, $"{new SaveFile("first.es3").Load()["n"]} {new SaveFile("second.es3").Load()["n"]}");
        // The lost write leaves an empty temporary file behind, while the file proper still holds
        // version 1.
        Assert.Equal(mode is CrashMode.Hard, File.Exists(first.TempPath) && new FileInfo(first.TempPath).Length == 0);

        void Store(int n)
        {
            first.StoreSoon(new SaveEntries { ["n"] = n }, _ => { });
            second.StoreSoon(new SaveEntries { ["n"] = n }, _ => { }, after: waits ? first : null);
        }
    }

    [Fact]
    public void AServerKilledWithTheGameKeepsWhatItCommittedAndAnswersAgain()
    {
        var address = Game.Server!.Instance!.Address;
        var database = (Database)Game.Server.Instance.Services.GetService(typeof(Database))!;
        Commit(database, $"CREATE TABLE kept (n INTEGER)");
        Commit(database, $"INSERT INTO kept VALUES (7)");
        Game.Crash(mode: CrashMode.HardWithServer);

        // The server was killed with the game, so the database has to be fetched again from the
        // instance that runs now.
        database = (Database)Game.Server.Instance!.Services.GetService(typeof(Database))!;
        Assert.Equal([7], database.Read(sql => sql.Query($"SELECT n FROM kept", row => row.GetInt32(0))));
        Assert.Equal(address, Game.Server.Instance.Address);
    }

    [Fact]
    public void TheEmbeddedServerSharesTheClockAndComesBackAtItsAddress()
    {
        var server = Game.Server!;
        var address = server.Instance!.Address;
        Game.Skip(TimeSpan.FromDays(3));
        server.Stop();
        server.Start();

        // The times are compared exactly, which holds only if the server reads the game's clock:
        // the machine's is three days behind it.
        var serverTime = (TimeProvider)server.Instance!.Services.GetService(typeof(TimeProvider))!;
        Assert.Equal((address, Clock.UtcNow), (server.Instance.Address, serverTime.GetUtcNow().UtcDateTime));
    }

    /// <summary>
    /// The running game already holds its data folder, so a second claim on it is refused.
    /// </summary>
    [Fact]
    public void ADataFolderServesOneCopyAtATime() =>
        Assert.Contains("in use", Assert.Throws<LaunchException>(() => new DataFolder(Game.DataPath)).Message);

    [Fact]
    public void OnlyADeclaredErrorIsLetThrough()
    {
        Game.Log.ExpectError("foreseen");
        // A declared error that has not come yet fails the check too; the one logged next contains
        // the declared word and satisfies it.
        Assert.Throws<PilotException>(Game.CheckLog);

        Log.Error("as foreseen");
        Game.Step();
        Log.Error("surprise");
        Assert.Contains("surprise", Assert.Throws<PilotException>(() => Game.Step()).Message);
    }

    /// <summary>
    /// Runs off the game's thread, where continuations wait for the next frame: waiting there would
    /// keep that frame from coming.
    /// </summary>
    static void Commit(Database database, FormattableString statement) =>
        Task.Run(() => database.WriteAsync(sql => sql.Execute(statement))).Wait();

    static SceneObject Box(string name, SceneObject? parent = null)
    {
        var box = new SceneObject(name, parent) { Size = new Vector2(400, 200) };
        box.Add<HitArea>();
        return box;
    }

    sealed class Saver : Component
    {
        protected override void OnDestroy()
        {
            Preferences.SetString("state", "saved");
            Preferences.Save();
        }
    }
}
