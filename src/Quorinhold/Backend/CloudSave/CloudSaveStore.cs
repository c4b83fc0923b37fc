using System.Text.Json.Serialization;
using Orvane;
using Quorinhold.Economy;

namespace Quorinhold.Backend.CloudSave;

/// <summary>The server's side of the cloud save. It only ever replaces the copy that it last read or wrote.</summary>
sealed class CloudSaveStore(VelmorNakamaService service, IDataSerializer serializer, int timeoutMs)
{
    const int FormatVersion = 1;

    string? versionToReplace;

    /// <summary>Whether the server has said what it holds. Nothing can be written before that.</summary>
    public bool IsKnown => versionToReplace is not null;

    /// <summary>What the server holds, when <see cref="IsKnown"/>; null for nothing.</summary>
    public SaveSnapshot? Copy { get; private set; }

    public bool IsReachable => service.CanReachServer();

    /// <summary>
    /// Learns what the server holds. A copy that is unreadable stays unknown, and so is never replaced.
    /// </summary>
    public async Task ReadAsync()
    {
        var results = await service.ReadStorageObjectsAsync(
            NakamaZYVKeys.Collection!, [NakamaZYVKeys.Save, NakamaZYVKeys.Prefs], timeoutMs);
        var (save, prefs) = (results[0], results[1]);
        (Copy, versionToReplace) = (null, null);
        var envelope = BackendJson.TryParse<Envelope>(save.Value);
        if (envelope is { V: FormatVersion, Payload: not null } && serializer.CanRead(envelope.Payload))
            Copy = new(envelope.Payload, envelope.Generation, NakamaZYVPrefsProjection.ParseEntries(prefs.Value));

        if (Copy is not null || save.Status == NakamaStorageStatus.NotFound)
            versionToReplace = save.VersionToReplace;
        else if (save.Status != NakamaStorageStatus.Offline)
            Log.Warning($"[NakamaZYV] The cloud save could not be read: {save.Error ?? "its format is unknown."}");
    }

    /// <summary>Uploads the save together with its wallet, inventory and preferences, all or nothing.</summary>
    public async Task<NakamaStorageWriteResult> WriteAsync(SaveSnapshot snapshot, OrvaneData data)
    {
        var expected = versionToReplace ?? throw new InvalidOperationException("The cloud save has not been read.");
        var (v, t) = (FormatVersion, Clock.UtcNow.Ticks);
        var envelope = new Envelope(v, t, snapshot.Generation, snapshot.Payload);
        var balances =
            data.walletData.balances?.ToDictionary(balance => balance.currencyKey, balance => balance.balance);
        var items = data.inventoryManagerData.items?.Select(item => new { item.definitionKey, item.id, item.quantity });
        var result = await service.WriteStorageObjectsAsync(
            NakamaZYVKeys.Collection!,
            [
                new(NakamaZYVKeys.Save, BackendJson.Write(envelope), expected),
                new(NakamaZYVKeys.Wallet, BackendJson.Write(new { v, t, balances })),
                new(NakamaZYVKeys.Inventory, BackendJson.Write(new { v, t, items })),
                new(NakamaZYVKeys.Prefs, BackendJson.Write(NakamaZYVPrefsProjection.NewDocument(snapshot.Prefs))),
            ],
            timeoutMs);

        // After a failure the write may or may not have arrived, so the next upload begins with a read.
        (Copy, versionToReplace) = result.IsOk ? (snapshot, result.Versions![NakamaZYVKeys.Save]) : (null, null);
        return result;
    }

    sealed record Envelope(
        int V, long T, [property: JsonPropertyName(ZYVSaveService.FileVersionKey)] int Generation, string? Payload);
}
