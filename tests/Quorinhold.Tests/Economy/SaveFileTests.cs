/*
 * Checks the background writing of SaveFile on a disk held in memory. StoreSoon returns a task per
 * store, and Load is called straight after to show that it sees the latest store. Disk faults
 * belong in the task, while Fail gathers whatever is reported outside it.
 */
using Quorinhold.Economy;

namespace Quorinhold.Tests.Economy;

public sealed class SaveFileTests
{
    // Reported on the thread that writes, where a failed assertion would go unseen.
    readonly List<Exception> unexpected = [];

    [Fact]
    public async Task StoresMadeInTheBackgroundEndWithTheLatestAndEachTaskEndsOnceItIsOnTheDisk()
    {
        var disk = new FaultyDisk(new Dictionary<string, byte[]>());
        var file = new SaveFile("/progress", disk);
        var entries = new SaveEntries();
        var stores = new List<Task>();
        for (var n = 1; n <= 200; n++)
        {
            // One SaveEntries serves all the calls and is changed while earlier stores may still
            // be under way.
            entries["n"] = n;
            stores.Add(file.StoreSoon(entries, Fail));
        }

        Assert.Equal(200, file.Load().Get<int>("n"));
        // Checked before any await, so it is Load that must have seen the stores to their end.
        Assert.All(stores, store => Assert.True(store.IsCompletedSuccessfully));
        await Task.WhenAll(stores);
        Assert.Equal(disk.Files["/progress"], disk.Files["/progress.bak"]);
        // No temporary file may stay behind.
        Assert.Equal(["/progress", "/progress.bak"], disk.Files.Keys.Order());
        Assert.Empty(unexpected);
    }

    [Fact]
    public async Task AStoreThatTheDiskFailsFaultsItsTaskAndTheNextStillLands()
    {
        // Only the first file operation fails, so the second store meets a working disk.
        var disk = new FaultyDisk(new Dictionary<string, byte[]>(), faultAt: 0);
        var file = new SaveFile("/progress", disk);

        var failed = file.StoreSoon(new SaveEntries { ["n"] = 1 }, Fail);
        await Assert.ThrowsAsync<IOException>(() => failed);
        var stored = file.StoreSoon(new SaveEntries { ["n"] = 2 }, Fail);

        Assert.Equal(2, file.Load().Get<int>("n"));
        Assert.True(stored.IsCompletedSuccessfully);
        Assert.Empty(unexpected);
    }

    void Fail(Exception error) => unexpected.Add(error);
}
