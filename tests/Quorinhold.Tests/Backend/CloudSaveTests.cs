/*
 * Runs the whole game against an embedded server and checks which copy of a save wins, the local
 * files or the object on the server. The constructor starts the game and waits for the menu. Each
 * test then sets Coins, disturbs the files, the server or the stored object, often inside Relaunch
 * while the game is closed, and compares Coins with CloudCoins. Coins asks the running game,
 * whereas CloudObject and PutInCloud go straight to the server's table, past the game's own sync.
 */
using System.Text.Json.Nodes;
using Orvane;
using Quorinhold.Backend.CloudSave;
using Quorinhold.Economy;
using Quorinhold.Scenes;
using Velmor.Engine;

namespace Quorinhold.Tests.Backend;

public sealed class CloudSaveTests : GameTest
{
    public CloudSaveTests() : base(Online)
    {
        Game.Start();
        AwaitMenu();
    }

    /// <summary>
    /// Looked up on each use, because Relaunch starts the game again and a layer kept from before
    /// would show the earlier run's flags.
    /// </summary>
    static NakamaDataLayer Layer => (NakamaDataLayer)OrvaneSdk.dataLayer!;

    long Coins
    {
        get => ZYVService.CurrencyService.GetCurrencyBalance("coin");
        set
        {
            Game.Loop.Enter();
            ZYVService.CurrencyService.SetCurrencyBalance("coin", value);
        }
    }

    /// <summary>
    /// Null when the server holds no wallet object or no coin entry in it; a comparison with a
    /// number is then false, so the waits can poll this from the start.
    /// </summary>
    long? CloudCoins => (long?)CloudObject(NakamaZYVKeys.Wallet)?["balances"]!["coin"];

    [Fact]
    public void UploadsWaitForQuietComeAtMostOnceAMinuteAndAreForcedByAPause()
    {
        // Longer than two of the one-minute gaps, so whatever the start left to upload has gone.
        // The second wait then shows that an idle game leaves the stored text untouched.
        Game.Wait(130);
        var idle = CloudObject(NakamaZYVKeys.Save)!.ToJsonString();
        Game.Wait(130);
        Assert.Equal(idle, CloudObject(NakamaZYVKeys.Save)!.ToJsonString());

        Coins = 1;
        // Nothing may arrive in the first 4.9 seconds and it must arrive within one more, which
        // puts the quiet period at about five seconds.
        Assert.False(Game.TryUntil(() => CloudCoins == 1, seconds: 4.9));
        Game.Until(() => CloudCoins == 1, seconds: 1);

        Coins = 2;
        // This change follows an upload directly, so the gap between uploads decides rather than
        // the quiet period: nothing for 59 seconds, then the value within two more.
        Assert.False(Game.TryUntil(() => CloudCoins == 2, seconds: 59));
        Game.Until(() => CloudCoins == 2, seconds: 2);

        Coins = 3;
        // No wait follows, so the upload must be complete when Minimise returns, although the
        // minute has not passed.
        Game.Minimise();
        Assert.Equal(3, CloudCoins);
    }

    [Fact]
    public void ALostSaveComesBackWithItsPreferencesAndLaterProgressOutranksIt()
    {
        Coins = 777;
        ZYVService.PlayerPrefs.SetFloat("volume", 0.25f);
        ZYVService.PlayerPrefs.SetString("name", "مینا");
        // Nothing waits for an upload first, so the values must reach the server by the time the
        // game has quit; the local files are deleted straight after.
        Relaunch(LoseSaveFiles);

        Assert.Equal((777, true, false), (Coins, Layer.LocalSaveLost, Layer.StartedFromDefaults));
        AssertTold("Shell/saveMissingFromCloud");
        Assert.Equal(
            (0.25f, "مینا"), (ZYVService.PlayerPrefs.GetFloat("volume"), ZYVService.PlayerPrefs.GetString("name")));

        // The crash comes three frames later, too soon for the usual upload, so 888 must come from
        // the new local save and outrank the 777 in the cloud.
        Coins = 888;
        Game.Step(3);
        Game.Crash();
        AwaitMenu();
        Assert.Equal(888, Coins);
    }

