/*
 * Moves balances, recharge times, inventories, catalogs and stores from result entities into the
 * Core context. The login systems turn parts of the login payload into the same result components
 * that an inventory request yields, so one keeping system for each kind serves both sources. A
 * purchase joins that path too, with an inventory result built from the known and the bought
 * items. The keeping systems replace the stored value, so a result has to carry the whole value
 * and not just a change.
 */
using Quorinhold.Protocol.Players;

namespace Quorinhold.Services.PlayFab.Systems;

/// <summary>Passes the login's balances on. A login without any leaves the player with none.</summary>
sealed class CheckVirtualCurrencyOnLoginSystem(Contexts contexts) : LoginPayloadSystem(contexts)
{
    protected override void Read(LoginInfoPayload payload) =>
        NewGameEntity().AddPlayfabGetVirtualCurrnecyResult(payload.UserVirtualCurrency ?? []);
}

sealed class CheckVirtualCurrencyRechargeTimeOnLoginResultSystem(Contexts contexts) : LoginPayloadSystem(contexts)
{
    protected override void Read(LoginInfoPayload payload)
    {
        // Without recharge times no result is made, so those already held stay. This differs from
        // the balances, which a login without any empties.
        if (payload.UserVirtualCurrencyRechargeTimes is { } times)
            NewGameEntity().AddPlayfabGetVirtualCurrnecyRechargeTimeResult(times);
    }
}

sealed class CheckUserInventoryOnLoginResultSystem(Contexts contexts) : LoginPayloadSystem(contexts)
{
    protected override void Read(LoginInfoPayload payload)
    {
        // A null inventory means that the login did not bring one, not that the player owns
        // nothing, so it must not replace the items held.
        if (payload.UserInventory is { } inventory)
            NewGameEntity().AddPlayfabGetUserInventoryResult(inventory);
    }
}

/// <summary>Appends the bought items to the known inventory, without reading it again.</summary>
sealed class UpdateInventoryOnPurchaseResultSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.PlayfabPurchaseItemResult.Added())
{
    protected override bool Filter(GameEntity entity) => entity.hasPlayfabPurchaseItemResult;

    // One result for the whole frame: with one each, the last would replace the others' items.
    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var player = contexts.core.RequirePlayfab();
        // When no inventory has been read yet, the new one starts from nothing and holds only the
        // bought items.
        var known = player.hasPlayfabUserInventory ? player.playfabUserInventory.value : [];
        var bought = entities.SelectMany(entity => entity.playfabPurchaseItemResult.value.Items);
        // With three known items and two purchases in the frame, of one and two items, this makes
        // one result with six. The known items must be in it, because the keeping system replaces
        // the old list.
        contexts.game.CreateEntity().AddPlayfabGetUserInventoryResult([.. known, .. bought]);
    }
}

sealed class CreateVirtualCurrencyOnInventoryResultSystem(Contexts contexts) : PlayfabKeepResultSystem(
    contexts, GameMatcher.PlayfabGetVirtualCurrnecyResult,
    (result, player) => player.ReplacePlayfabVirtualCurrency(result.playfabGetVirtualCurrnecyResult.value));

sealed class CreateVirtualCurrencyRechargeTimeOnInventoryResultSystem(Contexts contexts) : PlayfabKeepResultSystem(
    contexts, GameMatcher.PlayfabGetVirtualCurrnecyRechargeTimeResult,
    (result, player) => player.ReplacePlayfabVirtualCurrencyRechargeTime(
        result.playfabGetVirtualCurrnecyRechargeTimeResult.value));

sealed class CreateUserInventoryOnGetuserInventoryResultSystem(Contexts contexts) : PlayfabKeepResultSystem(
    contexts, GameMatcher.PlayfabGetUserInventoryResult,
    (result, player) => player.ReplacePlayfabUserInventory(result.playfabGetUserInventoryResult.value));

/// <summary>Keeps one Core entity for each catalog version, with the items last read.</summary>
sealed class CreateCatalogItemOnGetCatalogResultSystem(Contexts contexts)
    : PlayfabGameSystem(contexts, GameMatcher.PlayfabGetCatalogItemResult)
{
    protected override void Execute(GameEntity entity)
    {
        var (request, items) = entity.playfabGetCatalogItemResult.value;
        // The version is the key by which the entity is found again, so a request that named none
        // still needs one that is not null.
        var version = request.CatalogVersion ?? "";
        // A second read of the same version finds the entity of the first and only renews its
        // items. Creating one without looking would leave two entities with the same version.
        var catalog = Core.GetEntityWithPlayfabCatalogVersion(version) ?? Core.CreateEntity();
        catalog.ReplacePlayfabCatalogVersion(version);
        catalog.ReplacePlayfabCatalogItems(items);
        entity.isPlayfabDestroyed = true;
    }
}

sealed class CreateStoreItemOnStoreItemResultSystem(Contexts contexts)
    : PlayfabGameSystem(contexts, GameMatcher.PlayfabGetStoreItemsResult)
{
    protected override void Execute(GameEntity entity)
    {
        var (storeId, items) = entity.playfabGetStoreItemsResult.value;
        var store = Core.CreateEntity();
        store.AddPlayfabStoreId(storeId);
        store.AddPlayfabStoreItems(items);
    }
}
