namespace Quorinhold.Protocol.Players;

/// <summary>One item in a player's inventory.</summary>
public sealed record ItemInstance(string ItemId, string ItemInstanceId)
{
    public string? DisplayName { get; init; }

    public string? ItemClass { get; init; }

    /// <summary>How the player came by the item.</summary>
    public string? Annotation { get; init; }

    public Dictionary<string, string>? CustomData { get; init; }
}

/// <summary>When a currency that refills by itself next gains a unit, and where the refilling stops.</summary>
public sealed record VirtualCurrencyRechargeTime(int SecondsToRecharge, int RechargeMax);

public sealed record GetUserInventoryRequest : IPlayerCall<GetUserInventoryResult>;

public sealed record GetUserInventoryResult(
    List<ItemInstance> Inventory,
    Dictionary<string, int> VirtualCurrency,
    Dictionary<string, VirtualCurrencyRechargeTime> VirtualCurrencyRechargeTimes);

/// <summary>Buys an item that the player does not own yet, at exactly the store's price.</summary>
public sealed record PurchaseItemRequest(string ItemId, string StoreId, string VirtualCurrency, int Price)
    : IPlayerCall<PurchaseItemResult>;

/// <param name="Items">The bought item, then the items of its bundle.</param>
public sealed record PurchaseItemResult(List<ItemInstance> Items);

/// <summary>Uses a consumable item up. Every instance has one use.</summary>
public sealed record ConsumeItemRequest(string ItemInstanceId, int ConsumeCount = 1) : IPlayerCall<ConsumeItemResult>;

public sealed record ConsumeItemResult(string ItemInstanceId, int RemainingUses);

/// <summary>Trades a container for its contents. It succeeds once for each instance.</summary>
public sealed record UnlockContainerInstanceRequest(string ContainerItemInstanceId)
    : IPlayerCall<UnlockContainerItemResult>;

public sealed record UnlockContainerItemResult(
    Dictionary<string, uint> VirtualCurrency,
    List<ItemInstance> GrantedItems);