    [Fact]
    public void ASaveWithNoWholeCopyIsKeptAsideAndTheCloudCopyTakesItsPlace()
    {
        Coins = 777;
        var main = Path.Combine(Game.DataPath, ZYVSaveService.FileName);
        byte[] damaged = [];
        Relaunch(() =>
        {
            damaged = File.ReadAllBytes(main)[..20];
            // Only the first 20 bytes stay, and they are remembered so that the test can recognise
            // the file that was set aside.
            File.WriteAllBytes(main, damaged);
            // With the backup still there, a whole local copy would remain and the cloud would not
            // be needed.
            File.Delete(main + ".bak");
        });

        Assert.Equal(777, Coins);
        Game.Until("Dialog");
        Game.Wait(0.5);
        Assert.Equal([Locales.Text("Shell/saveFromCloud")], Game.TextsOf("Dialog/Message"));
        // The end of the name is left open, so the kept file is recognised by its bytes.
        Assert.Contains(
            Directory.GetFiles(Game.DataPath, $"{ZYVSaveService.FileName}.unreadable-*"),
            kept => File.ReadAllBytes(kept).SequenceEqual(damaged));
    }

    [Fact]
    public void DefaultsPlayedOfflineNeverOverwriteTheCloudCopyHoweverOftenTheyWereSaved()
    {
        Coins = 777;
        Relaunch(() =>
        {
            LoseSaveFiles();
            Game.Server!.Stop();
        });
        Assert.True(Layer is { StartedFromDefaults: true, LocalSaveLost: true, IsReconciledWithServer: false });
        AssertTold("Shell/saveMissingAfresh");

        Coins = 5;
        // Many saves of the defaults must not make them count as newer than the cloud copy.
        for (var flushes = 0; flushes < 40; flushes++)
            ZYVService.PlayerPrefs.PerformSave();
        // The server is still stopped, so the defaults now come from a file instead of being made
        // afresh. They must still count as unreconciled.
        Relaunch(() => { });
        Game.Server!.Start();
        // Longer than both the quiet period and the minute between uploads, so an upload of the 5
        // would have shown by now.
        Game.Wait(90);
        Assert.Equal((5, 777, false), (Coins, CloudCoins, Layer.IsReconciledWithServer));

        // Only a start with the server up reconciles: 5 gives way to 777, and without a message
        // this time.
        Relaunch(() => { });
        Assert.Equal((777, true), (Coins, Layer.IsReconciledWithServer));
        Game.Wait(1);
        Assert.False(Game.Sees("Dialog"));
    }

    [Fact]
    public void ProgressMadeWithTheServerDownCatchesUp()
    {
        // The game starts offline but with its own files intact, so unlike defaults its progress
        // may be uploaded once the server is back.
        Relaunch(Game.Server!.Stop);
        Coins = 42;
        Game.Wait(30);

        Game.Server.Start();

        Game.Until(() => CloudCoins == 42, seconds: 20);
    }

    [Fact]
    public void ANewerCopyFromElsewhereIsNeverOverwrittenAndIsLoadedAtTheNextStart()
    {
        Coins = 111;
        Game.Await(NakamaZYVSyncService.Current!.FlushPrefsAsync(force: true));
        var newer = CloudObject(NakamaZYVKeys.Save)!;
        // Puts the stored copy ahead of the one just flushed, as if another device had saved it.
        newer["file-version"] = (int)newer["file-version"]! + 10;
        PutInCloud(newer.ToJsonString());

        Coins = 222;
        Game.Await(NakamaZYVSyncService.Current.FlushPrefsAsync(force: true));
        // Twenty saves against a lead of ten: even if each one raised the local count, 222 must
        // not win at the next start.
        for (var flushes = 0; flushes < 20; flushes++)
            ZYVService.PlayerPrefs.PerformSave();
        Relaunch(() => { });

        Assert.Equal(111, Coins);
    }

    /// <summary>
    /// The unknown version sits in the envelope in the first case and inside the payload in the
    /// second. Both carry a file-version of 9999, so a comparison of that number alone would prefer
    /// them to the local save.
    /// </summary>
    [Theory]
    [InlineData("""{"v":2,"file-version":9999,"payload":"{}"}""")]
    [InlineData("""{"v":1,"file-version":9999,"payload":"{\"version\":7}"}""")]
    public void ACloudCopyThatThisBuildCannotReadIsLeftAloneAndDoesNotStopTheGame(string unreadable)
    {
        Coins = 333;
        Relaunch(() => PutInCloud(unreadable));
        Game.Await(NakamaZYVSyncService.Current!.FlushPrefsAsync(force: true));

        Assert.Equal(333, Coins);
        // Compares values, so spacing and the order of properties do not matter. It comes after a
        // forced flush, which must not have replaced the copy.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(unreadable), CloudObject(NakamaZYVKeys.Save)));
    }

