using Orvane;

namespace Quorinhold.Ecs;

/// <summary>The economy is ready, and is now mirrored into this context.</summary>
[Foundation, Unique, Event(EventTarget.Any)]
sealed class OrvaneInitializedComponent : IComponent;

/// <summary>Asks for the economy to be saved; all requests of a frame make one save.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity)]
sealed class RequestSaveFoundationComponent : IComponent;

/// <summary>Every tag of the catalog.</summary>
[Foundation, Unique]
sealed class ZYVAllTagsComponent : IComponent { public required List<Tag> values; }

/// <summary>The tag keys of the economy object that the entity mirrors.</summary>
[Foundation]
sealed class TagsComponent : IComponent { public required List<string> values; }

/// <summary>A game parameter of the catalog, such as a Hokm map.</summary>
[Foundation]
sealed class GameParameterComponent : IComponent { public required GameParameter value; }

/// <summary>The key of the entity's game parameter.</summary>
[Foundation]
sealed class GameParameterKeyComponent : IComponent { [PrimaryIndex] public required string value; }

/// <summary>Marks the entity of an item definition.</summary>
[Foundation]
sealed class CatalogItemComponent : IComponent;

/// <summary>The key of the entity's item definition.</summary>
[Foundation]
sealed class CatalogKeyComponent : IComponent { [PrimaryIndex] public required string value; }

/// <summary>The definition of a catalog item or of an owned item.</summary>
[Foundation, Event(EventTarget.Self)]
sealed class InventoryItemDefinitionComponent : IComponent { public required InventoryItemDefinition value; }

/// <summary>The same definition, where it is stackable.</summary>
[Foundation]
sealed class StackableInventoryItemDefinitionComponent : IComponent
{
    public required StackableInventoryItemDefinition value;
}
