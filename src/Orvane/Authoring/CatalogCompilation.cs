/*
 * Builds the runtime catalog in two passes over the assets. The first checks keys and has each
 * asset compile its own definition; the second has each asset resolve the keys it names, which
 * works whatever the authored order because every definition exists by then. Assets call back into
 * CheckExchanges during the first pass and into the Link methods during the second. Faults gather
 * in one shared list, and FailOnErrors throws them together after each pass. That list and the
 * item table are never cleared, so an instance serves one Run.
 */
using System.Text.RegularExpressions;

namespace Orvane;

/// <summary>One build of a catalog: compiles every item, then links them, collecting the faults of each pass.</summary>
sealed partial class CatalogCompilation
{
    readonly OrderedDictionary<string, CatalogItem> _items = [];
    readonly List<Exception> _errors = [];

    /// <summary>
    /// A key starts with an ASCII letter, so "gem_2" passes while "2gem" and an empty key fail.
    /// Ending in \z also refuses a trailing line break, which $ would let through.
    /// </summary>
    [GeneratedRegex(@"^[a-zA-Z][a-zA-Z0-9\-_]*\z")]
    private static partial Regex ValidKey { get; }

    public (Catalog, TagCatalog) Run(IReadOnlyCollection<Tag> tags, IReadOnlyCollection<CatalogItemAsset> assets)
    {
        var tagCatalog = new TagCatalog(tags.Where(tag => CheckKey(tag.key, nameof(Tag))));
        foreach (var asset in assets.Where(asset => CheckKey(asset.key, asset.Kind)))
        {
            try
            {
                // Add throws an ArgumentException for a repeated key, so a duplicate is recorded
                // below like any other faulty item.
                _items.Add(asset.key, Compile(asset, tagCatalog));
            }
            catch (ArgumentException error)
            {
                _errors.Add(new ArgumentException($"The {Describe(asset)} is faulty: {error.Message}", error));
            }
        }

        FailOnErrors("Some errors occured while creating catalog items, see inner exceptions for details.");

        // The indexer finds every asset: one with a bad key or a failed compile left an error, and
        // the check above has then already thrown.
        foreach (var asset in assets)
            asset.Link(_items[asset.key], this);
        FailOnErrors(
            "Some errors occurred while verifying the linkages between Catalog Items, see inner exceptions for "
            + "details.");

        return (new Catalog(_items), tagCatalog);
    }

    /// <summary>
    /// Reports faults instead of throwing, so one build can show several. An amount of zero passes,
    /// as does an empty list; whether the key exists is left to LinkExchanges.
    /// </summary>
    public void CheckExchanges(CatalogItemAsset owner, IEnumerable<ExchangeAsset?> entries, string field)
    {
        foreach (var entry in entries)
        {
            if (entry is null)
                Report($"The {Describe(owner)} has an invalid entry in {field}.");
            else if (string.IsNullOrEmpty(entry.key))
                Report($"The {Describe(owner)} has an invalid catalog item reference in {field}.");
            else if (entry.amount < 0)
                Report($"The {Describe(owner)} can't have a negative amount for {field}.");
        }
    }

    /// <summary>
    /// An entry whose key does not resolve is dropped here, but Link has reported it, so the build
    /// still fails after the pass.
    /// </summary>
    public TransactionExchangeDefinition LinkExchanges(
        CatalogItemAsset owner, IEnumerable<ExchangeAsset?> entries, string field) => new(
        from entry in entries.OfType<ExchangeAsset>()
        let definition = Link<TradableDefinition>(owner, entry.key, field, "TradableDefinition can't")
        where definition is not null
        select new ExchangeDefinition(definition, entry.amount));

    public BaseTransaction? LinkTransaction(CatalogItemAsset owner, string key, string field) =>
        Link<BaseTransaction>(owner, key, field, "BaseTransaction and can't");

    CatalogItem Compile(CatalogItemAsset asset, TagCatalog tags)
    {
        // Game parameters are exempt from the display name check.
        if (asset is not GameParameterAsset)
            Guard.Correct(asset.displayName, "displayName");

        var item = asset.Compile(this);
        item.key = asset.key;
        item.displayName = asset.displayName;
        item.tags = [.. asset.tags.Select(tag => tags.GetTagOrDie(tag, "tags"))];
        item.staticProperties = asset.staticProperties;
        return item;
    }

    /// <summary>
    /// Reports a missing item and one of the wrong kind separately, and returns null for both. The
    /// wrongKind text runs straight into "be used for" in the message, so it has to end in "can't".
    /// </summary>
    T? Link<T>(CatalogItemAsset owner, string key, string field, string wrongKind) where T : CatalogItem
    {
        var item = _items.GetValueOrDefault(key);
        if (item is null)
            Report($"No catalog item with the key \"{key}\" could be found for {field} in the {Describe(owner)}.");
        else if (item is not T)
            Report($"The catalog item \"{key}\" is not a {wrongKind} be used for {field} in the {Describe(owner)}.");
        return item as T;
    }

    bool CheckKey(string key, string kind)
    {
        var valid = ValidKey.IsMatch(key);
        if (!valid)
            _errors.Add(new InvalidKeyException(key, kind));
        return valid;
    }

    void Report(string fault) => _errors.Add(new OrvaneException(fault));

    void FailOnErrors(string message)
    {
        if (_errors.Count > 0)
            throw new AggregateException(message, _errors);
    }

    static string Describe(CatalogItemAsset asset) => $"{asset.Kind} \"{asset.key}\"";
}
