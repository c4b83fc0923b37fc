/*
 * Holds the item records by id and creates, changes, reads and deletes them. Item is the strict
 * lookup, which throws on an unknown id, while FindProperty answers null for a missing property. A
 * change stores a new record under the same id instead of editing its property array, because
 * snapshots share that array. Loading checks each record against the catalog, repairs its
 * properties, and then has InitializeCollections replace the lists and maps.
 */
namespace Orvane;

public abstract partial class BaseMemoryDataLayer
{
    readonly OrderedDictionary<string, InventoryItemData> _items = [];

    /// <summary>
    /// Each list and map is copied entry by entry, since those are edited in place; the property
    /// arrays inside the items are shared.
    /// </summary>
    InventoryManagerData IInventoryDataLayer.GetData() => new(
        [.. _items.Values],
        [.. _lists.Select(list => new ItemListData(list.Key, [.. list.Value]))],
        [.. _maps.Select(map => new ItemMapData(map.Key, [.. map.Value]))]);

    public void CreateItem(string key, string id, long quantity, Completer completer) => completer.SettleWith(() =>
    {
        Guard.Correct(key);
        Guard.Correct(id, "itemId");
        var definition = FindAsset<InventoryItemDefinitionAsset>(key) ?? throw new CatalogItemNotFoundException(key);
        // TryAdd leaves an existing item as it is and returns false, so a repeated id fails
        // without overwriting anything.
        if (!_items.TryAdd(id, NewItem(definition, id, quantity)))
        {
            throw new InvalidOperationException(
                $"IInventoryDataLayer: Cannot create item because an item with the id \"{id}\" already exists.");
        }
    });

    /// <summary>
    /// Item(id) runs before the store, so an unknown id throws instead of adding a record.
    /// </summary>
    public void SetQuantity(string id, long quantity, Completer completer) =>
        completer.SettleWith(() => _items[id] = Item(id) with { quantity = quantity });

    /// <summary>
    /// The result of Remove is not examined, so an unknown id does not throw.
    /// </summary>
    public void DeleteItem(string id, Completer completer) => completer.SettleWith(() => _items.Remove(id));

    public Property GetMutablePropertyValue(string itemId, string propertyKey)
    {
        Guard.NotBlank(itemId);
        Guard.NotBlank(propertyKey);
        return FindProperty(Item(itemId), propertyKey) ?? throw new PropertyNotFoundException(itemId, propertyKey);
    }

    public bool TryGetMutablePropertyValue(string itemId, string propertyKey, out Property propertyValue)
    {
        // An unknown item gives a default record, whose null properties FindProperty treats as
        // empty, so the answer is false and not an exception. The dictionary would throw on a null
        // key, hence the substitute.
        var found = FindProperty(_items.GetValueOrDefault(itemId ?? ""), propertyKey);
        propertyValue = found.GetValueOrDefault();
        return found.HasValue;
    }

    public void SetMutablePropertyValue(string itemId, string propertyKey, Property value, Completer completer) =>
        completer.SettleWith(() =>
        {
            Guard.Correct(itemId);
            Guard.Correct(propertyKey);
            // This throws when the item or the property is missing, so the array read further down
            // cannot be null.
            var stored = GetMutablePropertyValue(itemId, propertyKey);
            if (stored.type != value.type)
                throw new PropertyInvalidCastException(propertyKey, stored.type, value.type);

            // A new array, since snapshots share the old one.
            var item = Item(itemId);
            // Select keeps the order of the properties and replaces the value of the matching key
            // only.
            var properties = item.mutableProperties!.Select(p => p.key == propertyKey ? p with { value = value } : p);
            _items[itemId] = item with { mutableProperties = [.. properties] };
        });

    protected void InitializeInventoryDataLayer(InventoryManagerData data)
    {
        _items.Clear();
        // A bad record is logged and left out while the rest still load. When two records share an
        // id, the first is kept.
        foreach (var item in Guard.NotNull(data.items))
        {
            if (FindAsset<InventoryItemDefinitionAsset>(item.definitionKey) is not { } definition)
                Skip(item, new CatalogItemNotFoundException(item.definitionKey));
            else if (_items.ContainsKey(item.id))
                Skip(item, new OrvaneException($"An item with the id \"{item.id}\" already exist."));
            else
                _items.Add(item.id, item with { mutableProperties = RepairProperties(item, definition) });
        }

        InitializeCollections(data);

        static void Skip(InventoryItemData item, Exception reason) =>
            Logger.LogWarning($"\"{item.id}\" has been skipped.\nReason: {reason}");
    }

    /// <summary>
    /// Fits stored properties to the definition. If it declares a and b, and the item holds a with
    /// the wrong type and an undeclared c, the result is a and b, both with their declared values,
    /// and c is dropped.
    /// </summary>
    static PropertyData[] RepairProperties(InventoryItemData item, InventoryItemDefinitionAsset definition)
    {
        var repaired = new OrderedDictionary<string, Property>();
        foreach (var (key, value) in item.mutableProperties ?? [])
        {
            if (!definition.mutableProperties.TryGetValue(key, out var declared))
            {
                Warn(key, "skipped", new PropertyNotFoundException(item.id, key));
            }
            else if (value.type != declared.type)
            {
                Warn(key, "reset", new PropertyInvalidCastException(key, declared.type, value.type));
                repaired.TryAdd(key, declared);
            }
            else
            {
                repaired.TryAdd(key, value);
            }
        }

        // TryAdd passes over the keys settled above, so this adds only the declared properties
        // that the item lacked.
        foreach (var (key, declared) in definition.mutableProperties)
            repaired.TryAdd(key, declared);
        return [.. repaired.Select(property => new PropertyData(property.Key, property.Value))];

        void Warn(string key, string fate, Exception reason) =>
            Logger.LogWarning($"\"{item.id}\"'s \"{key}\" property has been {fate}.\nReason: {reason}");
    }

    /// <summary>
    /// Builds a record with the definition's declared property values but does not store it;
    /// CreateItem and Commit do that.
    /// </summary>
    static InventoryItemData NewItem(InventoryItemDefinitionAsset definition, string id, long quantity) => new(
        definition.key, id, quantity, [.. definition.mutableProperties.Select(p => new PropertyData(p.Key, p.Value))]);

    /// <summary>
    /// The nullable result tells an absent property from one that holds a default value.
    /// </summary>
    static Property? FindProperty(InventoryItemData item, string key)
    {
        foreach (var property in item.mutableProperties ?? [])
        {
            if (property.key == key)
                return property.value;
        }

        return default(Property?);
    }

    InventoryItemData Item(string id) =>
        _items.TryGetValue(id, out var item) ? item : throw new InventoryItemNotFoundException(id);
}
