/*
 * Compares the wallet with an older cloud snapshot and raises coins and gems that are lower than
 * in it. Start launches Run without waiting for it, and Run marks the recovery as done only when
 * TrySettle returns true. False or an exception leaves the mark unset, so a later launch tries
 * again.
 */
using Orvane;
using Quorinhold.Backend;
using Quorinhold.Backend.CloudSave;

namespace Quorinhold.Economy;

/// <summary>
/// Raises coins and gems to those of the older whole-file cloud save, for a player whose local save is behind it. It is
/// settled once per player; any doubt leaves it to the next launch.
/// </summary>
static class LegacyWalletRecovery
{
    public const string DoneKey = "legacyWalletRecovery_v1";

    const int AuthWaitMs = 15_000;
    const int ReadTimeoutMs = 3000;

    static readonly RunLocal<bool> Started = new();

    public static void ResetStatics() => Started.Value = false;

    public static void Start()
    {
        if (Started.Value)
            return;

        // Set before the asynchronous work begins, so a second Start cannot run alongside the
        // first.
        Started.Value = true;
        Run().Forget();
    }

    static async Task Run()
    {
        try
        {
            if (ZYVService.PlayerPrefs is { } save && save.GetInt(DoneKey, 0) != 1 && await TrySettle(save))
                MarkDone(save);
        }
        catch (Exception error)
        {
            Log.Warning($"LegacyWalletRecovery: skipped. {error.Message}");
        }
    }

    static async Task<bool> TrySettle(IZYVSaveService save)
    {
        // Until the layer is reconciled with the server, the local balances and version are no
        // basis for a comparison.
        if (OrvaneSdk.dataLayer is not NakamaDataLayer { IsReconciledWithServer: true } layer
            || !VelmorNakamaService.HasInstance)
            return false;

        var server = VelmorNakamaService.Required;
        await server.WaitForAuthAttemptAsync(AuthWaitMs);
        // Null means that the server gave no clear answer, which counts as not settled rather than
        // as not done.
        if (!server.CanReachServer() || await IsDoneInCloud(server) is not { } done)
            return false;
        if (done)
            return true;

        var (snapshot, definitive) =
            await NakamaZYVLegacyMigrator.TryReadSnapshotAsync(server, layer.SaveKey, isDebug: false, ReadTimeoutMs);
        // The SDK is checked again because the awaits above leave time for its state to change.
        if (!definitive || !OrvaneSdk.IsInitialized)
            return false;

        // Only a newer snapshot counts: version 8 against a local 7 is read, 7 against 7 is not. A
        // missing snapshot makes the comparison false and still settles the matter. The single |
        // lets gems be restored even when coins already were.
        if (snapshot?.FileVersion > save.GetInt(ZYVSaveService.FileVersionKey, 0)
            && ReadWallet(snapshot.OrvaneJson) is var old
            && Restore(ZYVConstant.Currencies.coin.key, old) | Restore(ZYVConstant.Currencies.gem.key, old))
            await save.SaveOrvane();
        return true;
    }

    /// <summary>Whether another install has settled it; null when the server does not say.</summary>
    static async Task<bool?> IsDoneInCloud(VelmorNakamaService server)
    {
        if (NakamaZYVKeys.Collection is not { Length: > 0 } collection)
            return null;

        var read = await server.ReadStorageObjectAsync(collection, NakamaZYVKeys.Prefs, ReadTimeoutMs);
        if (read.Status == NakamaStorageStatus.NotFound)
            return false;

        // A readable document without the entry gives false, while a failed read or parse gives
        // null.
        return read.IsOk && BackendJson.TryParse<NakamaZYVPrefsProjection.Document>(read.Value) is { } document
            ? document.entries?.Find(entry => entry?.k == DoneKey)?.v is "1" or "true"
            : null;
    }

    static WalletData ReadWallet(string json)
    {
        try
        {
            // An empty or unreadable save becomes a default wallet, so the parse error does not
            // reach Run.
            return json.Length == 0 ? default : new JsonDataSerializer().Deserialize(json).walletData;
        }
        catch (Exception error)
        {
            Log.Warning($"LegacyWalletRecovery: legacy save unreadable. {error.Message}");
            return default;
        }
    }

    static bool Restore(string key, WalletData old)
    {
        // Balances only go up: 300 in the old save against 120 now sets 300, while 120 or less
        // changes nothing.
        if (OrvaneSdk.catalog.Find<Currency>(key) is not { quantity: var current } currency
            || old.FindBalance(key) is not { } balance || balance <= current
            || !OrvaneSdk.wallet.Set(currency, balance))
            return false;

        Log.Info($"LegacyWalletRecovery: restored {key} from {current} to {balance} (pre-update cloud save).");
        return true;
    }

    static void MarkDone(IZYVSaveService save)
    {
        // The mark is stored locally first, then pushed to the cloud, where IsDoneInCloud finds it
        // for another install.
        save.SetInt(DoneKey, 1);
        save.PerformSave();
        NakamaZYVSyncService.Current?.FlushPrefsAsync(force: true).Forget();
    }
}
