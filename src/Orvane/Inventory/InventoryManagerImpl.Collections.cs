namespace Orvane;

sealed partial class InventoryManagerImpl
{
    readonly OrderedDictionary<string, ItemCollection> _collections = [];

    public event Action<ItemCollection>? collectionAdded;
    public event Action<ItemCollection>? collectionDeleted;
    public event Action<ItemCollection, InventoryItem>? itemAddedToCollection;
    public event Action<ItemCollection, InventoryItem>? itemRemovedFromCollection;

    public ItemList CreateList() =>
        Announce(new ItemList(this, InventoryItemData.NewId(), []), DataLayer.CreateItemList);

    public ItemMap CreateMap() => Announce(new ItemMap(this, InventoryItemData.NewId(), []), DataLayer.CreateItemMap);

    public int GetCollections(ICollection<ItemCollection>? target, bool clearTarget) =>
        _collections.Values.Into(target, clearTarget);

    public T? FindCollection<T>(string id) where T : ItemCollection =>
        _collections.GetValueOrDefault(Guard.NotNull(id)) as T;

    public bool Delete(ItemCollection collection)
    {
        if (!_collections.ContainsKey(Guard.NotNull(collection).id))
            return false;

        collection.DeleteStored();
        Drop(collection);
        return true;
    }

    public int DeleteAllCollections(ICollection<ItemCollection>? target, bool clearTarget) =>
        _collections.Values.ToList().Where(Delete).Into(target, clearTarget);

    /// <summary>The data layer for a change of the collection, which must not have been deleted.</summary>
    public IInventoryDataLayer StorageOf(ItemCollection collection) => _collections.ContainsKey(collection.id)
        ? DataLayer
        : throw new ItemCollectionNotFoundException(collection.id, collection.GetType().Name);

    public void OnAdded(ItemCollection collection, InventoryItem item) =>
        itemAddedToCollection?.Invoke(collection, item);

    public void OnRemoved(ItemCollection collection, InventoryItem item) =>
        itemRemovedFromCollection?.Invoke(collection, item);

    T Announce<T>(T collection, Action<string, Completer> store) where T : ItemCollection
    {
        store(collection.id, default);
        _collections.Add(collection.id, collection);
        collectionAdded?.Invoke(collection);
        return collection;
    }

    void Drop(ItemCollection collection)
    {
        _collections.Remove(collection.id);
        collectionDeleted?.Invoke(collection);
    }

    void RestoreCollections(InventoryManagerData stored)
    {
        foreach (var (id, itemIds) in stored.itemLists ?? [])
            _collections.Add(id, new ItemList(this, id, (itemIds ?? []).Select(FindItem).OfType<InventoryItem>()));

        foreach (var (id, slots) in stored.itemMaps ?? [])
        {
            var filled = (slots ?? []).Where(entry => _items.ContainsKey(entry.id)).DistinctBy(entry => entry.slot);
            _collections.Add(id, new ItemMap(this, id, filled.ToDictionary(e => e.slot, e => _items[e.id])));
        }
    }
}
