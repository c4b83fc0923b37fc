using Quorinhold.Meta.Shop;

namespace Quorinhold.Ecs;

/// <summary>The shop entry of a catalog item: what is sold, for how much, and the addresses of its icons.</summary>
[Core]
sealed class ShopItemComponent : IComponent
{
    [PrimaryIndex] public required string TransactionKey;
    public required string ItemKey;
    public required List<string> Tags;
    public int Price;
    public required string ShopIcon;
    public required string ShopCurrencyIcon;
}

/// <summary>How many boosters a shop entry sells.</summary>
[Core, Event(EventTarget.Self)]
sealed class ShopItemQuantityForBuyComponent : IComponent { public int value; }

/// <summary>The shop's item views are built; cleared when their scene is left.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class InstantiateShopItemsComponent : IComponent;

/// <summary>The shop item in the details view, and whether the player wants to buy it.</summary>
[Core, Unique, Event(EventTarget.Any)]
sealed class ItemDetailforBuyComponent : IComponent
{
    public required CardGameShopItemDetails value;
    public bool wantToBuy;
}

/// <summary>The buy button was pressed for the item in the details view.</summary>
[Core, Cleanup(CleanupMode.RemoveComponent), Event(EventTarget.Any)]
sealed class BuyItemLOrderComponent : IComponent;

/// <summary>The shop purchase went through.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class BuyItemIsSuccessFullyComponent : IComponent;

/// <summary>The shop purchase was refused.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class BuyItemIsFailedComponent : IComponent;

/// <summary>The product id of a market purchase that succeeded.</summary>
[Core, Cleanup(CleanupMode.DestroyEntity)]
sealed class BuySuccessfulComponent : IComponent { public required string value; }

/// <summary>Asks for the view that says a map or an item costs too much.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class ShowNotEnoughCurrencyComponent : IComponent;

/// <summary>Opens the shop from the not-enough-currency view.</summary>
[Core, Unique, Cleanup(CleanupMode.DestroyEntity), Event(EventTarget.Any)]
sealed class GoToShopAfterNotEnoughCurrencyComponent : IComponent;
