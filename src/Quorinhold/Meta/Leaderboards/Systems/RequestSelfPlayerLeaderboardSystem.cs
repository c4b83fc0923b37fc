using Nakama;
using Quorinhold.Backend;

namespace Quorinhold.Meta.Leaderboards.Systems;

/// <summary>Fetches the player's own record on a requested board.</summary>
sealed class RequestSelfPlayerLeaderboardSystem(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.RequestLeaderboard.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasRequestLeaderboard;

    protected override void Execute(CoreEntity entity)
    {
        var name = entity.requestLeaderboard.value.StatisticsName;

        // The old record goes with the old rows: in a new period the player may have none.
        contexts.core.GetEntityWithSelfPlayerLeaderboardEntry(name)?.Destroy();
        VelmorNakamaService.Required
            .ListLeaderboardRecordsAroundOwnerAsync(
                name, limit: 1, list => Store(name, list), error => Log.Info($"{error}{name}"))
            .Forget();
    }

    void Store(string name, IApiLeaderboardRecordList list)
    {
        if (list.Records.FirstOrDefault() is not { } own)
            return;

        var holder = contexts.core.GetEntityWithSelfPlayerLeaderboardEntry(name) ?? contexts.core.CreateEntity();
        holder.ReplaceSelfPlayerLeaderboardEntry(name, own);
    }
}
