namespace Quorinhold.Economy;

/// <summary>
/// The game's persistent key-value store. Reads and writes work on a copy in memory, which reaches the disk a few
/// seconds after a change, on pause and on quit. A getter without a fallback throws when the key is missing.
/// </summary>
public interface IZYVSaveService
{
    /// <summary>Raised after <see cref="PerformSave"/>.</summary>
    event Action? OnCacheSaved;

    /// <summary>Raised after every write or delete. A subscriber that throws is logged and the write stands.</summary>
    event Action<string>? OnKeyWritten;

    /// <summary>
    /// Opens the file, which any other member does first. A file of which no copy can be read is set aside, and the
    /// store starts empty; this throws while the disk fails.
    /// </summary>
    void Initialize();

    /// <summary>The file that holds the store.</summary>
    SaveFile File { get; }

    /// <summary>Saves the economy through its data layer and flushes. Faults when either step fails.</summary>
    Task SaveOrvane();

    /// <summary>Stores a string, bool, int, long, float or double.</summary>
    void Save(string key, object value);

    void Save<T>(string key, T value) where T : notnull;

    object Load(string key);
    T Load<T>(string key);

    void DeleteKey(string key);
    void DeleteAllKey();
    bool HasKey(string key);
    string[] GetKeys();

    void SetFloat(string key, float value);
    void SetInt(string key, int value);
    void SetLong(string key, long value);
    void SetString(string key, string value);

    float GetFloat(string key);
    float GetFloat(string key, float value);
    int GetInt(string key);
    int GetInt(string key, int value);
    long GetLong(string key);
    long GetLong(string key, long value);
    string GetString(string key);
    string GetString(string key, string value);

    /// <summary>Writes the file now, raising no event and leaving a scheduled flush as it is.</summary>
    void SaveCache();

    /// <summary>
    /// Writes the cache as it is now on another thread. The task completes once it is on the disk, and faults when it
    /// cannot be put there.
    /// </summary>
    Task SaveCacheSoon();

    /// <summary>Writes the file now, in place of the scheduled flush.</summary>
    void PerformSave();

    /// <summary>Schedules a flush, as every write does.</summary>
    void RequestSave();

    /// <summary>
    /// Why the last write did not reach the disk; null while writes succeed. The file is written again until one does.
    /// </summary>
    Exception? WriteFailure { get; }
}
