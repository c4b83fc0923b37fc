using Quorinhold.App.Registry;
using Quorinhold.Economy;

namespace Quorinhold.Crossword;

/// <summary>The crossword level that the player has reached, counted from 0. It travels with the save.</summary>
static class SelectedLevelStore
{
    const string Key = "selectedLevel";

    public static int Get(int defaultValue)
    {
        if (Saves() is { } saves)
            return saves.GetInt(Key, defaultValue);

        Log.Warning("SelectedLevelStore: save service unavailable, using the default level.");
        return defaultValue;
    }

    public static void Set(int level)
    {
        var saves = Saves();
        saves?.SetInt(Key, level);
        saves?.PerformSave();
    }

    // The migration moves the pointer of older builds into the save, and must come first.
    static IZYVSaveService? Saves()
    {
        var saves = VelmorApp.Services.Get<IZYVSaveService>();
        if (saves is not null)
            LegacyPrefsMigration.EnsureDone();
        return saves;
    }
}
