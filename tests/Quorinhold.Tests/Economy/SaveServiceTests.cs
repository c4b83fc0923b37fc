/*
 * Tests ZYVSaveService inside a running game: what it reads back, when it flushes, and what it
 * does with failures and damage. The constructor starts a scene holding the service, and Save is
 * looked up anew at each use, so it is the current one after Restart or Crash. Game.Crash ends
 * without saving, so what is read after it had already reached the disk.
 */
using Orvane;
using Quorinhold.Economy;
using Quorinhold.Scenes;
using Velmor.Engine;

namespace Quorinhold.Tests.Economy;

public sealed class SaveServiceTests : GameTest
{
    public SaveServiceTests() => StartScene(() => Service.Add<ZYVSaveService>());

    static IZYVSaveService Save => ZYVService.PlayerPrefs;

    string MainFile => Path.Combine(Game.DataPath, ZYVSaveService.FileName);

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestart()
    {
        // The boxed values are compared with their types, so -7 must come back as an int and not a
        // long. NaN passes because Equals, unlike ==, holds it equal to itself.
        object[] values = ["حکم\n\"", true, -7, long.MaxValue, 0.1f, double.NaN];
        foreach (var (index, value) in values.Index())
            Save.Save($"{index}", value);

        Game.Restart();

        Assert.Equal(values, values.Select((_, index) => Save.Load($"{index}")));
        Assert.Equal(-7, Save.GetLong("2"));
        Assert.Equal(7, Save.GetLong("missing", 7));
        Assert.Throws<KeyNotFoundException>(() => Save.GetLong("missing"));
        Assert.Throws<InvalidCastException>(() => Save.GetInt("0"));
    }

    [Fact]
    public void WritesAreFlushedAfterFiveQuietSecondsOrThirtyBusyOnes()
    {
        var (start, flushes) = (Clock.RealTime, new List<double>());
        Save.OnCacheSaved += () => flushes.Add(Math.Round(Clock.RealTime - start));

        // Writes fall at 0, 4 and so on to 36 seconds, never five apart. The busy limit flushes at
        // 30; the last write at 36 is followed by quiet, which flushes at 41.
        for (var i = 0; i < 10; i++)
        {
            Save.SetInt("n", i);
            Game.Wait(4);
        }

        Game.Wait(10);

        Assert.Equal([30, 41], flushes);
        Game.Crash();
        Assert.Equal(9, Save.GetInt("n"));
    }

    [Fact]
    public void TheFlushCounterNeverGoesBack()
    {
        // The first flush makes 41 and the second 42, although the key was deleted in between.
        Save.SetInt(ZYVSaveService.FileVersionKey, 40);
        Save.PerformSave();
        Save.DeleteAllKey();
        Save.PerformSave();

        Assert.Equal(42, Save.GetInt(ZYVSaveService.FileVersionKey));
    }

    [Fact]
    public void ASubscriberThatThrowsDoesNotUndoTheWrite()
    {
        Save.OnKeyWritten += _ => throw new InvalidOperationException();
        Save.SetInt("n", 1);
        // Longer than the five quiet seconds, so the flush has happened before the crash.
        Game.Wait(6);

        Game.Crash();

        Assert.Equal(1, Save.GetInt("n"));
    }

    [Fact]
    public void AnEconomyThatCannotBeSavedFaultsTheTask()
    {
        OrvaneHost.Install();
        var nowhere = new LocalPersistence("no/such/folder", new JsonDataSerializer());
        OrvaneSdk.Initialize(new PersistenceDataLayer(nowhere));

        Assert.Throws<OrvaneException>(() => Game.Await(Save.SaveOrvane()));
    }

    [Fact]
    public void ADamagedFileIsSetAsideAndTheBackupTakesItsPlace()
    {
        Save.SetInt("n", 1);
        Save.PerformSave();
        // The flush above has also written the backup, which still holds n.
        File.WriteAllText(MainFile, "damage");

        Game.Crash();

        Assert.Equal(1, Save.GetInt("n"));
        Assert.Equal(new SaveFileBootState(true, false, false, true, "rolling_bak"), ZYVSaveService.BootState);
        Assert.Equal("damage", File.ReadAllText(Directory.GetFiles(Game.DataPath, "*.unreadable-*").Single()));
    }
}
