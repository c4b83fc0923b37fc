namespace Orvane;

/// <summary>The whole state of a player's economy, as it is stored.</summary>
public readonly record struct OrvaneData(
    InventoryManagerData inventoryManagerData,
    WalletData walletData,
    RewardManagerData? rewardManagerData,
    int version = OrvaneData.k_CurrentSchemaVersion)
{
    public const int k_CurrentSchemaVersion = 0;

    public static OrvaneData Empty => new(default, new WalletData([]), new RewardManagerData([]));
}

public readonly record struct InventoryManagerData(
    InventoryItemData[]? items, ItemListData[]? itemLists, ItemMapData[]? itemMaps);

public readonly record struct InventoryItemData(
    string definitionKey, string id, long quantity, PropertyData[]? mutableProperties)
{
    /// <summary>The id of an item that the package creates.</summary>
    public static string NewId() => Guid.NewGuid().ToString();
}

public readonly record struct PropertyData(string key, Property value);

public readonly record struct ItemListData(string id, List<string>? inventoryItems);

public readonly record struct ItemMapData(string id, List<ItemData>? inventoryItems);

public readonly record struct ItemData(string slot, string id);

public readonly record struct WalletData(BalanceData[]? balances)
{
    /// <summary>The first stored balance of the currency; null when there is none.</summary>
    public long? FindBalance(string currencyKey) =>
        balances?.Where(entry => entry.currencyKey == currencyKey).Select(entry => (long?)entry.balance)
            .FirstOrDefault();
}

public readonly record struct BalanceData(string currencyKey, long balance);

public sealed record RewardManagerData(RewardData[]? rewards);

public sealed record RewardData(string key, List<ClaimedRewardData>? claimedRewards);

/// <param name="timestamp">The UTC time of the claim in ticks.</param>
public sealed record ClaimedRewardData(string rewardItemKey, long timestamp);
