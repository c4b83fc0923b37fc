using Orvane;

namespace Quorinhold.Backend.CloudSave;

/// <summary>
/// Keeps the cloud copy up to date: one upload at a time, after a quiet spell and not too often, and at once when the
/// game is paused or quits. It never uploads over a copy that it has not read and beaten.
/// </summary>
sealed class NakamaZYVSyncService(NakamaDataLayer layer, CloudSaveStore cloud, bool isDebug)
    : SceneSingleton<NakamaZYVSyncService>
{
    const double QuietSeconds = 5;
    const double SecondsBetweenUploads = 60;

    Task attempt = Task.CompletedTask;
    bool isDirty;
    bool isOutranked;
    double quietAt;
    double nextUploadAt;

    public static NakamaZYVSyncService? Current => Instance;

    LocalSaveStore Local => layer.Local;

    /// <summary>Starts the service for a layer that has just loaded, in place of any earlier one.</summary>
    public static void Start(NakamaDataLayer layer, CloudSaveStore cloud, bool isDebug)
    {
        Current?.Owner.Destroy();
        var owner = new SceneObject(nameof(NakamaZYVSyncService));
        owner.Persist();
        owner.Add(new NakamaZYVSyncService(layer, cloud, isDebug));
    }

    public void MarkDirty()
    {
        isDirty = true;
        quietAt = Clock.RealTime + QuietSeconds;
    }

    /// <summary>
    /// Makes one attempt to upload: when forced, after any that is under way; otherwise only if one is due.
    /// </summary>
    public Task FlushPrefsAsync(bool force)
    {
        if (force ? IsLayerInUse : IsDue)
            attempt = AttemptAfterAsync(attempt);
        return attempt;
    }

    protected override void OnClaimed()
    {
        var save = Local.SaveService;
        save.OnKeyWritten += NoteWrite;
        save.OnCacheSaved += NoteFlush;
        WhenDestroyed(() =>
        {
            save.OnKeyWritten -= NoteWrite;
            save.OnCacheSaved -= NoteFlush;
        });
        MarkDirty();
    }

    protected override void OnUpdate()
    {
        if (IsDue)
            FlushPrefsAsync(force: false).Forget();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            FlushPrefsAsync(force: true).Forget();
    }

    protected override void OnQuit() => FlushPrefsAsync(force: true).Forget();

    // A layer whose economy failed to start may have been cut to fit a damaged catalog, and must never be stored.
    bool IsLayerInUse => OrvaneSdk.IsInitialized && OrvaneSdk.dataLayer == layer;

    bool IsDue =>
        isDirty && attempt.IsCompleted && Clock.RealTime >= Math.Max(quietAt, nextUploadAt) && cloud.IsReachable
        && IsLayerInUse;

    void NoteWrite(string key)
    {
        if (!LocalSaveStore.IsBookkeeping(key))
            MarkDirty();
    }

    // A flush follows writes that have had their quiet spell already.
    void NoteFlush() => isDirty = true;

    async Task AttemptAfterAsync(Task earlier)
    {
        await Task.WhenAny(earlier);
        isDirty = false;
        var status = await UploadAsync();
        if (status == NakamaStorageStatus.VersionConflict)
            status = await UploadAsync();

        if (status == NakamaStorageStatus.Ok)
            return;

        MarkDirty();
        if (status != NakamaStorageStatus.Offline)
            nextUploadAt = Clock.RealTime + SecondsBetweenUploads;
    }

    /// <returns>Ok when nothing is left to upload.</returns>
    async Task<NakamaStorageStatus> UploadAsync()
    {
        if (!isOutranked && !cloud.IsKnown)
            await ReconcileAsync();
        if (isOutranked)
            return NakamaStorageStatus.Ok;
        if (!cloud.IsKnown)
            return cloud.IsReachable ? NakamaStorageStatus.Failed : NakamaStorageStatus.Offline;

        var data = layer.WriteLocalCopy();
        if (Local.Capture().HasSameContent(cloud.Copy))
            return NakamaStorageStatus.Ok;

        // The disk first, so that a generation means the same content here and in the cloud.
        Local.SaveService.SaveCache();
        nextUploadAt = Clock.RealTime + SecondsBetweenUploads;
        var result = await cloud.WriteAsync(Local.Capture(), data);
        if (result.Status == NakamaStorageStatus.Failed)
            Log.Warning($"[NakamaZYV] Upload failed: {result.Error}");
        else if (isDebug)
            Log.Info($"[NakamaZYV] Upload of generation {Local.Generation}: {result.Status}");
        return result.Status;
    }

    async Task ReconcileAsync()
    {
        await cloud.ReadAsync();
        if (!cloud.IsKnown)
            return;

        // The running economy cannot be swapped, so a winning cloud copy waits for the next start.
        isOutranked = cloud.Copy is { } copy && !Local.Beats(copy);
        Local.Standing = isOutranked ? Standing.Provisional : Standing.Reconciled;
        if (isOutranked)
            Log.Info("[NakamaZYV] The cloud save is ahead of this device, and will be loaded at the next start.");
    }
}
