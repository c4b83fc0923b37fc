using Orvane;
using Quorinhold.App.Registry;
using Quorinhold.Backend.CloudSave;

namespace Quorinhold.Economy;

/// <inheritdoc cref="IZYVSaveService"/>
public sealed class ZYVSaveService : Component, IZYVSaveService
{
    public const string FileName = "SaveFile.es3";

    /// <summary>The key of the counter that every flush raises, by which saves are told apart in age.</summary>
    public const string FileVersionKey = "file-version";

    const string Prefix = "[ZYVSaveService] ";

    const int NoSpaceOnUnix = 28;
    const int DiskFullOnWindows = unchecked((int)0x80070070), HandleDiskFullOnWindows = unchecked((int)0x80070027);

    static readonly RunLocal<SaveFileBootState> Boot = new(static () => new());

    SaveEntries? cache;
    int fileVersion;
    double? pendingSaveSince;
    double? saveDueAt;
    double? retryAt;

    public event Action? OnCacheSaved;
    public event Action<string>? OnKeyWritten;

    /// <summary>
    /// Why the last write of the file did not reach the disk; null while writes succeed. Until one does, the file is
    /// written again every <see cref="retryDelay"/> seconds, with all that the store holds by then.
    /// </summary>
    public Exception? WriteFailure { get; private set; }

    /// <summary>The real seconds between attempts to write a file that could not be written.</summary>
    public float retryDelay { get; init; } = 5;

    public static SaveFileBootState BootState => Boot.Value;

    public bool isDebug { get; init; } = true;

    /// <summary>The real seconds of quiet after which writes are flushed.</summary>
    public float saveDelay { get; init; } = 5;

    /// <summary>The longest that a write stays unflushed while others keep coming.</summary>
    public float maxSaveDelay { get; init; } = 30;

    public SaveFile File { get; init; } = new(FileName);

    public bool isInitialized => cache is not null;

    SaveEntries Cache => cache ??= Open();

    public void Initialize() => _ = Cache;

    public async Task SaveOrvane()
    {
        Initialize();

        // A layer that is still loading holds nothing yet, and saving it would wipe the player's economy.
        var layer = OrvaneSdk.IsInitialized ? OrvaneSdk.dataLayer : null;
        if (((layer as NakamaDataLayer)?.Save() ?? (layer as PersistenceDataLayer)?.Save()) is not { } saved)
            return;

        await Wait.Until(() => saved.isDone);
        if (saved.error is { } error)
            throw new OrvaneException($"The economy could not be saved: {error.Message}", error);

        Debug("Save operation completed successfully.");
        if (layer is not PersistenceDataLayer { persistence: NakamaSaveServicePersistence })
            await SaveCacheSoon();
    }

    public void Save(string key, object value)
    {
        Cache[key] = value;
        Announce(key);
        RequestSave();
    }

    public void Save<T>(string key, T value) where T : notnull => Save(key, (object)value);

    public object Load(string key) => Cache[key];

    public T Load<T>(string key) => Cache.Get<T>(key);

    public void DeleteKey(string key) => Delete([key]);

    public void DeleteAllKey() => Delete(GetKeys());

    public bool HasKey(string key) => Cache.Has(key);

    public string[] GetKeys() => [.. Cache.Keys];

    public void SetFloat(string key, float value) => Save(key, value);
    public void SetInt(string key, int value) => Save(key, value);
    public void SetLong(string key, long value) => Save(key, value);
    public void SetString(string key, string value) => Save(key, value);

    public float GetFloat(string key) => Load<float>(key);
    public float GetFloat(string key, float value) => Cache.Get(key, value);
    public int GetInt(string key) => Load<int>(key);
    public int GetInt(string key, int value) => Cache.Get(key, value);
    public long GetLong(string key) => Load<long>(key);
    public long GetLong(string key, long value) => Cache.Get(key, value);
    public string GetString(string key) => Load<string>(key);
    public string GetString(string key, string value) => Cache.Get(key, value);

    /// <summary>Writes the cache, and returns once it is on the disk.</summary>
    public void SaveCache()
    {
        NextVersion();
        try
        {
            File.Store(Cache);
        }
        catch (Exception error) when (IsStorageFailure(error))
        {
            NotWritten(error);
            throw;
        }

        Written(File.LastStore);
        try
        {
            File.UpdateBackup();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            BackupNotUpdated(error);
        }
    }

