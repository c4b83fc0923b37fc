/*
 * Mirrors released item definitions and the player's items into entities, and grants items that
 * must exist. When the economy is ready, inventory events are forwarded to the callback service
 * and each released definition becomes a tagged catalog entity. Those entities in turn trigger the
 * check for items that the player lacks.
 */
using Orvane;
using Quorinhold.App.Registry;

namespace Quorinhold.Economy;

/// <summary>Keeps one entity per item definition and one per owned item, but none for what is not released.</summary>
sealed class ZYVInventoryItemFeature : Feature
{
    public ZYVInventoryItemFeature(Contexts contexts)
    {
        Add(new SubscribeZYVInventoryItemEventSystems(contexts));
        Add(new CreateCatalogItemSystem(contexts));
        Add(new CreateInventoryItem(contexts));
        // Belongs after CreateInventoryItem, because its check counts entities by inventory key:
        // an owned item that had no entity yet would be taken for missing and created again.
        Add(new CreateItemInventoryForMustExistItemCatalogSystem(contexts));
        Add(new OnItemAddedSystem(contexts));
        Add(new AddTagToInventoryItemsSystem(contexts));
        Add(new OnItemDeletedSystem(contexts));
        Add(new OnItemQuantityChangedSystem(contexts));
        Add(new DestroyItemOnZeroQuantitySystem(contexts));
    }
}

sealed class SubscribeZYVInventoryItemEventSystems(Contexts contexts) : OrvaneReadySystem(contexts)
{
    static IZYVInventoryCallbackService Service => VelmorApp.Services.Require<IZYVInventoryCallbackService>();

    protected override void Execute(FoundationContext foundation)
    {
        var inventory = OrvaneSdk.inventory;
        inventory.itemAdded += static item => Service.OnItemAdded(item);
        inventory.itemQuantityChanged += static (item, previous) => Service.OnItemQuantityChanged(item, previous);
        inventory.itemDeleted += static item => Service.OnItemDeleted(item);
        inventory.itemMutablePropertyChanged += static change => Service.OnMutablePropertyChanged(change);
    }
}

sealed class CreateCatalogItemSystem(Contexts contexts) : OrvaneReadySystem(contexts)
{
    protected override void Execute(FoundationContext foundation)
    {
        foreach (var definition in OrvaneSdk.catalog.All<InventoryItemDefinition>().Where(ItemMirror.IsReleased))
        {
            var entity = foundation.CreateEntity();
            entity.isCatalogItem = true;
            if (definition is StackableInventoryItemDefinition stackable)
                entity.AddStackableInventoryItemDefinition(stackable);
            entity.AddInventoryItemDefinition(definition);
            // The check for must-exist items reads these tags and ignores a catalog entity that
            // has none.
            entity.AddTags(definition.GetTag());
            entity.AddCatalogKey(definition.key);
        }
    }
}

/// <summary>Gives the player back an item that nobody may be without.</summary>
sealed class CreateItemInventoryForMustExistItemCatalogSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.CatalogItem)
{
    /// <summary>
    /// The hasTags test comes first because the last condition reads the tags component.
    /// </summary>
    protected override bool Filter(FoundationEntity entity) =>
        entity is { isCatalogItem: true, hasTags: true } && entity.tags.values.Contains(ZYVTags.MustExist);

    protected override void Execute(FoundationEntity entity)
    {
        var definition = entity.inventoryItemDefinition.value;
        // One entity with this key is enough, so two copies of an item also lead to no grant. The
        // new item is created in the economy's inventory, not as an entity here.
        if (Contexts.foundation.GetEntitiesWithInventoryKey(definition.key).Count == 0)
            OrvaneSdk.inventory.CreateItem(definition);
    }
}
