namespace Quorinhold.Ecs;

/// <summary>The coin balance, mirrored from the economy.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class CurrencyComponent : IComponent { public int value; }

/// <summary>The gem balance, mirrored from the economy.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class GemComponent : IComponent { public int value; }

/// <summary>An item of the card game's catalog: its key and tags.</summary>
[Core]
sealed class GameCatalogItemComponent : IComponent
{
    [PrimaryIndex] public required string Key;
    public required List<string> Tag;
}

/// <summary>The player owns this catalog item.</summary>
[Core, Event(EventTarget.Self)]
sealed class GameInventoryItemComponent : IComponent;

/// <summary>The player owns this booster.</summary>
[Core, Event(EventTarget.Self)]
sealed class GameBoosterInventoryItemComponent : IComponent;

/// <summary>This catalog item is equipped.</summary>
[Core, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed), Event(EventTarget.Any)]
sealed class GameEquippedItemComponent : IComponent;

/// <summary>The load of a background item's picture.</summary>
[Core]
sealed class SourceBackgroundComponent : IComponent { public required Task<Sprite> value; }

/// <summary>This background has just been equipped.</summary>
[Core, Cleanup(CleanupMode.RemoveComponent), Event(EventTarget.Any)]
sealed class ChangeBackGroundComponent : IComponent;

/// <summary>The profile's item views are built; cleared when their scene is left.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class InstantiateProfileItemsComponent : IComponent;
