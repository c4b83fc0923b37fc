/*
 * Gathers the systems that build and update the card game's Core entities from the Foundation
 * context. Catalog entities come first, because the inventory system marks entities that must
 * already exist. Balances, shop items, purchase checks and boosters follow.
 */
using Quorinhold.Meta.Boosters;
using Quorinhold.Meta.Profiles;
using Quorinhold.Meta.Shop;

namespace Quorinhold.Economy;

/// <summary>
/// The card game's view of the economy in the Core context: items, balances, maps, the shop and boosters.
/// </summary>
sealed class _HokmOrvaneFeature : Feature
{
    public _HokmOrvaneFeature(Contexts contexts) : base(nameof(_HokmOrvaneFeature))
    {
        Add(new CreateCoreCatalogEntitiesSystem(contexts));
        Add(new CreateCoreInventoryEntitiesSystem(contexts));
        Add(new CreateCoreMapsEntitiesSystem(contexts));
        // The first of this pair copies the balances at initialization, the second follows later
        // changes. EconomyStandby adds a CurrencyChangesSystem of its own for the times when the
        // root tree does not run.
        Add(new LoadZyvCurrencySystem(contexts));
        Add(new CurrencyChangesSystem(contexts));
        Add(new InitialProfileItemsSystem(contexts));
        Add(new InitialDefaultShopItemsSystem(contexts));
        Add(new InitialBoosterShopItemsSystem(contexts));
        Add(new InitialBackgroundShopItemsSystem(contexts));
        Add(new InitialBackCardShopItemsSystem(contexts));
        Add(new InitialAvatarShopItemsSystem(contexts));
        Add(new InitialFrameShopItemsSystem(contexts));
        // Placed ahead of SetNewBackgroundSystem, so that loading of a table's picture is
        // requested before the change of background.
        Add(new AddSourceBackgroundToItemSystem(contexts));
        Add(new SetNewBackgroundSystem(contexts));
        Add(new BuyItemValidationSystem(contexts));
        Add(new BuyBoosterItemValidationSystem(contexts));
        Add(new InitialBeforeGameBoostersSystem(contexts));
        Add(new LoadBoostersQuantityForFirstTimeSystem(contexts));
        Add(new CreateCoreXpTimeyBoosterInventoryEntitiesSystem(contexts));
        Add(new CreateCoreTrophyTimeyBoosterInventoryEntitiesSystem(contexts));
    }
}
