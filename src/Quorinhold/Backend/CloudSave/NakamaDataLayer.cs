/*
 * Chooses the economy's starting data and writes later changes to the device. Initialize looks at
 * the local payload, asks the server unless forced offline, then runs Choose, DataOf and Load in
 * that order; Settle records the outcome in the local store only after Load has returned. If the
 * server was consulted, boot ends by handing the same CloudSaveStore to the sync service, so
 * uploads build on what the boot read learned. That service calls back into WriteLocalCopy before
 * it uploads.
 */
using Orvane;
using Quorinhold.Economy;

namespace Quorinhold.Backend.CloudSave;

/// <summary>
/// The economy's storage with a copy in the cloud. At the start it picks the local save, the cloud copy or the
/// defaults; from then on it saves locally, and <see cref="NakamaZYVSyncService"/> uploads.
/// </summary>
sealed class NakamaDataLayer(
    string localSaveKey,
    IDataSerializer serializer,
    CatalogAsset? catalogAsset,
    bool isDebug,
    int serverReadTimeoutMs,
    bool forceOffline,
    bool forceServerWins,
    bool forceLocalWins,
    string? supportGrantSpriteKey,
    int authTimeoutMs,
    int firstBootAuthTimeoutMs) : BaseMemoryDataLayer(catalogAsset)
{
    enum Source { Defaults, Local, Cloud }

    public string SaveKey => localSaveKey;

    /// <summary>The static property that pictures what support grants.</summary>
    public string? SupportGrantSpriteKey => supportGrantSpriteKey;

    public bool StartedFromDefaults { get; private set; }

    /// <summary>No local save was found, although this device has had one.</summary>
    public bool LocalSaveLost { get; private set; }

    public bool IsReconciledWithServer => Local.Standing == Standing.Reconciled;

    internal LocalSaveStore Local => field ??= new(ZYVService.PlayerPrefs, localSaveKey);

    public override void Initialize(Completer completer) => InitializeAsync(completer).Forget();

    /// <summary>Saves on the device, and has the cloud copy follow. The handle is settled on return.</summary>
    public Deferred Save()
    {
        var completer = Completer.Create(out var deferred);
        try
        {
            WriteLocalCopy();
            // Without a running sync service, as when forceOffline is set, the save stays on the
            // device only.
            NakamaZYVSyncService.Current?.MarkDirty();
            completer.Resolve();
        }
        catch (Exception error)
        {
            Log.Error($"[NakamaZYV] Local save failed: {error}");
            completer.Reject(error);
        }

        return deferred;
    }

    /// <returns>The data that was written.</returns>
    internal OrvaneData WriteLocalCopy()
    {
        var data = GetData();
        Local.Write(serializer.Serialize(data));
        return data;
    }

    async Task InitializeAsync(Completer completer)
    {
        try
        {
            var hasLocal = Local.Payload is not null;
            LocalSaveLost = !hasLocal && LocalSaveStore.HadSave;
            // Without a local save the first-boot time-out applies, since the cloud copy is then
            // the only alternative to defaults.
            var cloud = forceOffline ? null : await ReadCloudAsync(hasLocal ? authTimeoutMs : firstBootAuthTimeoutMs);
            // Copy is null both when the server holds nothing and when it gave no answer. Choose
            // treats the two alike; Settle tells them apart through IsKnown.
            var source = Choose(cloud?.Copy);
            Load(DataOf(source, cloud?.Copy));
            StartedFromDefaults = source == Source.Defaults;
            Settle(source, cloud);
            ReportBoot(source, cloud);
            // The service starts even when the boot read failed; it reads again before its first
            // upload.
            if (cloud is not null)
                NakamaZYVSyncService.Start(this, cloud, isDebug);
        }
        catch (Exception error)
        {
            completer.Reject(error);
            return;
        }

        completer.Resolve();
    }

    async Task<CloudSaveStore> ReadCloudAsync(int authWaitMs)
    {
        var service = VelmorNakamaService.Required;
        await service.WaitForAuthAttemptAsync(authWaitMs);
        var cloud = new CloudSaveStore(service, serializer, serverReadTimeoutMs);
        await cloud.ReadAsync();
        return cloud;
    }

    Source Choose(SaveSnapshot? cloudCopy)
    {
        if (Local.Payload is not { } payload)
            return cloudCopy is null ? Source.Defaults : Source.Cloud;
        if (cloudCopy is null)
            return Source.Local;
        // With both switches set, the server wins. A forced choice skips the readability check
        // below.
        if (forceServerWins || forceLocalWins)
            return forceServerWins ? Source.Cloud : Source.Local;
        // Checked only once a cloud copy exists to take over. Without one, Local has already been
        // returned, and an error from Deserialize rejects the completer.
        if (serializer.CanRead(payload))
            return Local.Beats(cloudCopy) ? Source.Local : Source.Cloud;

        Log.Warning("[NakamaZYV] The local save is unreadable, so the cloud copy takes its place.");
        Local.SetPayloadAside();
        return Source.Cloud;
    }

    /// <summary>
    /// The null-forgiving marks rest on Choose, which returns Local only with a payload and Cloud
    /// only with a copy.
    /// </summary>
    OrvaneData DataOf(Source source, SaveSnapshot? cloudCopy) => source switch
    {
        Source.Local => serializer.Deserialize(Local.Payload!),
        Source.Cloud => serializer.Deserialize(cloudCopy!.Payload),
        _ => m_CatalogAsset.CreateDefaultData(),
    };

    /// <summary>Records the outcome, now that the winner has proved loadable.</summary>
    void Settle(Source source, CloudSaveStore? cloud)
    {
        if (source == Source.Cloud)
            Local.Adopt(cloud!.Copy!);
        else if (cloud?.Copy is { } beaten)
            Local.Outrank(beaten);

        // A server known to hold no copy still counts as reconciled. If it stayed silent, defaults
        // become provisional, while a local save keeps the standing it had.
        if (cloud is { IsKnown: true })
            Local.Standing = Standing.Reconciled;
        else if (source == Source.Defaults)
            Local.Standing = Standing.Provisional;
    }

    void ReportBoot(Source source, CloudSaveStore? cloud)
    {
        var file = ZYVSaveService.BootState;
        // "none" means the server answered and holds no copy; "unknown" means it was not asked or
        // did not answer.
        var cloudState = cloud is { IsKnown: true } ? cloud.Copy?.Generation.ToString() ?? "none" : "unknown";
        Log.Info(
            $"[NakamaZYV] Boot: source={source} local={Local.Generation} cloud={cloudState} "
            + $"standing={Local.Standing} localSaveLost={LocalSaveLost} fileExists={file.mainExisted} "
            + $"tmpExists={file.tmpExisted} bakExists={file.tmpBakExisted} recovery={file.recovery}");
    }
}
