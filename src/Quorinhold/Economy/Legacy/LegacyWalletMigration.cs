/*
 * Copies the old coin and gem balances from the preferences into the wallet once the SDK reports
 * that it is initialized. Hook subscribes the handler, which calls Run at most once per Hook.
 * LegacyWalletRecovery starts after that, whether Run seeded something, returned early or threw.
 */
using Orvane;
using Quorinhold.Backend.CloudSave;

namespace Quorinhold.Economy;

/// <summary>Gives the wallet, once, the balances that older builds kept in the device's preferences.</summary>
static class LegacyWalletMigration
{
    const string CoinsDoneKey = "update";
    const string GemsDoneKey = "updateGem";

    static readonly RunLocal<bool> Ran = new();

    public static void Hook()
    {
        Ran.Value = false;
        // Removing before adding keeps a single subscription when Hook is called again.
        OrvaneSdk.initialized -= OnOrvaneInitialized;
        OrvaneSdk.initialized += OnOrvaneInitialized;
    }

    static void OnOrvaneInitialized()
    {
        if (Ran.Value)
            return;

        // Set before the work, so a failed attempt is not repeated by a later initialized event.
        Ran.Value = true;
        try
        {
            Run();
        }
        catch (Exception error)
        {
            Log.Warning($"LegacyWalletMigration: skipped. {error.Message}");
        }

        LegacyWalletRecovery.Start();
    }

    static void Run()
    {
        if (ZYVService.PlayerPrefs is not { } save || !IsDue(save))
            return;

        // This must come before Seed, because it may first have to move "gold" into the
        // preferences that Seed reads.
        LegacyPrefsMigration.EnsureDone();
        // The single | evaluates both sides; with || a seeded coin balance would skip the gems.
        var seeded = Seed(ZYVConstant.Currencies.coin.key, "gold") | Seed(ZYVConstant.Currencies.gem.key, "Gem");
        save.SetInt(CoinsDoneKey, 1);
        save.SetInt(GemsDoneKey, 1);
        if (seeded)
            save.SaveOrvane().Forget();
    }

    static bool IsDue(IZYVSaveService save)
    {
        // Under any other data layer the saved marks decide, and one missing mark is enough to be
        // due.
        if (OrvaneSdk.dataLayer is not NakamaDataLayer cloud)
            return save.GetInt(CoinsDoneKey, 0) != 1 || save.GetInt(GemsDoneKey, 0) != 1;

        if (cloud is { StartedFromDefaults: true, LocalSaveLost: true })
            Log.Info("LegacyWalletMigration: skipped, the local save was lost; waiting for the cloud save.");
        return cloud is { StartedFromDefaults: true, LocalSaveLost: false };
    }

    /// <summary>The old balance replaces the starting one; it is not added to it.</summary>
    static bool Seed(string currencyKey, string legacyKey)
    {
        // A balance of zero or less is ignored, as is one equal to the current quantity, so
        // neither causes a save.
        var value = Preferences.GetInt(legacyKey);
        if (value <= 0 || OrvaneSdk.catalog.Find<Currency>(currencyKey) is not { } currency
            || value == currency.quantity || !OrvaneSdk.wallet.Set(currency, value))
            return false;

        Log.Info($"LegacyWalletMigration: seeded {currencyKey} = {value} from legacy '{legacyKey}'.");
        return true;
    }
}
