using System.Collections;

namespace Orvane;

/// <summary>A stored grouping of owned items. A deleted item leaves every collection.</summary>
public abstract class ItemCollection : IEnumerable<InventoryItem>
{
    private protected ItemCollection(InventoryManagerImpl inventory, string id) =>
        (Inventory, this.id) = (inventory, id);

    public string id { get; }

    private protected InventoryManagerImpl Inventory { get; }

    private protected IInventoryDataLayer Storage => Inventory.StorageOf(this);

    /// <summary>Takes every occurrence of the item out of the collection; it stays in the inventory.</summary>
    public abstract void Remove(InventoryItem item);

    public abstract IEnumerator<InventoryItem> GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal abstract void DeleteStored();
}

/// <summary>Items in order.</summary>
public sealed class ItemList : ItemCollection
{
    readonly List<InventoryItem> _items;

    internal ItemList(InventoryManagerImpl inventory, string id, IEnumerable<InventoryItem> items)
        : base(inventory, id) => _items = [.. items];

    public void Add(InventoryItem item)
    {
        Storage.ItemListAddItem(id, Guard.NotNull(item).id, default);
        _items.Add(item);
        Inventory.OnAdded(this, item);
    }

    public override void Remove(InventoryItem item)
    {
        while (_items.Contains(item))
        {
            Storage.ItemListRemoveItem(id, item.id, default);
            _items.Remove(item);
            Inventory.OnRemoved(this, item);
        }
    }

    public override IEnumerator<InventoryItem> GetEnumerator() => _items.GetEnumerator();

    internal override void DeleteStored() => Storage.DeleteItemList(id, default);
}

/// <summary>Items by named slot.</summary>
public sealed class ItemMap : ItemCollection
{
    readonly Dictionary<string, InventoryItem> _slots;

    internal ItemMap(InventoryManagerImpl inventory, string id, Dictionary<string, InventoryItem> slots)
        : base(inventory, id) => _slots = slots;

    public InventoryItem? Get(string slot) => _slots.GetValueOrDefault(slot);

    /// <summary>Puts the item into the slot, in place of the one that was there.</summary>
    public void Set(string slot, InventoryItem item)
    {
        var itemId = Guard.NotNull(item).id;
        Unset(slot);
        Storage.ItemMapAddItem(id, slot, itemId, default);
        _slots[slot] = item;
        Inventory.OnAdded(this, item);
    }

    public void Unset(string slot)
    {
        if (Get(slot) is not { } item)
            return;

        Storage.ItemMapRemoveItem(id, slot, default);
        _slots.Remove(slot);
        Inventory.OnRemoved(this, item);
    }

    public override void Remove(InventoryItem item) =>
        _slots.Where(slot => slot.Value == item).ToList().ForEach(slot => Unset(slot.Key));

    public override IEnumerator<InventoryItem> GetEnumerator() => _slots.Values.GetEnumerator();

    internal override void DeleteStored() => Storage.DeleteItemMap(id, default);
}
