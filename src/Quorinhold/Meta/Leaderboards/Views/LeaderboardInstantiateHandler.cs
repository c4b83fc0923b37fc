namespace Quorinhold.Meta.Leaderboards.Views;

/// <summary>Announces that the tab of a board has been created.</summary>
sealed class LeaderboardInstantiateHandler : Component
{
    public required string selectedLeaderboard { get; init; }

    public IReadOnlyList<string> LoadStatisticsNames() => LeaderboardConfig.LoadStatisticsNames();

    protected override void OnCreate() =>
        Contexts.sharedInstance.core.CreateEntity().ReplaceLeaderboardTabInstantiated(selectedLeaderboard);
}
