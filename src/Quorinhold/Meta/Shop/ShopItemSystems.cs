/*
 * Fills the shop's tabs with entries when a UI entity gains the visible view named "shop". The
 * base class owns the trigger, the filter and the making of an entry, while its subclasses decide
 * in Build which items go on which shelf. The store-backed ones go through Stock, which matches a
 * store's transactions with the catalog's item entities. All builders share the flag
 * isInstantiateShopItems: Filter turns the view down once it is set, and the frame builder sets
 * it, so that builder has to run after the others.
 */
using Orvane;
using Quorinhold.App.Menu;
using Quorinhold.Economy;
using static Quorinhold.Economy.ZYVConstant.StaticProperties;

namespace Quorinhold.Meta.Shop;

/// <summary>Builds some of the shop's entries, when the shop is first shown in a menu scene.</summary>
abstract class ShopItemsSystem(Contexts contexts)
    : ReactiveSystem<UiEntity>(contexts.ui, UiMatcher.UiVisibleView.Added())
{
    /// <summary>
    /// Has to stay a constant, because Filter matches against it inside a property pattern.
    /// </summary>
    public const string ViewName = "shop";

    protected CoreContext Core => contexts.core;

    protected FoundationContext Foundation => contexts.foundation;

    /// <summary>Makes the entry of an item that has its <c>ShopItem</c>, named after the item.</summary>
    protected static void AddEntry(CoreEntity item, Shelf shelf)
    {
        var entry = shelf.Prefab.Instantiate(shelf.Tab);
        entry.Name = item.shopItem.ItemKey;
        // Init is not awaited, so the listeners below are attached without waiting for it to
        // finish.
        entry.Require<CardGameShopItemDetails>().Init(item).Forget();
        entry.Require<CardGameShopInventoryItemView>().iInitListener(item);
        // The two components above are demanded of every shelf's prefab. This one is optional, so
        // a prefab without it works too.
        entry.Get<CardGameBoostersShopView>()?.iInitListener(item);
    }

    protected abstract void Build(ViewService views);

    protected sealed override bool Filter(UiEntity entity) =>
        entity is { hasUiVisibleView: true, uiVisibleView.viewName: ViewName } && !Core.isInstantiateShopItems;

    protected sealed override void Execute(IReadOnlyList<UiEntity> entities)
    {
        // One Build serves the whole batch of entities. With no ViewService nothing is built and
        // the flag stays unset, so a later showing of the view tries again.
        if (ViewService.Instance is { } views)
            Build(views);
    }

    protected readonly record struct Shelf(Template Prefab, SceneObject Tab);
}

/// <summary>The free items, which come first in their tabs.</summary>
sealed class InitialDefaultShopItemsSystem(Contexts contexts) : ShopItemsSystem(contexts)
{
    protected override void Build(ViewService views)
    {
        (string Tag, Shelf Shelf)[] categories =
        [
            (ZYVConstant.Tag.Avatar, new(views.ShopAvatarPrefab, views.ShopAvatarTab)),
            (ZYVConstant.Tag.Frame, new(views.ShopFramePrefab, views.ShopFrameTab)),
            (ZYVConstant.Tag.BackCard, new(views.ShopBackCardPrefab, views.ShopBackCardTab)),
            (ZYVConstant.Tag.Background, new(views.ShopBackgroundPrefab, views.ShopBackgroundTab)),
        ];
        // The gem currency has to be in the catalog, since its image is read for each free item
        // below.
        var gem = ZYVService.CurrencyService.GetCurrency(ZYVConstant.Currencies.gem.key)!;
        foreach (var item in Core.GetEntities(CoreMatcher.GameCatalogItem))
        {
            var (key, tags) = (item.gameCatalogItem.Key, item.gameCatalogItem.Tag);
            if (!tags.Contains(ZYVConstant.Tag.Default))
                continue;

            // Each default item needs a Foundation entity with the same catalog key, because the
            // image comes from its definition.
            var definition = Foundation.GetEntityWithCatalogKey(key)!.inventoryItemDefinition.value;
            // No transaction stands behind a free item, so its own key fills both key places and
            // the price is 0. This has to come before AddEntry, which reads the ShopItem.
            item.ReplaceShopItem(key, key, tags, 0, AddressOf(definition), AddressOf(gem));
            // An item gets one entry for each category tag it carries: with both Avatar and Frame
            // it appears in two tabs, with neither in no tab.
            foreach (var category in categories.Where(category => tags.Contains(category.Tag)))
                AddEntry(item, category.Shelf);
        }
    }

