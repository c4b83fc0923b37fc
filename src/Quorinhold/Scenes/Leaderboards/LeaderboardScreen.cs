/*
 * Assembles the leaderboard page once, when the menu is built, and adds the menu button that shows
 * it. Each board with a public view gets a panel and a tab bound to it, and all panels share one
 * handler. That handler is asked for the leaderboards on every showing of the page, and closes the
 * tooltips on a tap or when the page hides.
 */
using Quorinhold.App.Registry;
using Quorinhold.Meta.Leaderboards;
using Quorinhold.Meta.Leaderboards.Views;
using Quorinhold.Meta.Rewards;
using Quorinhold.Scenes.Kit;
using Quorinhold.Scenes.Shell;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Scenes.Leaderboards;

/// <summary>The leaderboards: a tab and a panel for each board, their pop-ups, and the menu's button.</summary>
static class LeaderboardScreen
{
    public static void Build(MainMenuScreen menu)
    {
        var page = new Page("Landing", "Leaderboard");
        var handler = page.Root.Add<LeaderboardHandler>();
        page.Header("LeaderboardTable/title");
        var tabs = page.Body.Tabs();
        var area = page.Body.Area("Boards");

        List<LeaderboardContainerView> panels = [];
        var config = LeaderboardService.instance?.LeaderboardConfig;
        // Without a service or a config the loop runs over nothing, leaving a page without tabs.
        foreach (var board in config?.configs.Where(board => board.HasPublicView) ?? [])
        {
            var name = board.StatisticsName;
            // A board with no reward table falls back to an empty list below and so shows no
            // prizes.
            var rewards = config?.leaderboardRewardData.Find(table => table.selectedLeaderboard == name)?.RewardData;
            panels.Add(BoardPanel.Build(area, board, rewards ?? [], handler, Retry));

            // The last panel is the one just added, which pairs each tab with its own board.
            var tab = tabs.Tab($"{name}Tab", $"LeaderboardTable/{name}Tab", panels[^1]);
            tab.With(new LeaderboardTabView { tabLabel = tab.Caption, selectedLeaderboard = name })
                .With(new LeaderboardInstantiateHandler { selectedLeaderboard = name });
        }

        page.Root.Add<TapGesture>().Tapped += _ => handler.HideAllLeaderboardToolTip();
        page.View.Hiding += handler.HideAllLeaderboardToolTip;
        page.View.Hiding += () => VelmorApp.Services.Get<IZYVTooltipService>()?.HideTooltip();
        page.View.Showing += handler.requestLeaderboards;
        page.View.Showing += () => PlayFabConnection.Instance?.SendFirebaseAnalyticsEvent("LeaderBoard_Clicked");
        menu.AddErrand("Leaderboards", "trophy", "LeaderboardTable/errand", page.Show);

        ReportPopup.Build();
        PeriodRewardPopup.Build();

        // Captures the list itself, so a retry pressed on one board reaches every panel, including
        // those added after it.
        void Retry() => panels.ForEach(panel => panel.Status.Retry());
    }
}
