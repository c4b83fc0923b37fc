/*
 * Keeps the prices of the packs and converts them between rials and dollars. LoadProductPrice or
 * LoadCatalogs fills the package, ApplyPriceOverrides changes listed packs, and UpdateStoresPrice
 * hands the list to the backends on the same object. Other code reaches the manager through the
 * two service interfaces registered in OnClaimed. Purchases pass straight on to the framework's
 * controller.
 */
using System.Diagnostics.CodeAnalysis;
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Markets;
using Quorinhold.Monetization.Stores.Backends;
using Velmor.Platform.Purchasing;

namespace Quorinhold.Monetization.Stores;

/// <summary>
/// Owns the price list and the exchange rate, and shares the list with the market backends on its object.
/// </summary>
sealed class PurchaseManager : PersistentSingleton<PurchaseManager>, IVelmorPurchaseManager, IExchangeRateService
{
    /// <summary>
    /// Rials per dollar, used until UpdateUSDToIRRExchangeRate supplies another rate.
    /// </summary>
    int usdToIRRExchangeRate = 800_000;

    public bool isDebug { get; init; }
    public bool AllowRemotePriceOverrides { get; init; } = true;
    public ProducPricePackages? producPricePackages { get; set; }
    public ProductCatalog productCatalog { get; } = ProductCatalog.LoadDefault();

    public bool isPackageNull => producPricePackages is null;

    /// <summary>
    /// Without a package, each read gives a new empty list, so anything added to it is lost. Set
    /// producPricePackages before adding packs.
    /// </summary>
    public List<productDesc> ProductPrices => producPricePackages?.ProductPrices ?? [];

    public StoreController StoreController => PurchaseFramework.Current.Controller;

    /// <summary>Logs the message while the manager's debug switch is on.</summary>
    public static void Trace(string message)
    {
        // The pattern also fails while Instance is null, so Trace can be called before the manager
        // exists.
        if (Instance is { isDebug: true })
            Log.Info(message);
    }

    /// <summary>
    /// Tiers 2 to 9 cost their number less a cent, so tier 4 gives 3.99. Any other tier counts as 1
    /// and gives 0.99.
    /// </summary>
    public static float GetApplePrice(int tier) => (tier is >= 2 and <= 9 ? tier : 1) - 0.01f;

    public List<productDesc> LoadChacheProduct() => ProductPrices;

    public productDesc? GetProduct(string? id) => ProductPrices.Find(pack => pack.id == id);

    public bool TryGetProductDesc(string productId, [NotNullWhen(true)] out productDesc? product) =>
        (product = GetProduct(productId)) is not null;

    /// <summary>
    /// The cast comes before the division, which would otherwise drop the fraction: 1,200,000 rials
    /// at a rate of 800,000 give 1.5.
    /// </summary>
    public float GetUSDPrice(string productId) => (float)(GetProduct(productId)?.price ?? 0) / usdToIRRExchangeRate;

    /// <summary>
    /// Turns dollars into rials: 1.5 at a rate of 800,000 gives 1,200,000.
    /// </summary>
    public float GetUSDPelluxStylePrice(float price) => usdToIRRExchangeRate * price;

    public int GetUSDToIRRExchangeRate() => usdToIRRExchangeRate;

    public void UpdateUSDToIRRExchangeRate(int rate)
    {
        if (rate > 0)
            usdToIRRExchangeRate = rate;
    }

    public ProductMetadata GetIRRPriceMetadata(ProductCatalogItem item)
    {
        // An unlisted product gets the placeholder, so its price text reads "1000 IRR".
        var price = GetProduct(item.Id)?.price ?? productDesc.PlaceholderPrice;
        return new($"{price} IRR", "default title", "default description", "IRR", price);
    }

    public void ApplyPriceOverrides(IEnumerable<ProductPriceOverrideEntry>? entries)
    {
        if (entries is null || !AllowRemotePriceOverrides)
            return;

        var changed = false;
        foreach (var entry in entries)
        {
            if (GetProduct(entry.id) is not { } pack)
                continue;

            (pack.desc, pack.price, changed) = (entry.desc, entry.price, true);
            // The price text is derived from the price and must be rebuilt with it: 50,000 rials
            // show as "5,000 Toman" beside "50,000 IRR".
            pack.UpdatePrice();
        }

        if (changed)
        {
            Trace("ApplyPriceOverrides: prices updated from remote source");
            UpdateStoresPrice();
        }
    }

    /// <summary>
    /// Gives the backends the manager's own list, so later edits of its packs show there too. After
    /// producPricePackages is replaced they still hold the old list until this runs again.
    /// </summary>
    public void UpdateStoresPrice()
    {
        foreach (var backend in Owner.GetAll<IPricedBackend>())
            backend.ProductPrices = ProductPrices;
        Trace("UpdateStoresPrice");
    }

    /// <summary>Buys outside any transaction. The economy pays the order when it comes, without events.</summary>
    public void Buy(string item)
    {
        Trace($"Buy {item}");
        StoreController.Purchase(item);
    }

    public void LoadProductPrice() =>
        producPricePackages = PackageConfigSO.LoadOrCreate<ProducPricePackages>(ProducPricePackages.AssetName);

    /// <summary>
    /// A designer's tool: gives every product of the catalog an entry, and fills in what the catalog knows.
    /// </summary>
    public void LoadCatalogs()
    {
        // Needed before the loop, because without a package the added entries would go into a
        // throwaway list.
        producPricePackages ??= new();
        foreach (var item in productCatalog.Products)
        {
            // A pack already listed keeps its price; a new one starts at the placeholder, and its
            // description then ends in "-1000".
            if (!TryGetProductDesc(item.Id, out var pack))
                ProductPrices.Add(pack = new() { id = item.Id });
            pack.desc = $"{MarketIntentFactory.PackageName}-{pack.price}";
            pack.usdprice = GetApplePrice(item.ApplePriceTier);
            pack.googlePlayId = item.IdIn(ProductCatalogItem.GooglePlay);
        }
    }

    public List<ProductDefinition> BuildProductDefinitions()
    {
        Trace("BuildProductDefinitions");
        List<ProductDefinition> definitions =
            [.. productCatalog.Products.Select(item => new ProductDefinition(item.Id, item.Id, item.Type))];
        definitions.ForEach(definition => Trace($"add product {definition.Id}"));
        return definitions;
    }

    protected override void OnClaimed()
    {
        VelmorApp.Services.Register<IVelmorPurchaseManager>(this);
        VelmorApp.Services.Register<IExchangeRateService>(this);
    }

    /// <summary>
    /// Until the backends have the list, RESTApiZarinPalStore finds no price and refuses a
    /// purchase.
    /// </summary>
    protected override void OnStart() => UpdateStoresPrice();
}
