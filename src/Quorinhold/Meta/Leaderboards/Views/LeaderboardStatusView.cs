using Quorinhold.Meta.Leaderboards.Systems;

namespace Quorinhold.Meta.Leaderboards.Views;

/// <summary>Says why a board's list has no rows: it is loading, out of reach, empty, or ends at the podium.</summary>
sealed class LeaderboardStatusView : Component, IAnyLeaderboardMembersAvatarURLListener
{
    public required LeaderboardConfigInstance Board { get; init; }

    public required SceneObject Loading { get; init; }
    public required SceneObject Offline { get; init; }
    public required SceneObject Empty { get; init; }
    public required SceneObject PodiumOnly { get; init; }

    /// <summary>Loads the board again if its last load failed, without waiting for the cooldown.</summary>
    public void Retry()
    {
        if (!Offline.Active)
            return;

        Show(Loading);
        Board.requestLeaderboard();
    }

    public void ShowLoading() => Show(Loading);

    public void OnAnyLeaderboardMembersAvatarURL(CoreEntity entity, Dictionary<string, string?> value)
    {
        if (entity.leaderboard.value != Board.StatisticsName)
            return;

        Show(entity.leaderboardEntries.values.Count switch
        {
            0 => Empty,
            <= BoardRowsSystem.PodiumSize => PodiumOnly,
            _ => null,
        });
    }

    protected override void OnCreate()
    {
        Contexts.sharedInstance.core.getAnyUniqueEntity().AddAnyLeaderboardMembersAvatarURLListener(this);
        LeaderboardService.instance?.LoadFailed += OnLoadFailed;
        Show(Loading);
    }

    void OnLoadFailed(string board)
    {
        if (board == Board.StatisticsName)
            Show(Offline);
    }

    void Show(SceneObject? notice)
    {
        foreach (var candidate in new[] { Loading, Offline, Empty, PodiumOnly })
            candidate.Active = candidate == notice;
    }
}