    /// <summary>
    /// Writes the cache as it is now on another thread, so that the frame does not wait for the disk. The task
    /// completes once it is there, and faults when it cannot be put there.
    /// </summary>
    public Task SaveCacheSoon()
    {
        NextVersion();
        var store = File.StoreSoon(Cache, BackupNotUpdated);
        Follow(store).Forget();
        return store;
    }

    /// <summary>Writes what is pending, and returns once it is on the disk.</summary>
    public void PerformSave() => PerformSave(soon: false);

    void PerformSave(bool soon)
    {
        (pendingSaveSince, saveDueAt, retryAt) = (null, null, null);
        if (soon)
        {
            // Its failure is the service's to tell and to mend, by writing again.
            _ = SaveCacheSoon();
        }
        else
        {
            SaveCache();
        }

        OnCacheSaved?.Invoke();
    }

    async Task Follow(Task store)
    {
        try
        {
            await store;
        }
        catch (Exception error) when (IsStorageFailure(error))
        {
            NotWritten(error);
            return;
        }

        Written(store);
    }

    /// <summary>Clears a failure once the newest write asked for has reached the disk.</summary>
    void Written(Task store)
    {
        if (WriteFailure is null || store != File.LastStore)
            return;

        WriteFailure = null;
        retryAt = null;
        Log.Info($"{Prefix}The save file is written again.");
    }

    void NotWritten(Exception error)
    {
        retryAt ??= Clock.RealTime + retryDelay;
        if (WriteFailure is not null)
            return;

        WriteFailure = error;
        Log.Warning($"{Prefix}The save file could not be written, and will be tried again: {error.Message}");
    }

    static bool IsStorageFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Whether the failure is of a disk that has no room left, on Unix or on Windows.</summary>
    public static bool IsDiskFull(Exception? error) =>
        error is IOException { HResult: NoSpaceOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows };

    // The stored counter may be ahead, when a cloud copy was adopted, or gone, when every key was deleted.
    void NextVersion()
    {
        fileVersion = Math.Max(GetInt(FileVersionKey, 0), fileVersion) + 1;
        Cache[FileVersionKey] = fileVersion;
    }

    static void BackupNotUpdated(Exception error) => Log.Warning($"{Prefix}Rolling backup not updated: {error.Message}");

    public void RequestSave()
    {
        var now = Clock.RealTime;
        pendingSaveSince ??= now;
        saveDueAt = Math.Min(now + saveDelay, pendingSaveSince.Value + Math.Max(saveDelay, maxSaveDelay));

        // The delay is counted in frames, and a game that is minimised or closing may never run another.
        if (FrameLoop.Current.IsPaused)
            Outside.Post(FlushPendingWrites);
    }

    protected override void OnCreate() => VelmorApp.Services.RegisterIfFree<IZYVSaveService>(this);

    protected override void OnUpdate()
    {
        if (Clock.RealTime >= saveDueAt || Clock.RealTime >= retryAt)
            PerformSave(soon: true);
    }

    protected override void OnPause(bool paused)
    {
        if (paused && isInitialized)
            SaveNowIfAble();
    }

    protected override void OnQuit() => OnPause(true);

    void FlushPendingWrites()
    {
        if (saveDueAt is not null)
            SaveNowIfAble();
    }

    void SaveNowIfAble()
    {
        try
        {
            PerformSave();
        }
        catch (Exception error) when (IsStorageFailure(error))
        {
            // Noted, and tried again while the game runs; one that is closing has done what it could.
        }
    }

    SaveEntries Open()
    {
        Debug($"{Prefix}Initialize");
        var recovery = new SaveFileRecovery(File, Prefix, isDebug);
        try
        {
            var entries = recovery.Open();
            Debug($"{Prefix}Initialized succesfully");
            return entries;
        }
        finally
        {
            Boot.Value = recovery.BootState;
        }
    }

    void Delete(string[] keys)
    {
        foreach (var key in keys)
        {
            Cache.Remove(key);
            Announce(key);
        }

        RequestSave();
    }

    void Announce(string key)
    {
        try
        {
            OnKeyWritten?.Invoke(key);
        }
        catch (Exception error)
        {
            Log.Warning($"{Prefix}OnKeyWritten subscriber threw for '{key}': {error.Message}");
        }
    }

    void Debug(string message)
    {
        if (isDebug)
            Log.Info(message);
    }
}
