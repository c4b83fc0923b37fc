/*
 * Keeps named lists and maps of item ids, each as a List inside a dictionary that remembers
 * insertion order. Every operation changes its collection first and resolves the completer
 * afterwards, so an exception goes straight to the caller and leaves the completer unsettled. Ids
 * are stored as given, without a lookup in _items, and deleting an item does not touch the
 * collections that name it.
 */
namespace Orvane;

public abstract partial class BaseMemoryDataLayer
{
    readonly OrderedDictionary<string, List<string>> _lists = [];
    readonly OrderedDictionary<string, List<ItemData>> _maps = [];

    public void CreateItemList(string id, Completer completer) => Do(completer, () => _lists.Add(id, []));

    public void DeleteItemList(string id, Completer completer) => Do(completer, () => _lists.Remove(id));

    public void ItemListAddItem(string listId, string itemId, Completer completer) =>
        Do(completer, () => _lists[listId].Add(itemId));

    public void ItemListRemoveItem(string listId, string itemId, Completer completer) =>
        Do(completer, () => _lists[listId].Remove(itemId));

    public void ItemListSwapIndexes(string listId, int index0, int index1, Completer completer)
    {
        // Both reads come before either write, so an index out of range throws with the list
        // unchanged.
        var list = _lists[listId];
        (list[index0], list[index1]) = (list[index1], list[index0]);
        completer.Resolve();
    }

    public void ItemListClear(string listId, Completer completer) => Do(completer, _lists[listId].Clear);

    public void CreateItemMap(string id, Completer completer) => Do(completer, () => _maps.Add(id, []));

    public void DeleteItemMap(string id, Completer completer) => Do(completer, () => _maps.Remove(id));

    public void ItemMapAddItem(string mapId, string slot, string itemId, Completer completer) =>
        Do(completer, () => _maps[mapId].Add(new ItemData(slot, itemId)));

    public void ItemMapRemoveItem(string mapId, string slot, Completer completer) =>
        Do(completer, () => _maps[mapId].RemoveAt(IndexOfSlot(mapId, slot)));

    public void ItemMapChangeSlot(string mapId, string oldSlot, string newSlot, Completer completer)
    {
        var (map, index) = (_maps[mapId], IndexOfSlot(mapId, oldSlot));
        // Only the slot name changes; the entry keeps its item id and its position in the map.
        map[index] = map[index] with { slot = newSlot };
        completer.Resolve();
    }

    public void ItemMapSwapSlots(string mapId, string slotA, string slotB, Completer completer)
    {
        // The items trade places while the slots stay put: (A, x) and (B, y) become (A, y) and (B,
        // x).
        var (map, a, b) = (_maps[mapId], IndexOfSlot(mapId, slotA), IndexOfSlot(mapId, slotB));
        (map[a], map[b]) = (new ItemData(slotA, map[b].id), new ItemData(slotB, map[a].id));
        completer.Resolve();
    }

    public void ItemMapClear(string mapId, Completer completer) => Do(completer, _maps[mapId].Clear);

    /// <summary>A failure here is the caller's mistake, so it is thrown and not reported.</summary>
    static void Do(Completer completer, Action change)
    {
        change();
        completer.Resolve();
    }

    /// <summary>
    /// FindIndex gives -1 for no match, which is turned into an exception here so that callers can
    /// index with the result.
    /// </summary>
    int IndexOfSlot(string mapId, string slot) => _maps[mapId].FindIndex(item => item.slot == slot) is var i and >= 0
        ? i
        : throw new KeyNotFoundException($"The item map \"{mapId}\" has no slot \"{slot}\".");

    void InitializeCollections(InventoryManagerData data)
    {
        // The spreads below copy the entries, so later edits do not reach the loaded record.
        _lists.Clear();
        _maps.Clear();
        foreach (var (id, items) in data.itemLists ?? [])
            _lists.Add(id, [.. items ?? []]);
        foreach (var (id, items) in data.itemMaps ?? [])
            _maps.Add(id, [.. items ?? []]);
    }
}
