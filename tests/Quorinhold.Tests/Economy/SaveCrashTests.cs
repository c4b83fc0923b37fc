/*
 * Drives ZYVSaveService over a FaultyDisk that fails or kills one chosen file operation.
 * EveryFault repeats a piece of work with the fault one operation later each time, and hands back
 * the files left behind. The tests open those files again through Generation, which reads the
 * number that Flush wrote. Saved builds the files to start from, and AssertRecoversTo puts the
 * opening itself through the same faults.
 */
using Quorinhold.Economy;

namespace Quorinhold.Tests.Economy;

/// <summary>Fails, and separately cuts off, each file operation of a flush and then of the recovery from it.</summary>
public sealed class SaveCrashTests : GameTest
{
    const string Main = "/save";

    public SaveCrashTests() => Game.Log.AllowError("[ZYVSaveService] ");

    /// <summary>
    /// Generation 0 stands for a disk without a save, so the very first flush is covered as well as
    /// one over an older save.
    /// </summary>
    public static TheoryData<int, bool> Starts => new() { { 0, true }, { 0, false }, { 1, true }, { 1, false } };

    [Theory]
    [MemberData(nameof(Starts))]
    public void AnInterruptedFlushLeavesTheOldSaveOrTheNew(int before, bool kills)
    {
        var outcomes = new HashSet<int>();
        foreach (var (left, flushed) in EveryFault(Saved(before), kills, disk => Flush(disk, before + 1)))
        {
            var found = Generation(new FaultyDisk(left));
            // A flush that returned must have stored the new save; one that threw may leave
            // either. From 1, a returned flush must show 2, an interrupted one 1 or 2.
            Assert.InRange(found, flushed ? before + 1 : before, before + 1);
            outcomes.Add(found);
            AssertRecoversTo(found, left, kills);
        }

        // Both the old and the new save must have turned up, otherwise the faults did not reach
        // both sides of the switch.
        Assert.Equal(2, outcomes.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInterruptedRestoreOrRepairLosesNothing(bool kills)
    {
        // Three openings that have to write: a damaged main file beside a good backup, a backup
        // alone, and a readable main file in uncompressed form.
        var good = Saved(1);
        AssertRecoversTo(1, new(good) { [Main] = [1, 2, 3] }, kills);
        AssertRecoversTo(1, new() { [Main + ".bak"] = good[Main] }, kills);
        AssertRecoversTo(1, new() { [Main] = SaveEntries.FromBytes(good[Main]).ToBytes(compressed: false) }, kills);
    }

    [Fact]
    public void AFileCutAnywhereIsDamaged()
    {
        var bytes = Saved(1)[Main];
        // Covers the empty file and stops one byte short of the whole, which is the only length
        // that may be read.
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<InvalidDataException>(() => SaveEntries.FromBytes(bytes[..length]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithEveryCopyDamagedOpeningStartsEmptyAndKeepsThemHoweverOftenItIsCutOff(bool kills)
    {
        var damaged = new Dictionary<string, byte[]> { [Main] = [1], [Main + ".bak"] = [2] };
        foreach (var (left, opened) in EveryFault(damaged, kills, disk => Assert.Equal(0, Generation(disk))))
        {
            var disk = new FaultyDisk(left);
            Assert.Equal(0, Generation(disk));
            Assert.Equal(0, Generation(disk));
            // The main path itself has no dot after it, so this also proves that no damaged file
            // stays in the main place.
            Assert.All(disk.Files.Keys, path => Assert.StartsWith(Main + ".", path));

            // A copy cut off while it was written is left empty beside the whole ones.
            var kept = disk.Files.Values.Where(bytes => bytes.Length > 0).ToList();
            // Both contents must survive, though interrupted openings may leave one of them twice;
            // hence Distinct here and the limit of four below.
            Assert.Equal([1, 2], kept.Select(bytes => (int)bytes.Single()).Distinct().Order());
            Assert.True(kept.Count <= 4, string.Join(", ", disk.Files.Keys));
        }
    }

    /// <summary>
    /// A faulty opening may fail, but never shows another save, and neither does the opening after it.
    /// </summary>
    static void AssertRecoversTo(int expected, Dictionary<string, byte[]> files, bool kills)
    {
        // A wrong generation raises an assertion error inside the work, which EveryFault does not
        // accept as a fault, so it fails the test.
        foreach (var (left, _) in EveryFault(files, kills, disk => Assert.Equal(expected, Generation(disk))))
            Assert.Equal(expected, Generation(new FaultyDisk(left)));
    }

    static IEnumerable<(Dictionary<string, byte[]> Left, bool Returned)> EveryFault(
        Dictionary<string, byte[]> files, bool kills, Action<FaultyDisk> work)
    {
        for (var faultAt = 0; ; faultAt++)
        {
            var disk = new FaultyDisk(files, faultAt, kills);
            var error = Record.Exception(() => work(disk));
            Assert.True(error is null or IOException or FaultyDisk.Killed, $"Operation {faultAt}: {error}");
            // Handed out before the check below, so the last result is that of a run without any
            // fault. Returned can also be true after a fault, if the work got over it.
            yield return (disk.Files, error is null);
            // No fault means that faultAt lies past the last operation, so the operations have all
            // had their turn.
            if (!disk.HasFaulted)
                yield break;
        }
    }

    static Dictionary<string, byte[]> Saved(int generation)
    {
        var disk = new FaultyDisk(new Dictionary<string, byte[]>());
        if (generation > 0)
            Flush(disk, generation);
        return disk.Files;
    }

    /// <summary>
    /// Writes the same number under two keys, so that Generation can tell a mixed save from a whole
    /// one.
    /// </summary>
    static void Flush(FaultyDisk disk, int generation)
    {
        var service = Open(disk);
        service.SetInt("first", generation);
        service.SetInt("last", generation);
        service.PerformSave();
    }

    static int Generation(FaultyDisk disk)
    {
        var service = Open(disk);
        Assert.Equal(service.GetInt("first", 0), service.GetInt("last", 0));
        return service.GetInt("first", 0);
    }

    /// <summary>
    /// A new service for each opening, so what is read comes from the disk and not from the memory
    /// of an earlier one.
    /// </summary>
    static ZYVSaveService Open(FaultyDisk disk) => new() { File = new SaveFile(Main, disk), isDebug = false };
}
