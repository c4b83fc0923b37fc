/*
 * Keeps the player's statistics on the PlayFab entity and sends changes to them. A fetch or a
 * login puts its list on a new Game entity, from which it is copied to the player's entity.
 * Changes wait on Core entities as PendingPlayerStatisticsUpdate until StatisticsUpdatePass lets
 * them through; they are then gathered into one request entity, which
 * InstantUpdatePlayerStatisticsSystem sends. The flag UpdatingPlayfabStatistics on the Core
 * context is shared by all this: while it is set new requests wait, and its removal wakes them.
 */
using Quorinhold.Protocol.Players;
using Velmor.Platform.Players;

namespace Quorinhold.Services.PlayFab.Systems;

sealed class RequestPlayerStatisticsSystem(Contexts contexts)
    : PlayfabReadSystem(contexts, GameMatcher.GetPlayerStatistics)
{
    /// <summary>
    /// The answer goes on a new entity, not on the asking ones, so that a fetch and a login end in
    /// the same component and are kept by the same system.
    /// </summary>
    protected override void Execute(IReadOnlyList<GameEntity> entities) => PlayerClient.Call(
        new GetPlayerStatisticsRequest(), result => NewGameEntity().AddGetPlayerStatisticsResult(result.Statistics));
}

sealed class CheckPlayerStatisticsOnLoginSystem(Contexts contexts) : LoginPayloadSystem(contexts)
{
    protected override void Read(LoginInfoPayload payload)
    {
        // A login without statistics makes no result and leaves the kept list as it was. An empty
        // list does make one, and so empties the kept list.
        if (payload.PlayerStatistics is { } statistics)
            NewGameEntity().AddGetPlayerStatisticsResult(statistics);
    }
}

sealed class CreatePlaterStatisticsSystem(Contexts contexts)
    : PlayfabGameSystem(contexts, GameMatcher.GetPlayerStatisticsResult)
{
    /// <summary>
    /// Replaces the whole list and merges nothing: a statistic that the result lacks is no longer
    /// known.
    /// </summary>
    protected override void Execute(GameEntity entity) =>
        PlayfabEntity.ReplacePlayerStatistics(entity.getPlayerStatisticsResult.value);
}

/// <summary>Announces the waiting changes again, so that whatever passes them on takes another look.</summary>
abstract class AnnouncePendingStatisticsSystem(Contexts contexts, Trigger<CoreEntity> trigger)
    : ReactiveSystem<CoreEntity>(contexts.core, trigger)
{
    readonly Group<CoreEntity> waiting = contexts.core.GetGroup(CoreMatcher.PendingPlayerStatisticsUpdate);

    protected sealed override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        // A change marked as destroyed is already part of a request; announcing it again could
        // send it twice.
        foreach (var entity in waiting.GetEntities().Where(entity => !entity.isPlayfabDestroyed))
        {
            var change = entity.pendingPlayerStatisticsUpdate;
            // The values stay the same. The replacement itself is the announcement.
            entity.ReplacePendingPlayerStatisticsUpdate(change.stastisticsName, change.value);
        }
    }
}

/// <summary>
/// Changes made before the login are held back for want of a PlayfabId, so its arrival is the time
/// to announce them.
/// </summary>
sealed class TriggersPendingRequests_PlayfabId_System(Contexts contexts)
    : AnnouncePendingStatisticsSystem(contexts, CoreMatcher.PlayfabId.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasPlayfabId;
}

sealed class TriggersPendingStatisticsUpdateRequests_UpdatingStatisticsRemoved_System(Contexts contexts)
    : AnnouncePendingStatisticsSystem(contexts, CoreMatcher.UpdatingPlayfabStatistics.Removed());

/// <summary>Batches the changes that may be sent. One whose value the service holds already goes on waiting.</summary>
sealed class ProcessPendingUpdateStatisticsRequests_PendingPlayerStatistics_System(Contexts contexts)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.StatisticsUpdatePass.Added())
{
    /// <summary>
    /// The trigger is StatisticsUpdatePass, not the change itself, so a change refused here is
    /// looked at again only when that mark is added anew.
    /// </summary>
    protected override bool Filter(CoreEntity entity) =>
        entity is { isStatisticsUpdatePass: true, hasPendingPlayerStatisticsUpdate: true }
        && contexts.core.playfabEntity is { hasPlayfabId: true };

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        var player = contexts.core.RequirePlayfab();
        // With no statistics fetched yet the list is empty, and every change counts as new.
        var held = player.hasPlayerStatistics ? player.playerStatistics.value : [];
        var updates = new List<StatisticUpdate>();
        foreach (var entity in entities)
        {
            var change = entity.pendingPlayerStatisticsUpdate;
            // Only an equal value is held back, not a lower one. If the service holds 10, a change
            // to 10 waits, while 8 and 12 are both sent.
            if (held.Exists(known => known.StatisticName == change.stastisticsName && known.Value == change.value))
                continue;

            updates.Add(new(change.stastisticsName, change.value));
            // The request carries the change from here on, so its own entity can go.
            entity.isPlayfabDestroyed = true;
        }

        if (updates.Count > 0)
            InstantUpdatePlayerStatisticsSystem.Request(contexts.core, updates);
    }
}

/// <summary>Sends the instant requests. Those made while an update is in flight go when it has ended.</summary>
sealed class InstantUpdatePlayerStatisticsSystem(Contexts contexts) : ReactiveSystem<CoreEntity>(
    contexts.core, CoreMatcher.RequestUpdatePlayerStatistics.Added(), CoreMatcher.UpdatingPlayfabStatistics.Removed())
{
    readonly Group<CoreEntity> unsent = contexts.core.GetGroup(CoreMatcher
        .AllOf(CoreMatcher.RequestUpdatePlayerStatistics, CoreMatcher.InstantUpdatePlayerStatistics)
        .NoneOf(CoreMatcher.PlayfabDestroyed));

    /// <summary>
    /// Both components are needed: an entity with only one of them is not in the unsent group.
    /// </summary>
    public static void Request(CoreContext core, List<StatisticUpdate> updates)
    {
        var request = core.CreateEntity();
        request.AddRequestUpdatePlayerStatistics(new(updates));
        request.isInstantUpdatePlayerStatistics = true;
    }

    protected override void Execute(IReadOnlyList<CoreEntity> entities)
    {
        // The requests stay in the unsent group, and the removal of the flag runs this method
        // again. That is why it works from the group and not from the entities passed in.
        if (contexts.core.isUpdatingPlayfabStatistics)
            return;

        foreach (var entity in unsent.GetEntities())
        {
            // Set before Send, which clears the flag at its end. A call that completes at once
            // would otherwise have its clearing overwritten.
            contexts.core.isUpdatingPlayfabStatistics = true;
            Send(entity.requestUpdatePlayerStatistics.value).Forget();
            entity.isPlayfabDestroyed = true;
        }
    }

    async Task Send(UpdatePlayerStatisticsRequest request)
    {
        var (_, error) = await PlayerClient.CallAsync(request);
        foreach (var (name, value) in request.Statistics)
        {
            Log.Info(error is null ? $"Statistics Updated: {name}" : $"Statistics update Failed: {name}");
            if (error is null)
                contexts.core.CreateEntity().AddInstantUpdatePlayerStatisticsSuccss(name, value);
        }

        // Done last, when the success entities exist, because the removal wakes both the unsent
        // requests and the announcing of waiting changes.
        contexts.core.isUpdatingPlayfabStatistics = false;
    }
}
