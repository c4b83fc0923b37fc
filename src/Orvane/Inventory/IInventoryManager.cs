namespace Orvane;

/// <summary>The player's items. Events are raised inside the call that caused them.</summary>
public interface IInventoryManager
{
    event Action<InventoryItem>? itemAdded;

    /// <summary>Raised just before the item is discarded, so handlers can still read it.</summary>
    event Action<InventoryItem>? itemDeleted;

    /// <summary>Carries the quantity before the change.</summary>
    event Action<StackableInventoryItem, long>? itemQuantityChanged;

    event Action<PropertyChangedEventArgs>? itemMutablePropertyChanged;
    event Action<ItemCollection>? collectionAdded;
    event Action<ItemCollection>? collectionDeleted;
    event Action<ItemCollection, InventoryItem>? itemAddedToCollection;
    event Action<ItemCollection, InventoryItem>? itemRemovedFromCollection;

    /// <summary>A stackable definition makes a new stack of one.</summary>
    InventoryItem CreateItem(InventoryItemDefinition definition);

    /// <summary>Always a new stack; the quantity must be positive.</summary>
    StackableInventoryItem CreateItem(StackableInventoryItemDefinition definition, long quantity);

    ItemList CreateList();

    ItemMap CreateMap();

    int GetItems(ICollection<InventoryItem>? target = null, bool clearTarget = true);

    int GetCollections(ICollection<ItemCollection>? target = null, bool clearTarget = true);

    InventoryItem? FindItem(string id);

    int FindItems(Tag tag, ICollection<InventoryItem>? target = null, bool clearTarget = true);

    int FindItems(
        InventoryItemDefinition definition, ICollection<InventoryItem>? target = null, bool clearTarget = true);

    int FindItems(Predicate<InventoryItem> filter, ICollection<InventoryItem>? target = null, bool clearTarget = true);

    int FindItems<T>(
        Func<InventoryItem, T, bool> filter, T state, ICollection<InventoryItem>? target = null,
        bool clearTarget = true);

    T? FindCollection<T>(string id) where T : ItemCollection;

    bool Delete(ItemCollection collection);

    /// <summary>False when the item is not in this inventory. Deleting an item twice throws.</summary>
    bool Delete(InventoryItem item);

    int Delete(InventoryItemDefinition definition, ICollection<InventoryItem>? target = null, bool clearTarget = true);

    int DeleteAllCollections(ICollection<ItemCollection>? target = null, bool clearTarget = true);

    int DeleteAllItems(ICollection<InventoryItem>? target = null, bool clearTarget = true);

    long GetQuantity(StackableInventoryItem item);

    /// <summary>False when the stack already has that quantity.</summary>
    bool SetQuantity(StackableInventoryItem item, long quantity);

    /// <summary>The sum over the items of the definition: a stack counts its quantity, a plain item one.</summary>
    long GetTotalQuantity(InventoryItemDefinition itemDefinition);
}
