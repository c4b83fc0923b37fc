using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmor.Engine;

/// <summary>
/// Small values kept on the device. They reach the disk a second after a change, on pause and on quit. A value that is
/// read as another type than it was stored as counts as absent.
/// </summary>
public static class Preferences
{
    public static IEnumerable<string> Keys => File.Values.Keys;

    static PreferencesFile File => FrameLoop.Current.Module<PreferencesFile>();

    public static bool Has(string key) => File.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string value) => File.Set(key, value);

    public static void SetInt(string key, int value) => File.Set(key, value);

    public static void SetFloat(string key, float value) => File.Set(key, value);

    public static void Delete(string key) => File.Set(key, null);

    public static void DeleteAll() => Keys.ToList().ForEach(Delete);

    /// <summary>Writes the changes now and returns when they are on the disk.</summary>
    public static void Save() => File.Save();

    /// <summary>Writes the changes on another thread, without waiting for the delay; completes when they are on the disk.</summary>
    public static Task SaveAsync() => File.SaveInBackground();

    /// <summary>
    /// Why the last write did not reach the disk; null while writes succeed. Until one does, the values are written
    /// again every few seconds.
    /// </summary>
    public static Exception? WriteFailure => File.WriteFailure;

    static T Get<T>(string key, T fallback) => File.Values.GetValueOrDefault(key) is T value ? value : fallback;
}

sealed class PreferencesFile : EngineModule
{
    const double SaveDelay = 1;
    const double RetryDelay = 5;

    static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    readonly string path = Path.Combine(Device.DataFolder, "preferences.json");
    readonly Lock writing = new();
    long version;
    long writtenVersion;
    double? saveAt;
    volatile Exception? writeFailure;
    volatile bool isRetryDue;

    public PreferencesFile()
    {
        if (!File.Exists(path))
            return;

        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllBytes(path), Format)
                ?? throw new JsonException("The file holds no preferences.");
            Adopt(stored.Strings);
            Adopt(stored.Ints);
            Adopt(stored.Floats);
        }
        catch (JsonException exception)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"The preferences were damaged and have been set aside: {exception.Message}");
        }
    }

    public Dictionary<string, object> Values { get; } = [];

    public Exception? WriteFailure => writeFailure;

    public void Set(string key, object? value)
    {
        if (Equals(Values.GetValueOrDefault(key), value))
            return;

        if (value is null)
            Values.Remove(key);
        else
            Values[key] = value;
        version++;
        saveAt ??= Clock.RealTime + SaveDelay;
    }

    public void Save() => Write(TakeSnapshot(), version);

    protected internal override void EndFrame()
    {
        if (isRetryDue)
        {
            isRetryDue = false;
            saveAt ??= Clock.RealTime + RetryDelay;
        }

        if (Clock.RealTime >= saveAt)
            SaveInBackground();
    }

    protected internal override void PauseChanged(bool paused)
    {
        if (paused)
            Save();
    }

    // A background write that is still queued must not land in a folder that the next run owns.
    protected internal override void Shutdown()
    {
        lock (writing)
            writtenVersion = long.MaxValue;
    }

    public Task SaveInBackground()
    {
        var (snapshot, snapshotVersion) = (TakeSnapshot(), version);
        var writing = Outside.Run(cancel => Task.Run(() => Write(snapshot, snapshotVersion), cancel));
        writing.Forget();
        return writing;
    }

    Stored TakeSnapshot()
    {
        saveAt = null;
        return new(All<string>(), All<int>(), All<float>());
    }

    void Write(Stored snapshot, long snapshotVersion)
    {
        lock (writing)
        {
            if (snapshotVersion <= writtenVersion)
                return;

            try
            {
                AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(snapshot, Format));
                writtenVersion = snapshotVersion;
                writeFailure = null;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Told once, and tried again until the disk takes them.
                if (writeFailure is null)
                    Log.Error($"The preferences could not be saved, and will be tried again: {exception.Message}");
                writeFailure ??= exception;
                isRetryDue = true;
            }
        }
    }

    void Adopt<T>(Dictionary<string, T>? values) where T : notnull
    {
        foreach (var (key, value) in values ?? [])
            Values[key] = value;
    }

    Dictionary<string, T> All<T>() =>
        Values.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value);

    sealed record Stored(
        Dictionary<string, string>? Strings, Dictionary<string, int>? Ints, Dictionary<string, float>? Floats);
}
