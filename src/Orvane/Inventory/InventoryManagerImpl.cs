namespace Orvane;

/// <remarks>The data layer is told before an event is raised, so a handler that throws cannot part the two.</remarks>
sealed partial class InventoryManagerImpl(Catalog catalog, IInventoryDataLayer dataLayer)
    : ManagerImplementation, IInventoryManager
{
    readonly OrderedDictionary<string, InventoryItem> _items = [];

    public event Action<InventoryItem>? itemAdded;
    public event Action<InventoryItem>? itemDeleted;
    public event Action<StackableInventoryItem, long>? itemQuantityChanged;
    public event Action<PropertyChangedEventArgs>? itemMutablePropertyChanged;

    public IInventoryDataLayer DataLayer => dataLayer;

    public InventoryItem CreateItem(InventoryItemDefinition definition) => Create(Guard.NotNull(definition), 1);

    public StackableInventoryItem CreateItem(StackableInventoryItemDefinition definition, long quantity)
    {
        Guard.NotNull(definition);
        if (quantity <= 0)
            throw new ArgumentOutOfRangeException("Invalid quantity for stackable item; quantity must be positive.");

        return (StackableInventoryItem)Create(definition, quantity);
    }

    public int GetItems(ICollection<InventoryItem>? target, bool clearTarget) =>
        _items.Values.Into(target, clearTarget);

    public InventoryItem? FindItem(string id) => _items.GetValueOrDefault(Guard.NotNull(id));

    public int FindItems(Tag tag, ICollection<InventoryItem>? target, bool clearTarget) =>
        FindItems((item, wanted) => item.definition.HasTag(wanted), Guard.NotNull(tag), target, clearTarget);

    public int FindItems(InventoryItemDefinition definition, ICollection<InventoryItem>? target, bool clearTarget) =>
        ItemsOf(Guard.NotNull(definition)).Into(target, clearTarget);

    public int FindItems(Predicate<InventoryItem> filter, ICollection<InventoryItem>? target, bool clearTarget) =>
        _items.Values.Where(Guard.NotNull(filter).Invoke).Into(target, clearTarget);

    public int FindItems<T>(
        Func<InventoryItem, T, bool> filter, T state, ICollection<InventoryItem>? target, bool clearTarget)
    {
        Guard.NotNull(filter);
        return _items.Values.Where(item => filter(item, state)).Into(target, clearTarget);
    }

    public bool Delete(InventoryItem item)
    {
        if (!_items.ContainsKey(Guard.NotNull(item).id))
            return false;

        dataLayer.DeleteItem(item.id, default);
        MirrorDelete(item);
        return true;
    }

    public int Delete(InventoryItemDefinition definition, ICollection<InventoryItem>? target, bool clearTarget) =>
        ItemsOf(Guard.NotNull(definition)).ToList().Where(Delete).Into(target, clearTarget);

    public int DeleteAllItems(ICollection<InventoryItem>? target, bool clearTarget) =>
        _items.Values.ToList().Where(Delete).Into(target, clearTarget);

    public long GetQuantity(StackableInventoryItem item) => Guard.NotNull(item).quantity;

    public bool SetQuantity(StackableInventoryItem item, long quantity)
    {
        Guard.NotNull(item);
        Guard.NotNegative(quantity);
        if (quantity == item.quantity)
            return false;

        dataLayer.SetQuantity(item.id, quantity, default);
        MirrorQuantity(item, quantity);
        return true;
    }

    public long GetTotalQuantity(InventoryItemDefinition itemDefinition) =>
        ItemsOf(Guard.NotNull(itemDefinition)).Sum(item => (item as StackableInventoryItem)?.quantity ?? 1);

    /// <summary>Follows the creation of an item that the data layer already holds.</summary>
    public InventoryItem MirrorCreate(InventoryItemDefinition definition, string id, long quantity = 1)
    {
        var item = definition.CreateInventoryItem(this, id, quantity);
        _items.Add(id, item);
        itemAdded?.Invoke(item);
        return item;
    }

    public void MirrorDelete(InventoryItem item)
    {
        _items.Remove(item.id);
        itemDeleted?.Invoke(item);
        foreach (var collection in _collections.Values.ToList())
            collection.Remove(item);
        item.Discard();
    }

    public void MirrorQuantity(StackableInventoryItem item, long quantity)
    {
        var old = item.quantity;
        if (quantity == old)
            return;

        item.ChangeQuantity(quantity);
        itemQuantityChanged?.Invoke(item, old);
    }

    public void OnMutablePropertyChanged(PropertyChangedEventArgs change) => itemMutablePropertyChanged?.Invoke(change);

    public override void Uninitialize()
    {
        _collections.Values.ToList().ForEach(Drop);
        _items.Values.ToList().ForEach(MirrorDelete);
    }

    protected override void InitializeData(Completer completer, OrvaneInitOptions? options)
    {
        var stored = dataLayer.GetData();
        foreach (var (key, id, quantity, _) in stored.items ?? [])
        {
            if (!string.IsNullOrEmpty(id) && key is not null && catalog.Find<InventoryItemDefinition>(key) is { } kind)
                _items.Add(id, kind.CreateInventoryItem(this, id, quantity));
        }

        RestoreCollections(stored);
        completer.Resolve();
    }

    InventoryItem Create(InventoryItemDefinition definition, long quantity)
    {
        var id = InventoryItemData.NewId();
        dataLayer.CreateItem(definition.key, id, quantity, default);
        return MirrorCreate(definition, id, quantity);
    }

    IEnumerable<InventoryItem> ItemsOf(InventoryItemDefinition definition) =>
        _items.Values.Where(item => item.definition == definition);
}
