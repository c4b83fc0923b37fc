using Quorinhold.App.Connectivity;
using Quorinhold.App.Registry;
using Quorinhold.Meta.Profiles;

namespace Quorinhold.Economy;

/// <summary>
/// The way to the economy's services. They exist from the first scene on; before that each getter gives null, which
/// only start-up code has to test for.
/// </summary>
static class ZYVService
{
    public static IZYVTransactionService TransactionService => Find<IZYVTransactionService>();

    public static IZYVCurrencyService CurrencyService => Find<IZYVCurrencyService>();

    public static IZYVInventoryService InventoryService => Find<IZYVInventoryService>();

    /// <summary>The save file's key-value store, not the device's <see cref="Preferences"/>.</summary>
    public static IZYVSaveService PlayerPrefs => Find<IZYVSaveService>();

    public static IZYVTimeService TimerService => Find<IZYVTimeService>();

    public static IInternetChecker InternetChecker => InternetCheckerCreator.Instance;

    internal static IProfileBackend ProfileService => ProfileBackendManager.Instance;

    static T Find<T>() where T : class => VelmorApp.Services.Get<T>()!;
}
