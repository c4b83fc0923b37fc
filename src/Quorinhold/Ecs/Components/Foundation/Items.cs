namespace Quorinhold.Ecs;

/// <summary>The key of the owned item's definition.</summary>
[Foundation]
sealed class InventoryKeyComponent : IComponent { [MultiIndex] public required string value; }

/// <summary>The quantity of a stackable item; at 0 the item is deleted.</summary>
[Foundation]
sealed class ZYVQuantityComponent : IComponent { public long value; }

/// <summary>The item or timer is gone; its entity follows at the end of the frame.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Self)]
sealed class ZYVDestroyedComponent : IComponent;