    static string AddressOf(CatalogItem item) => item[ZYVConstant.StaticProperties.Image].AsAddressString();
}

/// <summary>An entry for each transaction of one of the catalog's stores.</summary>
abstract class StoreShopItemsSystem(Contexts contexts) : ShopItemsSystem(contexts)
{
    protected void Stock(string store, Shelf shelf)
    {
        var offers = Foundation.GetEntities(FoundationMatcher.VirtualTransaction)
            .Where(entity => entity.storeId.value == store)
            .Select(entity => entity.virtualTransaction.values);
        foreach (var offer in offers.Where(Sells))
        {
            // An offer whose item has no catalog entity is passed over and gets no entry.
            if (Core.GetEntityWithGameCatalogItem(offer.ItemKey) is not { } item)
                continue;

            Describe(item, offer);
            AddEntry(item, shelf);
        }
    }

    protected virtual bool Sells(VirtualTransaction offer) => true;

    /// <summary>
    /// An override has to call this one or set the ShopItem itself, because Stock calls AddEntry
    /// right afterwards.
    /// </summary>
    protected virtual void Describe(CoreEntity item, VirtualTransaction offer) => item.ReplaceShopItem(
        offer.key, offer.ItemKey, offer.GetTag(), offer.Price, offer[Icon].AsAddressString(),
        offer[CurrencyIcon].AsAddressString());
}

sealed class InitialBoosterShopItemsSystem(Contexts contexts) : StoreShopItemsSystem(contexts)
{
    protected override void Build(ViewService views) =>
        Stock("booster", new(views.ShopBoosterPrefab, views.ShopBoosterTab));

    protected override bool Sells(VirtualTransaction offer) => !offer.HasTag(ZYVConstant.Tag.BeforeGame);

    protected override void Describe(CoreEntity item, VirtualTransaction offer)
    {
        base.Describe(item, offer);
        // A quantity is set only for packs: Units of 5 gives a quantity of 5, while Units of 1
        // leaves the component untouched.
        if (offer.Units > 1)
            item.ReplaceShopItemQuantityForBuy(offer.Units);
    }
}

sealed class InitialBackgroundShopItemsSystem(Contexts contexts) : StoreShopItemsSystem(contexts)
{
    protected override void Build(ViewService views) =>
        Stock("background", new(views.ShopBackgroundPrefab, views.ShopBackgroundTab));
}

sealed class InitialBackCardShopItemsSystem(Contexts contexts) : StoreShopItemsSystem(contexts)
{
    protected override void Build(ViewService views) =>
        Stock("backCard", new(views.ShopBackCardPrefab, views.ShopBackCardTab));
}

sealed class InitialAvatarShopItemsSystem(Contexts contexts) : StoreShopItemsSystem(contexts)
{
    protected override void Build(ViewService views) =>
        Stock("avatar", new(views.ShopAvatarPrefab, views.ShopAvatarTab));
}

/// <summary>The last of the shop's builders, which marks the shop as built.</summary>
sealed class InitialFrameShopItemsSystem(Contexts contexts) : StoreShopItemsSystem(contexts)
{
    protected override void Build(ViewService views)
    {
        // Set here rather than per offer, so the shop counts as built even when the frame store
        // has nothing to sell.
        Core.isInstantiateShopItems = true;
        Stock("frame", new(views.ShopFramePrefab, views.ShopFrameTab));
    }
}
