namespace Orvane;

/// <summary>Collects authored tags and items, and turns them into the runtime catalog.</summary>
public sealed class CatalogBuilder
{
    internal static readonly OrvaneDebug Logger = OrvaneDebug.Get(typeof(CatalogBuilder));

    readonly OrderedDictionary<string, Tag> _tags = [];
    readonly OrderedDictionary<string, CatalogItemAsset> _items = [];

    public Tag CreateTag(string key) => GetTag(key, create: true)!;

    public Tag? GetTag(string key, bool create)
    {
        if (create)
            _tags.TryAdd(key, new Tag(key));
        return _tags.GetValueOrDefault(key);
    }

    /// <exception cref="OrvaneException">Another item, of any kind, has the key.</exception>
    public void Create(CatalogItemAsset item)
    {
        if (!_items.TryAdd(item.key, item))
        {
            throw new OrvaneException(
                $"Another CatalogItem of type {_items[item.key].GetType().Name} and key {item.key} already exists");
        }
    }

    /// <summary>Never throws: a faulty catalog rejects the result with every fault found.</summary>
    public Deferred<(Catalog, TagCatalog)> Build()
    {
        Completer.Create<(Catalog, TagCatalog)>(out var deferred)
            .SettleWith(() => new CatalogCompilation().Run(_tags.Values, _items.Values));
        return deferred;
    }
}
