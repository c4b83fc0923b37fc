using Orvane;

namespace Quorinhold.Economy;

/// <summary>Grants and deletes the player's items. Its queries search the catalog, not the inventory.</summary>
public interface IZYVInventoryService
{
    void GrantItem(InventoryItemDefinition item);
    void GrantItem(string item);

    /// <summary>Grants a new stack.</summary>
    void GrantItem(StackableInventoryItemDefinition item, long quantity);

    void GrantItem(string item, long quantity);

    void DeleteItem(InventoryItem item);

    /// <summary>Deletes every item of the definition.</summary>
    void DeleteItem(InventoryItemDefinition item);

    T? Find<T>(string key) where T : CatalogItem;
    List<T> FindItems<T>(string itemTag) where T : CatalogItem;
    List<CatalogItem> FindItems(Predicate<CatalogItem> filter);
    List<T> GetItems<T>() where T : CatalogItem;
}

/// <summary>Each member reports in the next frame, and asks for a save.</summary>
public interface IZYVInventoryCallbackService
{
    void OnItemAdded(InventoryItem inventoryItem);
    void OnItemDeleted(InventoryItem inventoryItem);
    void OnItemQuantityChanged(StackableInventoryItem item, long previousQuantity);
    void OnMutablePropertyChanged(PropertyChangedEventArgs item);
}