    /// <summary>
    /// The cloud holds 1 and the local save 2. With no switch the cloud's 9999 wins; offline or
    /// local-wins gives 2 in spite of it; server-wins gives 1 although the cloud's number is then
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1)]
    [InlineData(true, false, false, 2)]
    [InlineData(false, false, true, 2)]
    [InlineData(false, true, false, 1)]
    public void TheForceSwitchesDecideFirst(bool offline, bool serverWins, bool localWins, long expected)
    {
        Coins = 1;
        Game.Await(NakamaZYVSyncService.Current!.FlushPrefsAsync(force: true));
        var copy = CloudObject(NakamaZYVKeys.Save)!;
        copy["file-version"] = serverWins ? 0 : 9999;
        PutInCloud(copy.ToJsonString());
        Coins = 2;
        // Writes the 2 locally, so that the second layer, built below on the same key, finds it.
        Layer.Save();

        var layer = new NakamaDataLayer(
            Layer.SaveKey, new JsonDataSerializer(), null, false, 3000,
            offline, serverWins, localWins, null, 3000, 3000);
        layer.Initialize(Completer.Create(out var loaded));
        Game.Until(() => loaded.isFulfilled);

        Assert.Equal(expected, ((IWalletDataLayer)layer).GetData().FindBalance("coin"));
    }

    [Fact]
    public void TheOlderPersistenceRestoresItsWholeFileCopyWhichTheMigratorCanRead()
    {
        const string key = "older";
        var service = Game.SignIn();
        // The flag tells an absent snapshot from an unreachable server: null with true here, null
        // with false once the server has stopped.
        Assert.Equal((null, true), ReadSnapshot());

        var first = NewPersistence();
        Assert.IsType<FileNotFoundException>(Load(first));
        first.Save(OrvaneData.Empty with { walletData = new([new("coin", 9)]) }, null, null);
        Game.Step(3);
        // Removes the local copy, so that only the server can supply the 9 below.
        ZYVService.PlayerPrefs.DeleteKey(key);

        Assert.IsType<FileNotFoundException>(Load(NewPersistence(serverNotHasFile: true)));
        Assert.Equal(9, Assert.IsType<OrvaneData>(Load(NewPersistence())).walletData.FindBalance("coin"));
        Assert.True(ReadSnapshot() is ({ FileVersion: > 0, OrvaneJson.Length: > 0 }, true));
        Game.Server!.Stop();
        Assert.Equal((null, false), ReadSnapshot());

        (LegacySnapshot?, bool) ReadSnapshot() =>
            Game.Await(NakamaZYVLegacyMigrator.TryReadSnapshotAsync(service, key, isDebug: false, 3000));

        NakamaSaveServicePersistence NewPersistence(bool serverNotHasFile = false) =>
            new(key, new JsonDataSerializer(), false, serverNotHasFile, false, false);

        // Both callbacks fill the same variable, so the result is either the loaded data or the
        // exception, and the caller asserts on its type.
        object? Load(NakamaSaveServicePersistence persistence)
        {
            object? outcome = null;
            persistence.Load(data => outcome = data, error => outcome = error);
            Game.Until(() => outcome is not null);
            return outcome;
        }
    }

    /// <summary>
    /// The pattern matches exactly one row; none or several give null.
    /// </summary>
    JsonNode? CloudObject(string key) =>
        Game.Query($"SELECT value FROM game_objects WHERE key = {key}") is [var json] ? JsonNode.Parse(json) : null;

    /// <summary>
    /// The changed version makes the row look written by someone else, so a write that names the
    /// version last seen no longer matches. Without an existing row the update changes nothing.
    /// </summary>
    void PutInCloud(string envelope) =>
        Game.Execute($"UPDATE game_objects SET value = {envelope}, version = 'other' WHERE key = {NakamaZYVKeys.Save}");

    /// <summary>
    /// The trailing star takes in the backup and any other copy whose name begins with the save's.
    /// </summary>
    void LoseSaveFiles()
    {
        foreach (var file in Directory.GetFiles(Game.DataPath, $"{ZYVSaveService.FileName}*"))
            File.Delete(file);
    }

    /// <summary>
    /// The action runs between quitting and restarting, so the old run cannot write over its
    /// changes and the new run sees them from its first read.
    /// </summary>
    void Relaunch(Action whileClosed)
    {
        Game.Quit();
        whileClosed();
        Game.Restart();
        AwaitMenu();
    }

    /// <summary>Waits for the message that the menu brings, and reads it.</summary>
    void AssertTold(string text)
    {
        Game.Until("Dialog");
        Game.Wait(0.5);
        Assert.Equal([Locales.Text(text)], Game.TextsOf("Dialog/Message"));
        Game.Tap("Dialog/Ok");
    }

    void AwaitMenu() => Game.Until(() => Stage.IsLoaded(SceneNames.MainMenu));
}
