/*
 * Handles boosters that are counted in units. Catalog offers are matched to boosters by tag, and
 * the starting stock is summed from the item stacks. Entering a match purchases the use
 * transaction of each selected booster but changes no units itself. Units move later, when a
 * success system sees the completed transaction and adds what was bought or subtracts what was
 * used.
 */
using Orvane;
using Quorinhold.Economy;
using Quorinhold.Hokm.Rules;
using Quorinhold.Meta.Shop;

namespace Quorinhold.Meta.Boosters;

/// <summary>Finds the offers that are made before a match among the catalog's transactions.</summary>
sealed class InitialBeforeGameBoostersSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.VirtualTransaction)
{
    protected override void Execute(FoundationEntity entity)
    {
        var offer = entity.virtualTransaction.values;
        if (!offer.HasTag(ZYVConstant.Tag.Booster) || !offer.HasTag(ZYVConstant.Tag.BeforeGame))
            return;

        // An offer that carries the tags of both boosters is set on both. The ad tag decides which
        // of a booster's two offer slots it fills.
        foreach (var booster in Booster.Both(Contexts.core).Where(booster => offer.HasTag(booster.Tag)))
        {
            if (offer.HasTag(ZYVConstant.Tag.PerAd))
                booster.SetOfferByAd(offer);
            else
                booster.SetOfferByGem(offer);
        }
    }
}

/// <summary>Adds up the stacks of each item, in the frame in which the economy is first mirrored.</summary>
sealed class LoadBoostersQuantityForFirstTimeSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.ZYVQuantity)
{
    /// <summary>
    /// The flag limits the summing to the initial load. Running it again over the same stacks would
    /// add them a second time.
    /// </summary>
    protected override bool Filter(FoundationEntity entity) =>
        entity is { hasZYVQuantity: true, hasInventoryItem: true } && Contexts.core.isLoadBoostersQuantity;

    protected override void Execute(FoundationEntity entity)
    {
        if (Contexts.core.GetEntityWithGameCatalogItem(entity.inventoryItemDefinition.value.key) is not { } item)
            return;

        // Stacks of one item arrive as separate entities, so the total grows in steps: with no
        // quantity yet, stacks of 3 and 4 give 0 + 3, then 3 + 4 = 7.
        var counted = item.hasItemQuantity ? item.itemQuantity.value : 0;
        item.ReplaceItemQuantity(counted + unchecked((int)entity.zYVQuantity.value));
    }
}

/// <summary>Spends the selected boosters when an online match starts.</summary>
abstract class UseBoostersSystem(Contexts contexts, bool asMaster, OncePerMatch once)
    : MatchEntrySystem(contexts, asMaster, once)
{
    protected override void Enter()
    {
        // Starts the purchase without touching Units. The deduction waits for the success system
        // that matches UseKey, so a use that does not succeed costs no units here.
        foreach (var booster in Booster.Both(Core).Where(booster => booster.IsSelected))
            ZYVService.TransactionService.PurchaseTransaction(booster.UseKey);
    }
}

sealed class UseBoostersTransactionForMasterClientSystem(Contexts contexts, OncePerMatch once)
    : UseBoostersSystem(contexts, asMaster: true, once);

sealed class UseBoostersTransactionForClientSystem(Contexts contexts, OncePerMatch once)
    : UseBoostersSystem(contexts, asMaster: false, once);

/// <summary>A system for each virtual transaction that has succeeded.</summary>
abstract class TransactionSuccessSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.OnVirtualTransactionPurchaseSuccess)
{
    protected abstract void Execute(VirtualTransaction transaction);

    protected sealed override void Execute(FoundationEntity entity) =>
        Execute(entity.onVirtualTransactionPurchaseSuccess.value);
}

sealed class BuyBoosterTransactionSuccessSystem(Contexts contexts) : TransactionSuccessSystem(contexts)
{
    protected override void Execute(VirtualTransaction pack)
    {
        if (!pack.HasTag(ZYVConstant.Tag.BuyBooster) || !pack.HasTag(ZYVConstant.Tag.PerRound))
            return;

        foreach (var booster in Booster.Both(Contexts.core).Where(booster => pack.HasTag(booster.Tag)))
            booster.Units += pack.Units;
    }
}

sealed class useBoosterTransactionSuccessSystem(Contexts contexts) : TransactionSuccessSystem(contexts)
{
    protected override void Execute(VirtualTransaction use)
    {
        // The transaction's price is the number of units consumed: with 5 units and a price of 1,
        // 4 remain.
        foreach (var booster in Booster.Both(Contexts.core).Where(booster => use.key == booster.UseKey))
            booster.Units -= use.Price;
    }
}
