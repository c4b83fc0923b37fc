/*
 * Runs boosters that last for a span of time. An inventory item gets its end time on first sight,
 * is tracked by a core entity, and pushes the booster's MaxTime forward. Opening the booster
 * choice compares MaxTime with the current time to set the selection. On clock updates, lapsed
 * items are deleted and their entities flagged, and DestroyBoosterSystem then removes the flagged
 * entities.
 */
using Orvane;
using Quorinhold.Economy;
using static Quorinhold.Economy.ZYVConstant.MutableProperties;

namespace Quorinhold.Meta.Boosters;

/// <summary>
/// Starts a new timed booster where the last one ends, adopts one that is running, and deletes one that has lapsed.
/// </summary>
abstract class CreateTimeyBoosterSystem(Contexts contexts, Booster booster)
    : FoundationSystem(contexts, FoundationMatcher.InventoryItem)
{
    protected override bool Filter(FoundationEntity entity) => entity.hasInventoryItem
        && entity.inventoryItem.value is { hasBeenDiscarded: false } item && booster.IsTimed(item.definition);

    protected override void Execute(FoundationEntity entity)
    {
        var item = entity.inventoryItem.value;
        var (now, latest, end) = (Booster.Now, booster.MaxTime ?? 0, item.GetMutableProperty(EndTime).AsDouble());
        // An end of 0 means the item has not been started. It is queued behind the time already
        // running: at now 1000 with latest 1600, a span of 3600 ends at 5200. Writing the end back
        // to the item makes later passes adopt it instead of extending it again.
        if (end == 0)
        {
            end = Math.Max(now, latest) + Booster.SpanOf(item.definition);
            item.SetMutableProperty(EndTime, end);
        }
        else if (end <= now)
        {
            // Returning here keeps a lapsed item from getting an entity or affecting MaxTime.
            ZYVService.InventoryService.DeleteItem(item);
            return;
        }

        // Taking the maximum lets items be adopted in any order without an earlier end shortening
        // the booster.
        booster.SetMaxTime(Math.Max(latest, end));
        Contexts.core.CreateEntity().AddTimeyBooster(item);
    }
}

sealed class CreateCoreXpTimeyBoosterInventoryEntitiesSystem(Contexts contexts)
    : CreateTimeyBoosterSystem(contexts, new XpBooster(contexts.core));

sealed class CreateCoreTrophyTimeyBoosterInventoryEntitiesSystem(Contexts contexts)
    : CreateTimeyBoosterSystem(contexts, new TrophyBooster(contexts.core));

abstract class BuyPerHourBoosterSystem(Contexts contexts, Booster booster) : TransactionSuccessSystem(contexts)
{
    protected override void Execute(VirtualTransaction hours)
    {
        // Remaining time is extended, while lapsed time is ignored: at now 1000 with a stored 400,
        // a span of 3600 gives 4600, not 4000.
        if (booster.IsTimed(hours))
            booster.SetPerHourActiveTime(Math.Max(Booster.Now, booster.PerHourActiveTime ?? 0) + Booster.SpanOf(hours));
    }
}

sealed class BuyXpPerHourBoosterTransactionSuccessSystem(Contexts contexts)
    : BuyPerHourBoosterSystem(contexts, new XpBooster(contexts.core));

sealed class BuyTrophyPerHourBoosterTransactionSuccessSystem(Contexts contexts)
    : BuyPerHourBoosterSystem(contexts, new TrophyBooster(contexts.core));

/// <summary>When the choice of boosters opens, selects a booster whose time is running.</summary>
abstract class CheckPerHourBoosterSystem(Contexts contexts, Booster booster)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.ShowSelectBoosterView.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isShowSelectBoosterView && booster.MaxTime is not null;

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        var isRunning = booster.MaxTime >= Booster.Now;
        // A running booster is selected and marked as in time mode. Once lapsed, both flags are
        // cleared, but only if time mode had been on. Otherwise the selection is left alone, so a
        // booster chosen for its units stays chosen.
        if (isRunning || booster.IsActiveInTimeMode)
            booster.IsSelected = booster.IsActiveInTimeMode = isRunning;
    }
}

sealed class CheckXpBoosterPerHourIsActiveOrNotSystem(Contexts contexts)
    : CheckPerHourBoosterSystem(contexts, new XpBooster(contexts.core));

sealed class CheckTrophyBoosterPerHourIsActiveOrNotSystem(Contexts contexts)
    : CheckPerHourBoosterSystem(contexts, new TrophyBooster(contexts.core));

/// <summary>Deletes timed boosters as they lapse. The selection stays until it is next opened.</summary>
abstract class CheckBoostersEndTimeSystem(Contexts contexts, Booster booster)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.HokmDeltaTime.Added())
{
    /// <summary>
    /// Holds the timed entities of both boosters, so the loop must check the tag to leave the other
    /// booster's items alone.
    /// </summary>
    readonly Group<CoreEntity> running = contexts.core.GetGroup(CoreMatcher.TimeyBooster);

    protected override bool Filter(GameEntity entity) => booster.MaxTime is not null;

    protected override void Execute(IReadOnlyList<GameEntity> entities)
    {
        var now = Booster.Now;
        foreach (var entity in running)
        {
            if (entity.timeyBooster.value is { hasBeenDiscarded: false } item && item.definition.HasTag(booster.Tag)
                && Math.Round(item.GetMutableProperty(EndTime).AsDouble()) < now)
            {
                // Flags the entity instead of destroying it, because destroying it here would
                // change the group while it is being enumerated.
                entity.isDestroyBooster = true;
                ZYVService.InventoryService.DeleteItem(item);
            }
        }
    }
}

sealed class CheckXpBoostersEndTimeSystem(Contexts contexts)
    : CheckBoostersEndTimeSystem(contexts, new XpBooster(contexts.core));

sealed class CheckTrophyBoostersEndTimeSystem(Contexts contexts)
    : CheckBoostersEndTimeSystem(contexts, new TrophyBooster(contexts.core));

sealed class DestroyBoosterSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.DestroyBooster.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isDestroyBooster;

    protected override void Execute(CoreEntity entity) => entity.Destroy();
}
