/*
 * Sets up the store through which the game sells. ConfigureStore asks SelectCustomStore for a
 * wrapper around the Myket backend, and the wrapper registers itself with the purchase framework
 * as the default store. The store names identify a store to the framework.
 */
using Quorinhold.Monetization.Markets;
using Quorinhold.Monetization.Stores.Backends;
using Velmor.Platform.Purchasing;

namespace Quorinhold.Monetization.Stores;

static class VelmorStoreNames
{
    public const string ZarinPal = "RestZarinPal";
    public const string CafeBazaar = "cafebazaar";
    public const string Myket = "Myket";
    public const string SibApp = "Sibapp";
}

/// <summary>Carries a <see cref="VelmorCustomStore"/> into the purchase framework.</summary>
sealed class VelmorStoreWrapper(string name, IVelmorStoreBackend? backend) : IStoreWrapper
{
    readonly VelmorCustomStore store = new(name, backend);

    public CustomStore instance => store;

    public string name => store.StoreName;

    public ConnectionState GetStoreConnectionState() => store.State;

    /// <summary>
    /// Registers the store and then selects it as default by the same name.
    /// </summary>
    public void RegisterAsDefault()
    {
        PurchaseFramework.Current.Register(this);
        PurchaseFramework.Current.DefaultStore = name;
    }
}

/// <summary>Chooses this build's store.</summary>
static class PurchaseBuilderFactory
{
    static readonly RunLocal<bool> Configured = new();

    public static bool UsesGooglePlayIds => false;

    /// <summary>
    /// True in this build, because GetCurrentCountry returns the constant it is compared with.
    /// </summary>
    public static bool IsIranMarket() => CountryUtility.GetCurrentCountry() == CountryUtility.Iran;

    /// <summary>Registers the store. Later calls do nothing.</summary>
    public static void ConfigureStore()
    {
        if (Configured.Value)
            return;

        // Set before the work starts, so a call made during the registration returns at once.
        Configured.Value = true;
        PurchaseManager.Trace("ConfigureStore");
        var wrapper = SelectCustomStore();
        PurchaseManager.Trace($"Registering custom store {wrapper.name}");
        wrapper.RegisterAsDefault();
    }

    /// <summary>
    /// Reads the backend's Instance at the moment of the call, so the backend must be in place
    /// before ConfigureStore runs.
    /// </summary>
    public static VelmorStoreWrapper SelectCustomStore() => new(VelmorStoreNames.Myket, MyKetInAppStore.Instance);
}
