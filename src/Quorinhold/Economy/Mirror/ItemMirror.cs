/*
 * Keeps one entity for each released item the player owns. CreateInventoryItem fills the mirror
 * when Orvane is ready, and OnItemAddedSystem adds later items through the same ItemMirror.Create.
 * Quantity changes are copied onto the matching stack, and a stack that reaches zero is deleted
 * from the inventory. Removal here only sets isZYVDestroyed on the entity.
 */
using Orvane;

namespace Quorinhold.Economy;

static class ItemMirror
{
    public static bool IsReleased(InventoryItemDefinition definition) =>
        !definition.HasTag(ZYVTags.NotAvailableInPatch);

    /// <summary>Makes the entity of an owned item, unless it is already deleted or not released.</summary>
    public static void Create(FoundationContext foundation, InventoryItem item)
    {
        // An added item can already be discarded by the time its report is handled, and it must
        // not get an entity then.
        if (item.hasBeenDiscarded || !IsReleased(item.definition))
            return;

        var entity = foundation.CreateEntity();
        entity.AddInventoryItem(item);
        entity.AddInventoryItemDefinition(item.definition);
        // An entity gets either the stackable or the individual component, and only stacks carry a
        // quantity.
        if (item is StackableInventoryItem stack)
        {
            entity.AddStackableInventoryItem(stack);
            entity.AddZYVQuantity(stack.quantity);
        }
        else
        {
            entity.AddIndividualInventoryItem(item);
        }

        entity.AddInventoryKey(item.definition.key);
    }
}

sealed class CreateInventoryItem(Contexts contexts) : OrvaneReadySystem(contexts)
{
    protected override void Execute(FoundationContext foundation)
    {
        var items = new List<InventoryItem>();
        OrvaneSdk.inventory.GetItems(items);
        items.ForEach(item => ItemMirror.Create(foundation, item));
    }
}

sealed class OnItemAddedSystem(Contexts contexts) : FoundationSystem(contexts, FoundationMatcher.ItemAdded)
{
    protected override void Execute(FoundationEntity entity) =>
        ItemMirror.Create(Contexts.foundation, entity.itemAdded.value);
}

sealed class AddTagToInventoryItemsSystem(Contexts contexts)
    : AddTagsSystem(contexts, FoundationMatcher.InventoryItem, entity => entity.inventoryItemDefinition.value);

sealed class OnItemDeletedSystem(Contexts contexts) : FoundationSystem(contexts, FoundationMatcher.ItemDeleted)
{
    readonly Group<FoundationEntity> owned = contexts.foundation.GetGroup(FoundationMatcher.InventoryItem);

    protected override void Execute(FoundationEntity entity)
    {
        // The reported entity is only a trigger: the scan flags each mirror whose item is
        // discarded, so one pass covers several deletions.
        foreach (var mirror in owned.Where(mirror => mirror.inventoryItem.value.hasBeenDiscarded))
            mirror.isZYVDestroyed = true;
    }
}

/// <summary>Every payout makes a new stack, so a change is matched by the item itself and not by its key.</summary>
sealed class OnItemQuantityChangedSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.ItemQuantityChanged)
{
    /// <summary>
    /// Stacks already flagged for destruction are left out, so a late change does not touch them.
    /// </summary>
    readonly Group<FoundationEntity> stacks = contexts.foundation.GetGroup(
        FoundationMatcher.AllOf(FoundationMatcher.StackableInventoryItem).NoneOf(FoundationMatcher.ZYVDestroyed));

    protected override void Execute(FoundationEntity entity)
    {
        var change = entity.itemQuantityChanged;
        if (!change.item.hasBeenDiscarded)
        {
            // An item without a mirror, such as an unreleased one, finds no stack and the change
            // is dropped.
            stacks.FirstOrDefault(stack => stack.stackableInventoryItem.value == change.item)
                ?.ReplaceZYVQuantity(change.currentValue);
        }
    }
}

sealed class DestroyItemOnZeroQuantitySystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.ZYVQuantity)
{
    /// <summary>
    /// Both the mirrored quantity and the item's own must be zero. If the mirror says 0 but the
    /// item holds 3 again, the stack is kept. The component checks come first because the values
    /// are read after them.
    /// </summary>
    protected override bool Filter(FoundationEntity entity) =>
        entity is { hasStackableInventoryItem: true, hasZYVQuantity: true }
        && entity.zYVQuantity.value == 0
        && entity.stackableInventoryItem.value is { hasBeenDiscarded: false, quantity: 0 };

    protected override void Execute(FoundationEntity entity)
    {
        // Flagging before the deletion takes the stack out of the group that
        // OnItemQuantityChangedSystem searches.
        entity.isZYVDestroyed = true;
        OrvaneSdk.inventory.Delete(entity.GetInventoryItem());
    }
}
