namespace Orvane;

/// <summary>Everything a player can own, spend or buy, by key. Queries answer in authored order.</summary>
public sealed class Catalog
{
    readonly OrderedDictionary<string, CatalogItem> _items;

    internal Catalog(OrderedDictionary<string, CatalogItem> items) => _items = items;

    /// <summary>The item of that key; null when there is none or it is of another kind.</summary>
    public T? Find<T>(string key) where T : CatalogItem => _items.GetValueOrDefault(Guard.NotNull(key)) as T;

    public IEnumerable<T> All<T>() where T : CatalogItem => _items.Values.OfType<T>();

    public int GetItems<T>(ICollection<T>? target = null, bool clearTarget = true) where T : CatalogItem =>
        All<T>().Into(target, clearTarget);

    public int FindItems<T>(Tag tag, ICollection<T>? target = null, bool clearTarget = true) where T : CatalogItem
    {
        Guard.NotNull(tag);
        return All<T>().Where(item => item.HasTag(tag)).Into(target, clearTarget);
    }

    public int FindItems(
        Predicate<CatalogItem> filter, ICollection<CatalogItem>? target = null, bool clearTarget = true) =>
        _items.Values.Where(Guard.NotNull(filter).Invoke).Into(target, clearTarget);

    public IAPTransaction? FindIAPTransactionByProductId(string productId)
    {
        Guard.NotNull(productId);
        return All<IAPTransaction>().FirstOrDefault(transaction => transaction.productId == productId);
    }

    internal T Require<T>(string key) where T : CatalogItem =>
        Find<T>(key) ?? throw new CatalogItemNotFoundException(key, typeof(T).Name);
}
