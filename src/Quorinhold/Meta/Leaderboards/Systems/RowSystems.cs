/*
 * Splits a loaded board between the podium and the list. The arrival of profiles triggers both
 * systems, and each puts its share on short-lived carrier entities, whose components raise the
 * events that the views hear. The base class owns the carriers and destroys them in its cleanup.
 */
using Nakama;

namespace Quorinhold.Meta.Leaderboards.Systems;

/// <summary>
/// Hands a board's records to its views once their owners' profiles are there. The entities that carry them last
/// until the end of the frame, by when their events have been delivered.
/// </summary>
abstract class BoardRowsSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.LeaderboardMembersAvatarURL.Added()), ICleanupSystem
{
    /// <summary>
    /// The podium takes the first three records and the list the ranks above three: of ranks 1 to
    /// 5, the list gets 4 and 5.
    /// </summary>
    public const int PodiumSize = 3;

    readonly List<CoreEntity> carriers = [];

    public void Cleanup()
    {
        foreach (var carrier in carriers)
            carrier.Destroy();
        // The list must be emptied, or the next cleanup would destroy the same entities again.
        carriers.Clear();
    }

    protected abstract void HandOver(string board, List<IApiLeaderboardRecord> records);

    protected CoreEntity NewCarrier()
    {
        carriers.Add(contexts.core.CreateEntity());
        return carriers[^1];
    }

    protected sealed override bool Filter(CoreEntity entity) =>
        entity is { hasLeaderboardMembersAvatarURL: true, hasLeaderboardEntries: true };

    protected sealed override void Execute(CoreEntity entity) =>
        HandOver(entity.leaderboard.value, entity.leaderboardEntries.values);
}

sealed class CreateTop3LeaderboardsEntitiesSystem(Contexts contexts) : BoardRowsSystem(contexts)
{
    protected override void HandOver(string board, List<IApiLeaderboardRecord> records)
    {
        // One carrier for each record, since the component holds a single one; a shorter list
        // leaves places without an event.
        foreach (var record in records.Take(PodiumSize))
            NewCarrier().ReplaceTopLeaderBoardPlayerEntry(board, record);
    }
}

sealed class CreateRestLeaderboardEntriesSystem(Contexts contexts) : BoardRowsSystem(contexts)
{
    protected override void HandOver(string board, List<IApiLeaderboardRecord> records)
    {
        // Neither the list nor a podium place accepts a record without a readable rank, so the
        // warning explains its absence.
        foreach (var record in records.Where(record => record.ParseRank() is null))
        {
            Log.Warning(
                $"[Leaderboard] Record for owner '{record.OwnerId}' on '{board}' has an unparseable Rank "
                + $"('{record.Rank}'). Check that the board was created with ranks enabled.");
        }

        // A null rank fails this comparison too, and when no rows remain no event is raised.
        if (records.FindAll(record => record.ParseRank() > PodiumSize) is { Count: > 0 } rows)
            NewCarrier().ReplaceInstantiateLeaderboardEntries(rows, board);
    }
}
