using Quorinhold.Economy;
using Quorinhold.Meta.Leaderboards.Views;

namespace Quorinhold.Meta.Leaderboards;

/// <summary>The panel of one board, as the systems see it.</summary>
interface ILeaderboardPanel
{
    /// <summary>The board's name, in exactly its case.</summary>
    string selectedLeaderboard { get; }

    /// <summary>Called once, when both the panel and its board's entity exist.</summary>
    void InitListener(CoreEntity board);
}

// The panels and countdowns of the leaderboard screen.
sealed partial class LeaderboardService
{
    readonly List<ILeaderboardPanel> leaderboardContainers = [];
    readonly List<LeaderboardTimerView> leaderboardTimerViews = [];
    readonly HashSet<ILeaderboardPanel> linkedPanels = [];

    /// <summary>The records of the named board, or their owners' profiles, could not be fetched.</summary>
    public event Action<string>? LoadFailed;

    /// <summary>The id of a board's countdown in the timer service.</summary>
    public static string GetLeaderboardTimerName(string leaderboardName) => $"leaderboard_{leaderboardName}";

    /// <summary>Takes a new panel in, and links it at once when its board was loaded in an earlier scene.</summary>
    public void AddPanel(ILeaderboardPanel panel, LeaderboardTimerView? countdown)
    {
        if (leaderboardContainers.Contains(panel))
            return;

        leaderboardContainers.Add(panel);
        if (countdown is not null)
            leaderboardTimerViews.Add(countdown);
        if (Core.GetEntityWithLeaderboard(panel.selectedLeaderboard) is { } board)
            LinkPanel(board);
    }

    public void RemovePanel(ILeaderboardPanel panel, LeaderboardTimerView? countdown)
    {
        leaderboardContainers.Remove(panel);
        linkedPanels.Remove(panel);
        if (countdown is not null)
            leaderboardTimerViews.Remove(countdown);
    }

    /// <summary>Links the board's panel, if it has one that is not linked yet.</summary>
    public void LinkPanel(CoreEntity board)
    {
        var name = board.leaderboard.value;
        var found = leaderboardContainers.Find(panel => panel.selectedLeaderboard == name);
        if (found is not null && linkedPanels.Add(found))
            found.InitListener(board);
    }

    /// <summary>Attaches the board's countdown view to its timer, if there are both.</summary>
    public void AttachCountdown(string leaderboardName)
    {
        var timerId = GetLeaderboardTimerName(leaderboardName);
        var view = leaderboardTimerViews.Find(
            view => leaderboardName.Equals(view.selectedLeaderboard, StringComparison.OrdinalIgnoreCase));
        var timers = ZYVService.TimerService;
        if (view is null || FindConfig(leaderboardName) is not { HasFrequency: true } || !timers.HasTimer(timerId))
            return;

        var timer = timers.GetTimer(timerId, duration: 0, isDescending: true);
        timer.AddView(view);
        timer.Release();
    }

    /// <summary>Raises <see cref="LoadFailed"/> a frame later, when the panel knows that the load began.</summary>
    public async Task AnnounceFailure(string leaderboardName)
    {
        await Wait.NextFrame(Lifetime);
        LoadFailed?.Invoke(leaderboardName);
    }

    public void HideAllLeaderboardTooltips() => Core.CreateEntity().isHideAllLeaderboardTooltips = true;
}
