/*
 * Gives catalog definitions a shared identity: a key, tags and static properties, filled in
 * through internal setters. The property readers pass a dictionary to the Has, Get and TryGet
 * helpers, and InventoryItemDefinition passes its mutable defaults to the same ones, so both kinds
 * of property fail alike. Items are equal by reference here but hash and sort by key, so the key
 * must be set before an item enters a hash table or a sorted collection.
 */
namespace Orvane;

/// <summary>A definition of the catalog. It never changes once the catalog is built.</summary>
public abstract class CatalogItem : IEquatable<CatalogItem>, IComparable<CatalogItem>
{
    private protected CatalogItem() { }

    public IReadOnlyList<Tag> tags { get; internal set; } = [];

    public string displayName { get; internal set; } = "";

    /// <summary>Unique in the whole catalog, across all kinds.</summary>
    public string key { get; internal set; } = "";

    public IReadOnlyDictionary<string, Property> staticProperties { get; internal set; } =
        new Dictionary<string, Property>();

    public Property this[string propertyKey] => GetStaticProperty(propertyKey);

    public int GetTags(ICollection<Tag>? target = null, bool clearTarget = true) => tags.Into(target, clearTarget);

    public bool HasTag(Tag tag) => tags.Contains(Guard.NotNull(tag));

    public bool HasStaticProperty(string propertyKey) => Has(staticProperties, propertyKey);

    /// <exception cref="PropertyNotFoundException">The item has no such property.</exception>
    public Property GetStaticProperty(string propertyKey) => Get(staticProperties, propertyKey);

    public bool TryGetStaticProperty(string? propertyKey, out Property property) =>
        TryGet(staticProperties, propertyKey, out property);

    public Dictionary<string, Property> GetStaticProperties() => new(staticProperties);

    public void GetStaticProperties(IDictionary<string, Property> target) => staticProperties.Into(target);

    public bool Equals(CatalogItem? other) => ReferenceEquals(this, other);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => key.GetHashCode();

    /// <summary>
    /// Uses the current culture, so the order of two keys can differ between devices.
    /// </summary>
    public int CompareTo(CatalogItem? other) => string.Compare(key, other?.key, StringComparison.CurrentCulture);

    private protected static bool Has(IReadOnlyDictionary<string, Property> properties, string propertyKey)
    {
        Guard.NotBlank(propertyKey);
        return properties.ContainsKey(propertyKey);
    }

    /// <summary>
    /// Calls Has first, so that the key is validated and a missing one is reported together with
    /// this item's key.
    /// </summary>
    private protected Property Get(IReadOnlyDictionary<string, Property> properties, string propertyKey) =>
        Has(properties, propertyKey) ? properties[propertyKey] : throw new PropertyNotFoundException(key, propertyKey);

    private protected static bool TryGet(
        IReadOnlyDictionary<string, Property> properties, string? propertyKey, out Property property)
    {
        // A null key gives false without reaching the dictionary, which would throw on it. On
        // failure the property is the long 0, so callers must check the result and not the value.
        property = default;
        return propertyKey is not null && properties.TryGetValue(propertyKey, out property);
    }
}

/// <summary>A bag of static properties under a key.</summary>
public sealed class GameParameter : CatalogItem
{
    internal GameParameter() { }
}
