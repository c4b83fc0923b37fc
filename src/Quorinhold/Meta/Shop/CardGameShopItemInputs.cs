using Quorinhold.Economy;

namespace Quorinhold.Meta.Shop;

/// <summary>What a tap on a shop entry does: it equips what is owned, and offers anything else for sale.</summary>
sealed class CardGameShopItemInputs : CoreView
{
    public required CardGameShopItemDetails ItemDeatil { get; init; }

    public void SelectBacKCard() => Select(ZYVConstant.Tag.BackCard);

    public void SelectAvatar() => Select(ZYVConstant.Tag.Avatar);

    public void SelectFrame() => Select(ZYVConstant.Tag.Frame);

    public void SelectBackground() => Select(ZYVConstant.Tag.Background);

    public void SelectBooster() => Select(category: null);

    void Select(string? category)
    {
        var item = Core.GetEntityWithGameCatalogItem(ItemDeatil.ItemKey);
        if (category is not null && item is { isGameInventoryItem: true })
            Equipment.Equip(category, ItemDeatil.ItemKey);
        else
            Core.ReplaceItemDetailforBuy(ItemDeatil, true);
        ShopSounds.Picked();
    }
}
