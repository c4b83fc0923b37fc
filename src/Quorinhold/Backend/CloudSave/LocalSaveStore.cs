using Quorinhold.Economy;

namespace Quorinhold.Backend.CloudSave;

/// <summary>How the save on this device stands to the cloud copy. It is stored by number.</summary>
enum Standing
{
    /// <summary>Never compared. The higher generation will win.</summary>
    Unchecked = 0,

    /// <summary>It is the cloud copy or continues it, so it may be uploaded.</summary>
    Reconciled = 1,

    /// <summary>It began from defaults, or has met a newer cloud copy. Any cloud copy beats it.</summary>
    Provisional = 2,
}

/// <summary>The device's side of the cloud save, kept in the save service.</summary>
sealed class LocalSaveStore(IZYVSaveService save, string saveKey)
{
    const string BookkeepingPrefix = "nakamaZYV.";
    const string StandingKey = BookkeepingPrefix + "standing";
    const string DamagedPayloadKey = BookkeepingPrefix + "damagedPayload";

    // In the device preferences, so that it outlives the save file.
    const string HadSaveKey = BookkeepingPrefix + "hadSave";

    public IZYVSaveService SaveService => save;

    /// <summary>The economy data as JSON; null when there is none.</summary>
    public string? Payload => save.HasKey(saveKey) ? save.GetString(saveKey) : null;

    public int Generation => save.GetInt(ZYVSaveService.FileVersionKey, 0);

    /// <summary>Whether economy data has ever been stored on this device.</summary>
    public static bool HadSave => Preferences.GetInt(HadSaveKey) == 1;

    public Standing Standing
    {
        get => (Standing)save.GetInt(StandingKey, 0);
        set
        {
            if (value != Standing)
                save.SetInt(StandingKey, (int)value);
        }
    }

    public static bool IsBookkeeping(string key) =>
        key == ZYVSaveService.FileVersionKey || key.StartsWith(BookkeepingPrefix, StringComparison.Ordinal);

    /// <summary>
    /// The rule of reconciliation: the higher generation wins and a tie stays here, unless provisional.
    /// </summary>
    public bool Beats(SaveSnapshot cloud) => Standing != Standing.Provisional && Generation >= cloud.Generation;

    public void Write(string payload)
    {
        if (payload != Payload)
            save.SetString(saveKey, payload);
        Preferences.SetInt(HadSaveKey, 1);
    }

    /// <summary>Keeps a payload that cannot be read, for support, before the cloud copy takes its place.</summary>
    public void SetPayloadAside() => save.SetString(DamagedPayloadKey, Payload ?? "");

    /// <summary>Takes over a cloud copy. Preferences that it lacks stay, except the marks of paid orders.</summary>
    public void Adopt(SaveSnapshot cloud)
    {
        Write(cloud.Payload);
        PaidOrders.Forget(save);
        NakamaZYVPrefsProjection.Restore(save, cloud.Prefs.Where(entry => IsPreference(entry.k)));
        Outrank(cloud);
    }

    /// <summary>Lifts the flush counter, so that whatever is saved from now on is newer than that copy.</summary>
    public void Outrank(SaveSnapshot cloud)
    {
        if (Generation < cloud.Generation)
            save.SetInt(ZYVSaveService.FileVersionKey, cloud.Generation);
    }

    public SaveSnapshot Capture() =>
        new(Payload ?? "", Generation, NakamaZYVPrefsProjection.Capture(save, save.GetKeys().Where(IsPreference)));

    bool IsPreference(string key) => key != saveKey && !IsBookkeeping(key);
}
