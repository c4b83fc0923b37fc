/*
 * Keeps a player's items, one row of player_items each, and moves them together with the wallet. A
 * row's id, as text, is the instance id that later calls send back. Purchase and Unlock make their
 * checks first, then take the price or the container, and then hand out contents through Pay,
 * which credits currencies and grants items. Calls that name an instance go through Owned first,
 * so the statements after it can go by the id alone.
 */
using System.Globalization;
using Quorinhold.Protocol.Players;

namespace Quorinhold.Server.Players;

/// <summary>The items that a player owns.</summary>
sealed class PlayerInventory(Player player)
{
    public GetUserInventoryResult Get() => new(Items(), player.Wallet.Balances(), player.Wallet.RechargeTimes());

    /// <summary>The items, oldest first.</summary>
    public List<ItemInstance> Items() => player.Sql.Query(
        $"SELECT id, item, annotation, custom_data FROM player_items WHERE player = {player.Id} ORDER BY id",
        row => Describe(row.GetInt64(0), row.GetString(1), row.GetTextOrNull(2)) with
        {
            CustomData = row.GetTextOrNull(3) is { } json
                ? PlayerJson.Plugin.DeserializeObject<Dictionary<string, string>>(json)
                : null,
        });

    public ItemInstance Grant(string itemId, string? annotation = null)
    {
        // The ids come from AUTOINCREMENT and only grow, which is why Items can sort by id to get
        // the oldest first.
        var id = player.Sql.First(
            $"""
            INSERT INTO player_items (player, item, annotation) VALUES ({player.Id}, {itemId}, {annotation})
            RETURNING id
            """,
            row => row.GetInt64(0));
        return Describe(id, itemId, annotation);
    }

    public PurchaseItemResult Purchase(PurchaseItemRequest call)
    {
        // An unknown store is refused inside GetStoreItems, so a null here means only that the
        // store lacks the item.
        var offer = player.Title.GetStoreItems(new(call.StoreId)).Store.Find(item => item.ItemId == call.ItemId)
            ?? throw new CallRefusedException(PlayerErrorCode.UnknownItem, "The store does not sell this item.");
        // The caller must name the price it expects. If the store now asks 120, a call that still
        // says 100 is refused instead of being charged 120.
        if (!offer.VirtualCurrencyPrices.TryGetValue(call.VirtualCurrency, out var price) || price != call.Price)
            throw new CallRefusedException(PlayerErrorCode.PriceMismatch, "The item has another price.");
        if (Items().Exists(item => item.ItemId == call.ItemId))
            throw new CallRefusedException(PlayerErrorCode.AlreadyOwned, "The player owns this item already.");

        // Change throws on an overdraft, so it has to come before the grants.
        player.Wallet.Change(call.VirtualCurrency, -price);
        // The bought item comes first, then what its bundle holds. Bundled items skip the
        // ownership check above, and a bundle inside a bundle is granted unopened.
        return new([Grant(call.ItemId), .. Pay(player.Title.FindItem(call.ItemId)?.Bundle ?? new())]);
    }

    public ConsumeItemResult Consume(ConsumeItemRequest call)
    {
        var item = Owned(call.ItemInstanceId);
        // A row stands for a single use, so 1 is the only count that can be met. An item that has
        // left the catalog is refused here too.
        if (call.ConsumeCount != 1 || player.Title.FindItem(item.ItemId) is not { Consumable: true })
            throw new CallRefusedException(PlayerErrorCode.NotEnoughUses, "The item cannot be used that often.");

        Remove(item);
        return new(item.ItemInstanceId, RemainingUses: 0);
    }

    public UnlockContainerItemResult Unlock(UnlockContainerInstanceRequest call)
    {
        var item = Owned(call.ContainerItemInstanceId);
        // The contents are looked up before the removal, so a refusal leaves the item in place.
        var contents = player.Title.FindItem(item.ItemId)?.Container
            ?? throw new CallRefusedException(PlayerErrorCode.NotAContainer, "The item is not a container.");
        Remove(item);
        return new(contents.VirtualCurrencies, Pay(contents));
    }

    public void SetCustomData(string instanceId, string key, string value)
    {
        // The whole dictionary is written back, so the other keys survive only because they are
        // read here first.
        var data = Owned(instanceId).CustomData ?? [];
        data[key] = value;
        var json = PlayerJson.Plugin.SerializeObject(data);
        player.Sql.Execute($"UPDATE player_items SET custom_data = {json} WHERE id = {instanceId}");
    }

    ItemInstance Owned(string instanceId) => Items().Find(item => item.ItemInstanceId == instanceId)
        ?? throw new CallRefusedException(PlayerErrorCode.UnknownItem, "The player has no such item.");

    void Remove(ItemInstance item) => player.Sql.Execute($"DELETE FROM player_items WHERE id = {item.ItemInstanceId}");

    List<ItemInstance> Pay(ItemContents contents)
    {
        foreach (var (currency, amount) in contents.VirtualCurrencies)
            player.Wallet.Change(currency, amount);
        return contents.Items.ConvertAll(itemId => Grant(itemId));
    }

    ItemInstance Describe(long id, string itemId, string? annotation)
    {
        // Name and class are looked up at each read, not stored. An item that the catalog no
        // longer has is still listed, with both null.
        var definition = player.Title.FindItem(itemId);
        return new(itemId, id.ToString(CultureInfo.InvariantCulture))
        {
            DisplayName = definition?.DisplayName,
            ItemClass = definition?.ItemClass,
            Annotation = annotation,
        };
    }
}
