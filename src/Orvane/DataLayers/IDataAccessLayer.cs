/*
 * Defines what the package asks of its storage, divided into items, wallet, transactions and
 * rewards, which IDataAccessLayer joins with catalog configuration. Changes answer through a
 * completer, while reads return their value directly. GetData is declared three times with
 * different return types, so a class that implements the whole contract needs explicit
 * implementations to tell them apart.
 */
namespace Orvane;

/// <summary>
/// The storage side of the package: it holds the authoritative copy of the player's data. Operations report failure
/// through their completer, except that those on item lists and maps throw.
/// </summary>
public interface IDataAccessLayer
    : ICatalogConfigurator, IInventoryDataLayer, IWalletDataLayer, ITransactionDataLayer, IRewardDataLayer
{
    /// <summary>
    /// Loads the data, so it comes before the other operations; BaseMemoryDataLayer is empty until
    /// then.
    /// </summary>
    void Initialize(Completer completer);
}

public interface ICatalogConfigurator
{
    void Configure(CatalogBuilder builder);
}

public interface IInventoryDataLayer
{
    InventoryManagerData GetData();
    /// <summary>
    /// The key names the catalog definition and the id names the new item; an id already in use is
    /// a failure.
    /// </summary>
    void CreateItem(string key, string id, long quantity, Completer completer);
    void SetQuantity(string id, long quantity, Completer completer);
    void DeleteItem(string id, Completer completer);

    void CreateItemList(string id, Completer completer);
    void DeleteItemList(string id, Completer completer);
    void ItemListAddItem(string listId, string itemId, Completer completer);
    /// <summary>
    /// Removes the first occurrence only, if the list holds the id more than once.
    /// </summary>
    void ItemListRemoveItem(string listId, string itemId, Completer completer);
    void ItemListSwapIndexes(string listId, int index0, int index1, Completer completer);
    void ItemListClear(string listId, Completer completer);

    void CreateItemMap(string id, Completer completer);
    void DeleteItemMap(string id, Completer completer);
    void ItemMapAddItem(string mapId, string slot, string itemId, Completer completer);
    void ItemMapRemoveItem(string mapId, string slot, Completer completer);
    void ItemMapChangeSlot(string mapId, string oldSlot, string newSlot, Completer completer);
    /// <summary>
    /// Exchanges the items of the two slots; to rename a slot, use ItemMapChangeSlot.
    /// </summary>
    void ItemMapSwapSlots(string mapId, string slotA, string slotB, Completer completer);
    void ItemMapClear(string mapId, Completer completer);

    /// <summary>
    /// Having no completer, this throws when the item or property is missing, where
    /// TryGetMutablePropertyValue returns false.
    /// </summary>
    Property GetMutablePropertyValue(string itemId, string propertyKey);
    bool TryGetMutablePropertyValue(string itemId, string propertyKey, out Property propertyValue);
    /// <summary>
    /// The value must have the type of the stored one, so a property cannot change its type.
    /// </summary>
    void SetMutablePropertyValue(string itemId, string propertyKey, Property value, Completer completer);
}

public interface IWalletDataLayer
{
    WalletData GetData();
    void SetBalance(string key, long value, Completer completer);

    /// <summary>Resolves with the new balance, as does <see cref="RemoveBalance"/>.</summary>
    void AddBalance(string key, long value, Completer<long> completer);

    /// <summary>
    /// The value is the amount to take off, so it is not negative.
    /// </summary>
    void RemoveBalance(string key, long value, Completer<long> completer);
}

/// <summary>Each operation is applied whole or not at all.</summary>
public interface ITransactionDataLayer
{
    /// <summary>
    /// The caller chooses in itemIds which items pay; owned items that are not listed are not
    /// taken.
    /// </summary>
    void MakeVirtualTransaction(
        string key, ICollection<string> itemIds, Completer<VirtualTransactionExchangeData> completer);

    void RedeemGoogleIap(
        string key, string purchaseData, string purchaseDataSignature, Completer<TransactionExchangeData> completer);

    void RedeemAppleIap(string key, string receipt, Completer<TransactionExchangeData> completer);
}

public interface IRewardDataLayer
{
    RewardManagerData GetData();
    /// <summary>
    /// Fails when the reward item is locked, missed or already claimed.
    /// </summary>
    void Claim(string rewardKey, string rewardItemKey, Completer<TransactionExchangeData> completer);
}
