namespace Orvane;

/// <summary>A catalog item as it is authored: unchecked, and naming other items and tags by key.</summary>
public abstract record CatalogItemAsset
{
    private protected CatalogItemAsset(string key) => (this.key, displayName) = (key, key);

    public string key { get; }

    public string displayName { get; init; }

    public IReadOnlyList<string> tags { get; init; } = [];

    public IReadOnlyDictionary<string, Property> staticProperties { get; init; } = new Dictionary<string, Property>();

    /// <summary>The name of the kind of definition that this becomes.</summary>
    internal abstract string Kind { get; }

    /// <summary>Makes the definition, without what refers to other items.</summary>
    internal abstract CatalogItem Compile(CatalogCompilation compilation);

    /// <summary>Gives the definition its references, once every item is compiled.</summary>
    internal virtual void Link(CatalogItem item, CatalogCompilation compilation) { }

    /// <summary>This asset with the provider's values in place of the authored ones.</summary>
    internal virtual CatalogItemAsset Override(ExternalValues values) => this with
    {
        displayName = values.Get("displayName", displayName).AsString(),
        staticProperties = values.Get("stc-", staticProperties),
    };
}

/// <summary>An amount of the currency or item definition of that key.</summary>
public sealed record ExchangeAsset(string key, long amount);

public sealed record GameParameterAsset(string key) : CatalogItemAsset(key)
{
    internal override string Kind => nameof(GameParameter);

    internal override CatalogItem Compile(CatalogCompilation compilation) => new GameParameter();
}
