/*
 * Passes grants, deletions and catalog searches to OrvaneSdk, and turns inventory events into
 * Foundation entities through DeferredMirror. The component keeps no state of its own; OnCreate
 * offers it to the service registry under both of its interfaces. A grant by key looks the
 * definition up first and then goes through the overload that takes a definition.
 */
using Orvane;
using Quorinhold.App.Registry;

namespace Quorinhold.Economy;

/// <inheritdoc cref="IZYVInventoryService"/>
public sealed class OrvaneIzyvInventoryService : Component, IZYVInventoryService, IZYVInventoryCallbackService
{
    public void GrantItem(InventoryItemDefinition item) => OrvaneSdk.inventory.CreateItem(item);

    public void GrantItem(string item) => GrantItem(FindToGrant<InventoryItemDefinition>(item));

    public void GrantItem(StackableInventoryItemDefinition item, long quantity) =>
        OrvaneSdk.inventory.CreateItem(item, quantity);

    public void GrantItem(string item, long quantity) =>
        GrantItem(FindToGrant<StackableInventoryItemDefinition>(item), quantity);

    public void DeleteItem(InventoryItem item) => OrvaneSdk.inventory.Delete(item);

    public void DeleteItem(InventoryItemDefinition item) => OrvaneSdk.inventory.Delete(item);

    public T? Find<T>(string key) where T : CatalogItem => OrvaneSdk.catalog.Find<T>(key);

    public List<T> FindItems<T>(string itemTag) where T : CatalogItem
    {
        var found = new List<T>();
        OrvaneSdk.catalog.FindItems(FoundationTagExtension.FindTag(itemTag)!, found);
        return found;
    }

    /// <summary>
    /// Copies the whole catalog and then filters the copy, so the cost grows with the catalog and
    /// not with the number of matches.
    /// </summary>
    public List<CatalogItem> FindItems(Predicate<CatalogItem> filter) => GetItems<CatalogItem>().FindAll(filter);

    public List<T> GetItems<T>() where T : CatalogItem => [.. OrvaneSdk.catalog.All<T>()];

    public void OnItemAdded(InventoryItem inventoryItem) =>
        DeferredMirror.ReportChange(entity => entity.AddItemAdded(inventoryItem)).Forget();

    public void OnItemDeleted(InventoryItem inventoryItem) =>
        DeferredMirror.ReportChange(entity => entity.AddItemDeleted(inventoryItem)).Forget();

    /// <summary>
    /// The previous quantity is fixed at the call, but the current one is read a frame later. Two
    /// changes in one frame, 5 to 7 to 9, are reported as 5 to 9 and 7 to 9.
    /// </summary>
    public void OnItemQuantityChanged(StackableInventoryItem item, long previousQuantity) => DeferredMirror
        .ReportChange(entity => entity.AddItemQuantityChanged(item, previousQuantity, item.quantity))
        .Forget();

    /// <summary>
    /// The entity made here is itself the save request, so Report is enough: ReportChange would add
    /// a second request.
    /// </summary>
    public void OnMutablePropertyChanged(PropertyChangedEventArgs item) =>
        DeferredMirror.Report(entity => entity.isRequestSaveFoundation = true).Forget();

    protected override void OnCreate()
    {
        VelmorApp.Services.RegisterIfFree<IZYVInventoryCallbackService>(this);
        VelmorApp.Services.RegisterIfFree<IZYVInventoryService>(this);
    }

    // The inventory refuses a missing definition with its own error.
    T FindToGrant<T>(string key) where T : InventoryItemDefinition
    {
        var definition = Find<T>(key);
        if (definition is null)
            Log.Error($"GrantItem Error - {typeof(T).Name} Not Found");
        return definition!;
    }
}
