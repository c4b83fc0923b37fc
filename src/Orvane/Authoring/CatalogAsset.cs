/*
 * Holds the authored tags and items and serves two outputs from them: Configure passes them to a
 * CatalogBuilder, and CreateDefaultData turns currencies and inventory definitions into a new
 * player's balances and items. The constructor settles the list once, adding a main store if
 * needed and applying the provider's values, so both outputs work from the overridden values.
 * Lookups by key go through a dictionary built last, from the finished list.
 */
namespace Orvane;

/// <summary>The authored catalog, from which the runtime catalog and a new player's data are made.</summary>
public sealed class CatalogAsset : ICatalogConfigurator
{
    public const string MainStoreKey = "main";

    static readonly OrvaneDebug Logger = OrvaneDebug.Get(typeof(CatalogAsset));

    readonly List<CatalogItemAsset> _items;
    readonly Dictionary<string, CatalogItemAsset> _byKey;

    /// <summary>A catalog always has a main store; one is put first when the items hold none.</summary>
    public CatalogAsset(
        IEnumerable<string> tags, IEnumerable<CatalogItemAsset> items, IExternalValueProvider? valueProvider = null)
    {
        this.tags = [.. tags];
        _items = [.. items];
        // The store goes in before the overrides run, so a provider can replace its display name
        // too. Only a StoreAsset counts: an item of another kind with the key "main" does not stop
        // the insertion.
        if (!All<StoreAsset>().Any(store => store.key == MainStoreKey))
            _items.Insert(0, new StoreAsset(MainStoreKey) { displayName = "Main" });
        if (valueProvider is not null)
            _items = _items.ConvertAll(item => item.Override(new ExternalValues(valueProvider, item.key)));
        // The first item of a repeated key wins in this lookup. _items keeps the repeats, so
        // Configure still meets them and CatalogBuilder.Create throws.
        _byKey = _items.DistinctBy(item => item.key).ToDictionary(item => item.key);
    }

    public IReadOnlyList<string> tags { get; }

    /// <summary>Reads the text form, which <see cref="CatalogReader"/> describes.</summary>
    /// <exception cref="OrvaneException">The text is damaged; the message says where.</exception>
    public static CatalogAsset Parse(string json, IExternalValueProvider? valueProvider = null) =>
        CatalogReader.Read(json, valueProvider);

    public IEnumerable<T> All<T>() where T : CatalogItemAsset => _items.OfType<T>();

    public int GetItems<T>(ICollection<T>? target = null, bool clearTarget = true) where T : CatalogItemAsset =>
        All<T>().Into(target, clearTarget);

    public int FindItems<T>(string tag, ICollection<T>? target = null, bool clearTarget = true)
        where T : CatalogItemAsset => All<T>().Where(item => item.tags.Contains(tag)).Into(target, clearTarget);

    public CatalogItemAsset? FindItem(string key) => _byKey.GetValueOrDefault(key);

    public bool ContainsItem(string key) => _byKey.ContainsKey(key);

    public void Configure(CatalogBuilder builder)
    {
        foreach (var tag in tags)
            builder.CreateTag(tag);
        _items.ForEach(builder.Create);
    }

    /// <summary>The economy of a new player.</summary>
    public OrvaneData CreateDefaultData() => new(
        new InventoryManagerData([.. All<InventoryItemDefinitionAsset>().SelectMany(StartingItems)], [], []),
        new WalletData([.. All<CurrencyAsset>().Select(StartingBalance)]),
        new RewardManagerData([]));

    static IEnumerable<InventoryItemData> StartingItems(InventoryItemDefinitionAsset definition)
    {
        // The count needs no correction, because the loop below runs zero times for a negative
        // one. As this is an iterator, the warning is logged when the result is enumerated.
        if (definition.initialAllocation < 0)
        {
            Logger.LogWarning($"The inventory item definition \"{definition.key}\" has a negative initialAllocation, "
                + "it has been set to 0 to avoid errors.");
        }

        // An allocation of 3 with a quantity of 10 gives three separate items of 10, each with its
        // own id, not one of 30.
        for (var made = 0; made < definition.initialAllocation; made++)
            yield return new(definition.key, InventoryItemData.NewId(), definition.initialQuantityPerStack, []);
    }

    static BalanceData StartingBalance(CurrencyAsset currency)
    {
        // A maximum of zero or less means no cap. With a maximum of 100 a balance of 150 becomes
        // 100; with a maximum of 0 it stays 150.
        if (currency.maximumBalance <= 0 || currency.initialBalance <= currency.maximumBalance)
            return new BalanceData(currency.key, currency.initialBalance);

        Logger.LogWarning($"The initial balance for {currency.key} has been clamped to {currency.maximumBalance} "
            + "to respect the maximum balance.");
        return new BalanceData(currency.key, currency.maximumBalance);
    }
}
