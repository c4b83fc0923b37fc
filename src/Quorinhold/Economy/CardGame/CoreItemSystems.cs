/*
 * Mirrors the economy's items into the Core context for the card game. Each catalog item becomes a
 * Core entity found by its item key, and the inventory system looks that entity up to mark it as
 * owned or worn. Two further systems react to tables among these entities, one to load the picture
 * and one to ask for a change of background. The last system goes the other way, handing a paid
 * purchase to the transaction service.
 */
namespace Quorinhold.Economy;

sealed class CreateCoreCatalogEntitiesSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.CatalogItem)
{
    protected override void Execute(FoundationEntity entity) =>
        Contexts.core.CreateEntity().AddGameCatalogItem(entity.inventoryItemDefinition.value.key, entity.tags.values);
}

/// <summary>
/// Marks cosmetics as owned and worn. It never clears a mark: whoever changes the worn item does that.
/// </summary>
sealed class CreateCoreInventoryEntitiesSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.InventoryItem)
{
    /// <summary>
    /// Discarded items and boosters get no owned or worn mark from this system.
    /// </summary>
    protected override bool Filter(FoundationEntity entity) =>
        entity.hasInventoryItem && !entity.inventoryItem.value.hasBeenDiscarded
        && !entity.tags.values.Contains(ZYVConstant.Tag.Booster);

    protected override void Execute(FoundationEntity entity)
    {
        var item = entity.inventoryItem.value;
        // An item without a Core catalog entity is skipped silently, so
        // CreateCoreCatalogEntitiesSystem has to have mirrored it beforehand.
        if (Contexts.core.GetEntityWithGameCatalogItem(item.definition.key) is not { } mirror)
            return;

        mirror.isGameInventoryItem = true;
        // An item that lacks the property counts as not worn, and a false value leaves an earlier
        // mark standing.
        if (item.TryGetMutableProperty(ZYVConstant.MutableProperties.Equiped, out var worn) && worn.AsBool())
            mirror.isGameEquippedItem = true;
    }
}

/// <summary>Starts loading the full picture of each table.</summary>
sealed class AddSourceBackgroundToItemSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.GameCatalogItem.Added())
{
    /// <summary>
    /// A table that already has its picture is passed over, so the component is not added twice.
    /// </summary>
    protected override bool Filter(CoreEntity entity) =>
        entity is { hasGameCatalogItem: true, hasSourceBackground: false }
        && entity.gameCatalogItem.Tag.Contains(ZYVConstant.Tag.Background);

    protected override void Execute(CoreEntity entity)
    {
        var key = entity.gameCatalogItem.Key;
        Log.Info(key);
        // The key was copied from a Foundation catalog item, and the lookup relies on that entity
        // still existing.
        var definition = contexts.foundation.GetEntityWithCatalogKey(key)!.inventoryItemDefinition.value;
        entity.AddSourceBackground(
            definition.GetAsyncStaticProperty<Sprite>(ZYVConstant.StaticProperties.BackgroundImage));
    }
}

sealed class SetNewBackgroundSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.GameEquippedItem.Added())
{
    protected override bool Filter(CoreEntity entity) =>
        entity is { isGameEquippedItem: true, hasGameCatalogItem: true }
        && entity.gameCatalogItem.Tag.Contains(ZYVConstant.Tag.Background);

    protected override void Execute(CoreEntity entity) => entity.isChangeBackGround = true;
}

/// <summary>Runs the transaction that a store purchase has paid for.</summary>
sealed class InAppPurchaseSuccessSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.BuySuccessful.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasBuySuccessful;

    protected override void Execute(CoreEntity entity) =>
        ZYVService.TransactionService.PurchaseTransaction(entity.buySuccessful.value);
}
