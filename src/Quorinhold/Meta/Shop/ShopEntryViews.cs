using System.Globalization;
using System.Numerics;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Shop;

/// <summary>Shows whether a shop entry's item is owned and whether it is equipped. A booster is neither.</summary>
sealed class CardGameShopInventoryItemView
    : Component, IGameInventoryItemListener, IGameEquippedItemListener, IGameEquippedItemRemovedListener
{
    /// <summary>The mark of the equipped item.</summary>
    public required SceneObject Icon { get; init; }

    public required SceneObject Price { get; init; }

    /// <summary>Takes its full size and place once the item is owned.</summary>
    public SceneObject? backCard { get; init; }

    public void iInitListener(CoreEntity entity)
    {
        Owner.Link(entity);
        if (entity.gameCatalogItem.Tag.Contains(ZYVConstant.Tag.Booster))
            return;

        entity.AddGameInventoryItemListener(this);
        entity.AddGameEquippedItemListener(this);
        entity.AddGameEquippedItemRemovedListener(this);
        Icon.Active = entity is { isGameInventoryItem: true, isGameEquippedItem: true };
        if (entity.isGameInventoryItem)
            OnGameInventoryItem(entity);
    }

    public void OnGameInventoryItem(CoreEntity entity)
    {
        Price.Active = false;
        backCard?.Position = Vector2.Zero;
        backCard?.Scale = Vector2.One;
    }

    public void OnGameEquippedItem(CoreEntity entity) => Icon.Active = true;

    public void OnGameEquippedItemRemoved(CoreEntity entity) => Icon.Active = false;

    protected override void OnDestroy() => Owner.Unlink();
}

/// <summary>Shows the kind of a booster, with the size of its pack or the hours that it lasts.</summary>
sealed class CardGameBoostersShopView : Component, IShopItemQuantityForBuyListener
{
    public required SceneObject Quantity { get; init; }

    public required Label QuantityValue { get; init; }

    /// <summary>Holds the hours.</summary>
    public required SceneObject label { get; init; }

    public required Label timeValue { get; init; }

    public required SceneObject xpText { get; init; }

    public required SceneObject trophyText { get; init; }

    public void iInitListener(CoreEntity entity)
    {
        entity.AddShopItemQuantityForBuyListener(this);
        var offer = Contexts.sharedInstance.foundation.FindOffer(entity.shopItem.TransactionKey);
        xpText.Active = offer?.HasTag(ZYVConstant.Tag.xp) == true;
        trophyText.Active = offer?.HasTag(ZYVConstant.Tag.Trophy) == true;
        if (entity.hasShopItemQuantityForBuy)
        {
            label.Active = false;
            OnShopItemQuantityForBuy(entity, entity.shopItemQuantityForBuy.value);
        }
        else if (offer is not null)
        {
            timeValue.Text = offer[ZYVConstant.StaticProperties.ActiveHour].AsString();
        }
    }

    public void OnShopItemQuantityForBuy(CoreEntity entity, int value)
    {
        Quantity.Active = true;
        QuantityValue.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
