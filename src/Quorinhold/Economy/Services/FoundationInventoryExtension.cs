using Orvane;

namespace Quorinhold.Economy;

/// <summary>
/// Reads items and their properties. A missing property throws at once; an asset arrives in a later frame.
/// </summary>
static class FoundationInventoryExtension
{
    /// <summary>The package's item behind an entity of the item mirror.</summary>
    public static InventoryItem GetInventoryItem(this FoundationEntity entity) => entity.hasStackableInventoryItem
        ? entity.stackableInventoryItem.value
        : entity.individualInventoryItem.value;

    public static void GetStaticProperty(this CatalogItem item, string key, Action<bool> use) =>
        use(item[key].AsBool());

    public static void GetStaticProperty(this CatalogItem item, string key, Action<int> use) => use(item[key].AsInt());

    public static void GetStaticProperty(this CatalogItem item, string key, Action<long> use) =>
        use(item[key].AsLong());

    public static void GetStaticProperty(this CatalogItem item, string key, Action<float> use) =>
        use(item[key].AsFloat());

    public static void GetStaticProperty(this CatalogItem item, string key, Action<double> use) =>
        use(item[key].AsDouble());

    public static void GetStaticProperty(this CatalogItem item, string key, Action<string> use) =>
        use(item[key].AsString());

    /// <summary>
    /// Calls back with the asset at the property's address, or with null when it could not be loaded.
    /// </summary>
    public static void GetStaticProperty<T>(this CatalogItem item, string key, Action<T?> use)
        where T : class, IAsset<T> => Assets.Load(item[key].AsAddressString(), use);

    public static Task<T> GetAsyncStaticProperty<T>(this CatalogItem item, string key) where T : class, IAsset<T> =>
        item[key].AsAddressable(Assets.LoadAsync<T>);

    public static Task<T> GetAsyncMutableProperty<T>(this InventoryItem item, string key) where T : class, IAsset<T> =>
        item.GetMutableProperty(key).AsAddressable(Assets.LoadAsync<T>);
}

static class ZYVExchangeDefinitionExtension
{
    /// <summary>Loads an asset, such as the picture, of what the exchange pays or costs.</summary>
    public static async Task<T> GetExchangeAddressableProperty<T>(this ExchangeDefinition exchange, string key)
        where T : class, IAsset<T> => await exchange.tradableDefinition.GetAsyncStaticProperty<T>(key);
}
