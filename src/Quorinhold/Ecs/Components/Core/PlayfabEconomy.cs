using Quorinhold.Protocol.Players;

namespace Quorinhold.Ecs;

/// <summary>The version of the catalog whose items the entity holds; the field is not a store's id.</summary>
[Core]
sealed class PlayfabCatalogVersion : IComponent { [PrimaryIndex] public required string storeId; }

/// <summary>The items of one PlayFab catalog.</summary>
[Core]
sealed class PlayfabCatalogItems : IComponent { public required List<CatalogItem> value; }

/// <summary>The items of one PlayFab store.</summary>
[Core]
sealed class PlayfabStoreItems : IComponent { public required List<StoreItem> value; }

/// <summary>The player's PlayFab inventory.</summary>
[Core]
sealed class PlayfabUserInventoryComponent : IComponent { public required List<ItemInstance> value; }

/// <summary>The id of an item instance of the PlayFab inventory.</summary>
[Core]
sealed class PlayfabItemInstanceIdComponent : IComponent { public required string value; }

/// <summary>Asks for the entity's PlayFab item to be consumed.</summary>
[Core]
sealed class RequestConsumePlayfabItemComponent : IComponent;

/// <summary>The player's PlayFab balances by currency code.</summary>
[Core]
sealed class PlayfabVirtualCurrencyComponent : IComponent { public required Dictionary<string, int> value; }

/// <summary>When each PlayFab currency is next recharged.</summary>
[Core]
sealed class PlayfabVirtualCurrencyRechargeTimeComponent : IComponent
{
    public required Dictionary<string, VirtualCurrencyRechargeTime> value;
}
