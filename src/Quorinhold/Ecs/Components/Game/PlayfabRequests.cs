using Quorinhold.Protocol.Players;

namespace Quorinhold.Ecs;

/// <summary>The fetched inventory, or the inventory after a purchase.</summary>
[Game]
sealed class PlayfabGetUserInventoryResult : IComponent { public required List<ItemInstance> value; }

/// <summary>The fetched balances by currency code.</summary>
[Game]
sealed class PlayfabGetVirtualCurrnecyResult : IComponent { public required Dictionary<string, int> value; }

/// <summary>The fetched recharge times by currency code.</summary>
[Game]
sealed class PlayfabGetVirtualCurrnecyRechargeTimeResult : IComponent
{
    public required Dictionary<string, VirtualCurrencyRechargeTime> value;
}

/// <summary>Asks for the items of a catalog.</summary>
[Game]
sealed class PlayfabGetCatalogItemRequest : IComponent { public required string catalogVersion; }

/// <summary>The fetched items of a catalog.</summary>
[Game]
sealed class PlayfabGetCatalogItemResult : IComponent { public required GetCatalogItemsResult value; }

/// <summary>Asks for the items of a store.</summary>
[Game]
sealed class PlayfabGetStoreItemsRequest : IComponent { public required GetStoreItemsRequest value; }

/// <summary>Asks for an item to be bought.</summary>
[Game]
sealed class PlayfabPurchaseRequest : IComponent { public required PurchaseItemRequest value; }

/// <summary>The answer to a purchase.</summary>
[Game]
sealed class PlayfabPurchaseItemResult : IComponent { public required PurchaseItemResult value; }

/// <summary>Asks for an item to be consumed.</summary>
[Game]
sealed class PlayfabConsumeItemRequest : IComponent { public required ConsumeItemRequest value; }

/// <summary>The answer to a consumption.</summary>
[Game]
sealed class PlayfabConsumeItemResult : IComponent { public required ConsumeItemResult value; }

/// <summary>The id of a catalog.</summary>
[Game]
sealed class PlayfabCatalogId : IComponent { public required string value; }

/// <summary>The id of a catalog item.</summary>
[Game]
sealed class PlayfabItemId : IComponent { public required string value; }

/// <summary>The price of a catalog item.</summary>
[Game]
sealed class PlayfabPrice : IComponent { public int value; }

/// <summary>The code of the currency in which a price is given.</summary>
[Game]
sealed class PlayfabVirtualCurrencyType : IComponent { public required string value; }
