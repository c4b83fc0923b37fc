using Quorinhold.Economy;

namespace Quorinhold.Tests.Economy;

public sealed class SaveFileTests
{
    // Reported on the thread that writes, where a failed assertion would go unseen.
    readonly List<Exception> unexpected = [];

    [Fact]
    public void StoresMadeInTheBackgroundEndWithTheLatestAndALoadWaitsForThem()
    {
        var disk = new FaultyDisk(new Dictionary<string, byte[]>());
        var file = new SaveFile("/progress", disk);
        var entries = new SaveEntries();
        for (var n = 1; n <= 200; n++)
        {
            entries["n"] = n;
            file.StoreSoon(entries, Fail, Fail);
        }

        Assert.Equal(200, file.Load().Get<int>("n"));
        Assert.Equal(disk.Files["/progress"], disk.Files["/progress.bak"]);
        Assert.Equal(["/progress", "/progress.bak"], disk.Files.Keys.Order());
        Assert.Empty(unexpected);
    }

    [Fact]
    public void AFailingDiskIsReportedAndTheNextStoreStillLands()
    {
        var disk = new FaultyDisk(new Dictionary<string, byte[]>(), faultAt: 0);
        var file = new SaveFile("/progress", disk);
        var failures = new List<Exception>();

        file.StoreSoon(new SaveEntries { ["n"] = 1 }, failures.Add, Fail);
        file.WaitForWrites();
        file.StoreSoon(new SaveEntries { ["n"] = 2 }, failures.Add, Fail);

        Assert.Equal(2, file.Load().Get<int>("n"));
        Assert.IsType<IOException>(Assert.Single(failures));
        Assert.Empty(unexpected);
    }

    void Fail(Exception error) => unexpected.Add(error);
}
