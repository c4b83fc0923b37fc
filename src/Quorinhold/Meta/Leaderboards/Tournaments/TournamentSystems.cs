using Quorinhold.Meta.Leaderboards.Systems;

namespace Quorinhold.Meta.Leaderboards.Tournaments;

// No feature holds these systems: add them to LeaderboardFeature when a tournament gets a panel.

/// <summary>Shows a fetched tournament as a board.</summary>
sealed class MakesTournamentView_InitializeTournament_System(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.InitializeTournament.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasInitializeTournament;

    protected override void Execute(CoreEntity entity)
    {
        var tournament = entity.initializeTournament;
        var board = contexts.core.OpenBoard(tournament.TournamentName);
        board.RestartCountdown(tournament.TournamentName, DateTimeOffset.FromUnixTimeSeconds(tournament.EndActive));
        contexts.core.FillBoard(board, [.. tournament.RecordList.Records]);
    }
}

/// <summary>Notices a fetched tournament, and deliberately fetches nothing: a tournament has no pinned row.</summary>
sealed class RequestSelfPlayerTournamentSystem(Contexts contexts)
    : ReactiveSystem<CoreEntity>(contexts.core, CoreMatcher.InitializeTournament.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasInitializeTournament;

    protected override void Execute(IReadOnlyList<CoreEntity> entities) { }
}

/// <summary>Announces each statistic that the player service has taken as an addition to its sum.</summary>
sealed class MakesUpdateSumStatistics_InstantUpdatePlayerStatisticsSuccss_System(Contexts contexts)
    : PerEntitySystem<CoreEntity>(contexts.core, CoreMatcher.InstantUpdatePlayerStatisticsSuccss.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.hasInstantUpdatePlayerStatisticsSuccss;

    protected override void Execute(CoreEntity entity)
    {
        var sent = entity.instantUpdatePlayerStatisticsSuccss;
        contexts.core.CreateEntity().ReplaceUpdateSumStatistics(sent.statisticsName, sent.value);
    }
}
