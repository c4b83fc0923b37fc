using Orvane;

namespace Quorinhold.Ecs;

/// <summary>An item that the player owns.</summary>
[Foundation]
sealed class InventoryItemComponent : IComponent { public required InventoryItem value; }

/// <summary>The key of the owned item's definition.</summary>
[Foundation]
sealed class InventoryKeyComponent : IComponent { [MultiIndex] public required string value; }

/// <summary>The same item, where it is not stackable.</summary>
[Foundation]
sealed class IndividualInventoryItemComponent : IComponent { public required InventoryItem value; }

/// <summary>The same item, where it is stackable.</summary>
[Foundation]
sealed class StackableInventoryItemComponent : IComponent { public required StackableInventoryItem value; }

/// <summary>The quantity of a stackable item; at 0 the item is deleted.</summary>
[Foundation]
sealed class ZYVQuantityComponent : IComponent { public long value; }

/// <summary>An item was added to the inventory in the last frame.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity)]
sealed class ItemAddedComponent : IComponent { public required InventoryItem value; }

/// <summary>An item was deleted from the inventory in the last frame.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity)]
sealed class ItemDeletedComponent : IComponent { public required InventoryItem value; }

/// <summary>An item's quantity changed in the last frame.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity)]
sealed class ItemQuantityChangedComponent : IComponent
{
    public required StackableInventoryItem item;
    public long prevValue;
    public long currentValue;
}

/// <summary>The item or timer is gone; its entity follows at the end of the frame.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Self)]
sealed class ZYVDestroyedComponent : IComponent;
