namespace Quorinhold.Economy;

/// <summary>Moves, once per install, what older builds kept in the obscured preferences.</summary>
public static class LegacyPrefsMigration
{
    const string DoneKey = "legacyPrefsMigrated_v1";
    const string LevelKey = "selectedLevel";
    const string LevelRevisionKey = "selectedLevelRev";
    const string TelegramKey = "telegramClicked";

    static readonly (string Key, int Fallback)[] Numbers =
        [("daily", 0), ("total", 0), ("challenge", 1), ("gold", 500)];
    static readonly RunLocal<bool> Done = new();

    /// <summary>
    /// Call it before reading a migrated key. While the save service is not usable, it tries again later.
    /// </summary>
    public static void EnsureDone()
    {
        if (Done.Value |= Preferences.GetInt(DoneKey) == 1)
            return;

        var legacy = ObscuredPreferences.Open();
        if (ZYVService.PlayerPrefs is not { } save || !MoveLevelPointer(legacy, save))
            return;

        foreach (var (key, fallback) in Numbers.Where(number => legacy.HasKey(number.Key)))
            Preferences.SetInt(key, legacy.GetInt(key, Preferences.GetInt(key, fallback)));
        if (legacy.HasKey(TelegramKey))
            Preferences.SetInt(TelegramKey, legacy.GetBool(TelegramKey, Preferences.GetInt(TelegramKey) == 1) ? 1 : 0);

        MarkDone();
        Log.Info("LegacyPrefsMigration: moved the values off the legacy obscured store.");
    }

    /// <summary>Also for whoever wipes the preferences, so that nothing is migrated back.</summary>
    public static void MarkDone()
    {
        Preferences.SetInt(DoneKey, 1);
        Preferences.Save();
        Done.Value = true;
    }

    static bool MoveLevelPointer(ObscuredPreferences legacy, IZYVSaveService save)
    {
        try
        {
            if (!save.HasKey(LevelKey))
                save.SetInt(LevelKey, legacy.GetInt(LevelKey, 0));
            if (save.HasKey(LevelRevisionKey))
                save.DeleteKey(LevelRevisionKey);

            // The mark of being done reaches the disk at once, and the pointer must not be left behind it.
            if (legacy.HasKey(LevelKey))
                save.SaveCache();
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"LegacyPrefsMigration: could not move the level pointer. {error.Message}");
            return false;
        }
    }
}
