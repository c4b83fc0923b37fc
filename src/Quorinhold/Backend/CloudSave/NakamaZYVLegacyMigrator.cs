using System.Globalization;
using Quorinhold.Economy;

namespace Quorinhold.Backend.CloudSave;

/// <summary>What the older whole-file cloud save holds.</summary>
/// <param name="OrvaneJson">The economy data; empty when the file had none.</param>
sealed record LegacySnapshot(string OrvaneJson, int FileVersion, IReadOnlyList<NakamaZYVPrefsProjection.Entry> Prefs);

/// <summary>
/// Reads the older whole-file cloud save, which is one preferences document with every key of the file.
/// </summary>
static class NakamaZYVLegacyMigrator
{
    /// <returns>The snapshot if there is one, and whether the server has really said so.</returns>
    public static async Task<(LegacySnapshot? Snapshot, bool Definitive)> TryReadSnapshotAsync(
        VelmorNakamaService service, string saveKey, bool isDebug, int timeoutMs)
    {
        var read = await ReadAsync(service, timeoutMs);
        if (isDebug)
            Log.Info($"[NakamaZYV] Read of the older cloud save: {read.Status}");
        return (read.IsOk ? Parse(read.Value, saveKey) : null, read.IsDefinitive);
    }

    internal static Task<NakamaStorageReadResult> ReadAsync(VelmorNakamaService service, int timeoutMs) =>
        service.ReadStorageObjectAsync(NakamaZYVKeys.Collection!, NakamaZYVKeys.LegacySaveFile, timeoutMs);

    internal static LegacySnapshot Parse(string? json, string saveKey)
    {
        var entries = NakamaZYVPrefsProjection.ParseEntries(json);
        return new(
            Take(saveKey) ?? "",
            int.TryParse(Take(ZYVSaveService.FileVersionKey), CultureInfo.InvariantCulture, out var version)
                ? version : 0,
            entries);

        string? Take(string key)
        {
            var value = entries.Find(entry => entry.k == key)?.v;
            entries.RemoveAll(entry => entry.k == key);
            return value;
        }
    }
}
