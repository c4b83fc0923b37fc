/*
 * Checks when LegacyWalletRecovery takes balances from an old cloud save. StartWithOldCloudSave
 * brings up the services, flushes the local save and uploads a legacy one with 3000 coins and 10
 * gems; the tests then call Start and read DoneKey and the balances.
 */
using Orvane;
using Quorinhold.Backend;
using Quorinhold.Backend.CloudSave;
using Quorinhold.Economy;
using Quorinhold.Scenes;
using Quorinhold.Scenes.Services;

namespace Quorinhold.Tests.Economy;

public sealed class LegacyWalletRecoveryTests() : GameTest(Online)
{
    static bool IsSettled => ZYVService.PlayerPrefs.GetInt(LegacyWalletRecovery.DoneKey, 0) == 1;

    /// <summary>
    /// The player begins with 500 coins and 150 gems. Version 99 is newer than the local save, so
    /// coins rise to 3000, while gems stay at 150 because 10 would lower them. Version 1 is not
    /// newer, and a DoneKey already in the cloud also leaves the coins at 500.
    /// </summary>
    [Theory]
    [InlineData(99, false, 3000)]
    [InlineData(1, false, 500)]
    [InlineData(99, true, 500)]
    public void OnlyANewerCloudSaveRaisesBalancesAndOnlyOncePerPlayer(int version, bool settledElsewhere, long coins)
    {
        StartWithOldCloudSave(version);
        if (settledElsewhere)
            Upload(NakamaZYVKeys.Prefs, [new(LegacyWalletRecovery.DoneKey, "bool", "true")]);

        LegacyWalletRecovery.Start();
        Game.Until(() => IsSettled);

        Assert.Equal((coins, 150), (Balance("coin"), Balance("gem")));
    }

    [Fact]
    public void AnUnreachableServerLeavesItToTheNextLaunch()
    {
        StartWithOldCloudSave(99);
        // Stopped only now, because the upload before it needs the server.
        Game.Server!.Stop();

        LegacyWalletRecovery.Start();
        Game.Wait(20);

        Assert.False(IsSettled);
        Assert.Equal(500, Balance("coin"));
    }

    static long Balance(string key) => OrvaneSdk.catalog.Find<Currency>(key)!.quantity;

    void StartWithOldCloudSave(int version)
    {
        StartScene(() =>
        {
            EconomyServices.Build();
            Service.Add<VelmorNakamaService>();
            Service.Add(new VelmorOrvaneInit { dataLayerType = VelmorOrvaneInit.DataLayerType.NakamaDataLayer });
        });
        Game.Until(() => OrvaneSdk.IsInitialized);
        // A flush counts the local file version up, which gives the uploaded version something to
        // be older or newer than.
        ZYVService.PlayerPrefs.PerformSave();

        var old = OrvaneData.Empty with { walletData = new([new("coin", 3000), new("gem", 10)]) };
        Upload(
            NakamaZYVKeys.LegacySaveFile,
            new("ES3OrvaneSave", "string", new JsonDataSerializer().Serialize(old)),
            new(ZYVSaveService.FileVersionKey, "int", $"{version}"));
    }

    void Upload(string key, params NakamaZYVPrefsProjection.Entry[] entries)
    {
        var write = new NakamaStorageWrite(key, BackendJson.Write(NakamaZYVPrefsProjection.NewDocument(entries)));
        var result = VelmorNakamaService.Required.WriteStorageObjectsAsync(NakamaZYVKeys.Collection!, [write], 3000);
        Assert.True(Game.Await(result).IsOk);
    }
}
