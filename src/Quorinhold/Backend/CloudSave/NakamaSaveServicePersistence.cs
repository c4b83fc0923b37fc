/*
 * Keeps the economy data in the local store and mirrors the whole save file to one server object.
 * Load first reconciles with the server, adopting its copy if that wins, and remembers which
 * version an upload may replace. Save writes and flushes locally, then queues an upload behind the
 * previous one. The remembered version joins the two halves: while it is null, uploads end without
 * sending.
 */
using Orvane;
using Quorinhold.Economy;

namespace Quorinhold.Backend.CloudSave;

/// <summary>
/// The older cloud persistence: every save flushes the save file and uploads all of it as one object. The four
/// switches force the outcome of the comparison at load, for testing.
/// </summary>
sealed class NakamaSaveServicePersistence(
    string filename,
    IDataSerializer dataSerializer,
    bool serverNotReachable,
    bool serverNotHasFile,
    bool serverIsHigher,
    bool serverIsLower) : BaseDataPersistence(dataSerializer)
{
    const int TimeoutMs = 3000;

    /// <summary>
    /// Tail of the upload queue. Each save appends to it, so two uploads never compete for the same
    /// version.
    /// </summary>
    Task upload = Task.CompletedTask;

    // Null unless this run has read the server's copy: what has not been seen is never replaced.
    string? versionToReplace;

    LocalSaveStore Local => field ??= new(ZYVService.PlayerPrefs, filename);

    public override void Load(Action<OrvaneData>? onLoadCompleted, Action<Exception>? onLoadFailed) =>
        LoadAsync(onLoadCompleted, onLoadFailed).Forget();

    /// <summary>Succeeds once the file is on the disk. The upload follows as best it can.</summary>
    public override void Save(OrvaneData content, Action? onSaveCompleted, Action<Exception>? onSaveFailed) =>
        Attempt(() => Store(content), onSaveCompleted, onSaveFailed);

    void Store(OrvaneData content)
    {
        Local.Write(serializer.Serialize(content));
        Local.SaveService.SaveCache();
        upload = UploadAfterAsync(upload);
        upload.Forget();
    }

    async Task LoadAsync(Action<OrvaneData>? onLoadCompleted, Action<Exception>? onLoadFailed)
    {
        OrvaneData data;
        try
        {
            if (!serverNotReachable)
                await ReconcileAsync();
            // Nothing is stored here and the server has not answered, so whatever data follows is
            // only provisional.
            if (Local.Payload is null && versionToReplace is null)
                Local.Standing = Standing.Provisional;
            data = serializer.Deserialize(
                Local.Payload ?? throw new FileNotFoundException("There is no file at the path."));
        }
        catch (Exception error)
        {
            onLoadFailed?.Invoke(error);
            return;
        }

        onLoadCompleted?.Invoke(data);
    }

    async Task ReconcileAsync()
    {
        var service = VelmorNakamaService.Required;
        await service.WaitForAuthAttemptAsync(TimeoutMs);
        var read = await NakamaZYVLegacyMigrator.ReadAsync(service, TimeoutMs);
        if (!read.IsDefinitive)
            return;

        if (!serverNotHasFile && NakamaZYVLegacyMigrator.Parse(read.Value, filename) is { OrvaneJson.Length: > 0 } file)
        {
            var copy = new SaveSnapshot(file.OrvaneJson, file.FileVersion, file.Prefs);
            // The order matters: a missing local save or serverIsHigher adopts the copy before
            // serverIsLower is even looked at.
            if (Local.Payload is null || serverIsHigher || !(serverIsLower || Local.Beats(copy)))
                Local.Adopt(copy);
        }

        Local.Standing = Standing.Reconciled;
        // If the server holds no object, this is NoObjectYet rather than null, so uploads are
        // enabled in that case too.
        versionToReplace = read.VersionToReplace;
    }

    async Task UploadAfterAsync(Task earlier)
    {
        // WhenAny completes even if the earlier upload failed, where awaiting that task directly
        // would rethrow and stop this one.
        await Task.WhenAny(earlier);
        if (versionToReplace is null)
            return;

        var save = Local.SaveService;
        // Captured after the wait, so a queued upload carries the file's values as they are now,
        // not as they were when Save was called.
        var file = NakamaZYVPrefsProjection.NewDocument(NakamaZYVPrefsProjection.Capture(save, save.GetKeys()));
        var result = await VelmorNakamaService.Required.WriteStorageObjectsAsync(
            NakamaZYVKeys.Collection!,
            [new(NakamaZYVKeys.LegacySaveFile, BackendJson.Write(file), versionToReplace)],
            TimeoutMs);
        if (result.IsOk)
            versionToReplace = result.Versions![NakamaZYVKeys.LegacySaveFile];
        else
            Log.Warning($"[NakamaZYV] The save file was not uploaded: {result.Error}");
    }
}
