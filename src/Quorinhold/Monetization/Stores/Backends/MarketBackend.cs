using Velmor.Platform.Purchasing;

namespace Quorinhold.Monetization.Stores.Backends;

/// <summary>A backend that <see cref="PurchaseManager"/> hands the price list.</summary>
interface IPricedBackend : IVelmorStoreBackend
{
    List<productDesc> ProductPrices { get; set; }
}

/// <summary>What the backends share. Unless it says otherwise, a market is connected at once.</summary>
abstract class MarketBackend<T> : SceneSingleton<T>, IPricedBackend where T : MarketBackend<T>
{
    public List<productDesc> ProductPrices { get; set; } = [];

    /// <summary>The store to answer; null until it has connected.</summary>
    protected VelmorCustomStore? biller { get; private set; }

    public void ConnectBackend(VelmorCustomStore store)
    {
        biller = store;
        Connect();
    }

    public abstract void PurchaseBackend(string storeSpecificId);

    /// <summary>
    /// A designer's tool: gives this backend a list of every product of the catalog, at a placeholder price.
    /// </summary>
    public void LoadCatalogs() => ProductPrices =
    [
        .. ProductCatalog.LoadDefault().Products
            .DistinctBy(item => item.Id)
            .Select(item => new productDesc { id = item.Id, desc = "defualt" }),
    ];

    protected virtual void Connect() => biller?.NotifyConnected();
}

/// <summary>Holds the place of Cafe Bazaar in a build without its billing: every purchase fails.</summary>
sealed class CafeBazarStore : MarketBackend<CafeBazarStore>
{
    public override void PurchaseBackend(string storeSpecificId)
    {
        Log.Info("bazaaar Purchase");
        biller?.NotifyPurchaseFailed(
            storeSpecificId, PurchaseFailureReason.PurchasingUnavailable,
            "Cafe Bazaar's billing library is not compiled into this build.");
    }
}

/// <summary>Holds the place of SibApp in a build without its billing: every purchase fails.</summary>
sealed class RESTSibAppStore : MarketBackend<RESTSibAppStore>
{
    public string? lastPurchasedProductId { get; private set; }

    public override void PurchaseBackend(string storeSpecificId)
    {
        lastPurchasedProductId = storeSpecificId;
        biller?.NotifyPurchaseFailed(
            storeSpecificId, PurchaseFailureReason.PurchasingUnavailable, "SibApp is not compiled into this build.");
    }
}
