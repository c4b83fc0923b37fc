namespace Orvane;

public readonly record struct PropertyChangedEventArgs(InventoryItem item, string propertyKey, Property newValue);

/// <summary>
/// One owned item. Once deleted it is discarded, and everything but <see cref="hasBeenDiscarded"/> throws.
/// </summary>
public class InventoryItem : ITradable, IEquatable<InventoryItem>, IComparable<InventoryItem>
{
    readonly InventoryManagerImpl _inventory;
    readonly InventoryItemDefinition _definition;
    readonly string _id;

    internal InventoryItem(InventoryManagerImpl inventory, InventoryItemDefinition definition, string id) =>
        (_inventory, _definition, _id) = (inventory, definition, id);

    /// <summary>Raised by every <see cref="SetMutableProperty"/>, also when the value stays the same.</summary>
    public event Action<PropertyChangedEventArgs>? mutablePropertyChanged;

    public string id => Live._id;

    public InventoryItemDefinition definition => Live._definition;

    public bool hasBeenDiscarded { get; private set; }

    InventoryItem Live => !hasBeenDiscarded
        ? this
        : throw new NullReferenceException(
            $"Item already disposed of for id: {_id}. Be sure to release all references to GameItems, Inventories "
            + "and InventoryItems when they are removed or manager is reset.");

    public bool HasMutableProperty(string key) => definition.HasMutableProperty(key);

    public Property GetMutableProperty(string key)
    {
        Guard.NotBlank(key);
        return _inventory.DataLayer.GetMutablePropertyValue(id, key);
    }

    public bool TryGetMutableProperty(string key, out Property property) =>
        _inventory.DataLayer.TryGetMutablePropertyValue(id, key, out property);

    /// <summary>The value must be of exactly the type of the definition's default.</summary>
    public Property SetMutableProperty(string key, Property value)
    {
        Guard.NotBlank(key);
        if (!definition.TryGetDefaultValueOfMutableProperty(key, out var declared))
            throw new PropertyNotFoundException(id, key);
        if (value.type != declared.type)
            throw new PropertyInvalidCastException(key, declared.type, value.type);

        _inventory.DataLayer.SetMutablePropertyValue(id, key, value, default);
        var change = new PropertyChangedEventArgs(this, key, value);
        mutablePropertyChanged?.Invoke(change);
        _inventory.OnMutablePropertyChanged(change);
        return value;
    }

    public Dictionary<string, Property> GetMutableProperties() =>
        definition.defaultMutableProperties.Keys.ToDictionary(key => key, GetMutableProperty);

    public void GetMutableProperties(IDictionary<string, Property> target) => GetMutableProperties().Into(target);

    public Property GetDefaultValueOfMutableProperty(string key) => definition.GetDefaultValueOfMutableProperty(key);

    public bool TryGetDefaultValueOfMutableProperty(string? key, out Property property) =>
        definition.TryGetDefaultValueOfMutableProperty(key, out property);

    public Dictionary<string, Property> GetDefaultValuesOfMutableProperties() =>
        definition.GetDefaultValuesOfMutableProperties();

    public bool Equals(InventoryItem? other) => ReferenceEquals(this, other);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => _id.GetHashCode();

    public int CompareTo(InventoryItem? other) => string.Compare(_id, other?._id, StringComparison.CurrentCulture);

    internal void Discard() => (mutablePropertyChanged, hasBeenDiscarded) = (null, true);
}
