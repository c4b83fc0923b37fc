/*
 * Lays out one leaderboard as a column and hands its parts to a single LeaderboardContainerView,
 * which it returns. Build works downwards: a bar with a countdown or an all-time text and one
 * prize per reward band, then the podium, then a well. The well holds the scrolling list, the
 * status notices and the pinned row together, so the list's padding has to leave room for that
 * row. No player data is set here; the view gets the widgets, the row templates and the object
 * under which rows are to be created.
 */
using Quorinhold.App.Utilities;
using Quorinhold.Meta.Leaderboards;
using Quorinhold.Meta.Leaderboards.Tooltips;
using Quorinhold.Meta.Leaderboards.Views;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Leaderboards;

/// <summary>One board from top to bottom: countdown and prizes, the podium, the list with the pinned row.</summary>
static class BoardPanel
{
    /// <summary>
    /// Also spaces the pinned row: half of it insets that row and twice it goes into the room kept
    /// free below the list.
    /// </summary>
    const float ListPadding = 16;
    const float PrizeHeight = 150;

    /// <summary>The chest of the best band is the largest; each of the next is smaller.</summary>
    static readonly float[] ChestSizes = [112, 100, 90, 82];

    /// <summary>
    /// The order of the rewards matters, since a band's position in the list picks the size of its
    /// chest. An empty list gives a bar without prizes.
    /// </summary>
    public static LeaderboardContainerView Build(
        SceneObject area, LeaderboardConfigInstance board, List<LeaderboardRewardDataEntry> rewards,
        LeaderboardHandler handler, Action retry)
    {
        var root = area.Box(board.StatisticsName).Stretched().AsColumn(0);
        var bar = root.Box("Period").Sized(0, PrizeHeight).AsRow(10);
        // Countdown fills the bar as well as returning its view, so it must run before the prizes
        // are added. A board without a frequency leaves this null, and the view below gets no
        // timer.
        var countdown = board.HasFrequency ? Countdown(bar, board.StatisticsName) : null;
        if (countdown is null)
            bar.Text("LeaderboardTable/allTime", TextStyle.Overlay).OneLine().Growing();
        foreach (var (place, band) in rewards.Index())
            Prize(bar, band, place);

        var podium = Podium.Build(root);

        var well = root.Area("Standings").On(Surface.Well with { Fill = Palette.Night.WithAlpha(0.72f) });
        // The bottom padding is 124 + 2 * 16 = 156, so that the last row can scroll clear of the
        // pinned row lying over the list.
        var list = well.Box().Stretched(new Insets(0, 8)).List("Rows", 12)
            .Padded(new Insets(ListPadding, 8, ListPadding, BoardRows.Height + 2 * ListPadding));
        // Scrolling moves the rows, so an open tooltip is closed before it loses the row that it
        // belongs to.
        list.Scrolled += _ => handler.HideAllLeaderboardToolTip();
        var status = Status(well, board, retry);
        var pin = well.Box("Pin").Docked(Anchor.Bottom, BoardRows.Height, ListPadding / 2, -ListPadding / 2);

        // The pinned row and the list's own row are separate objects: the first is built now from
        // BoardRows.Pinned, the second comes from OwnRowTemplate. The visibility offset comes to
        // -0.8 * 124 = -99.2.
        return root.Add(new LeaderboardContainerView
        {
            selectedLeaderboard = board.StatisticsName,
            statisticsSprite = board.StatisticsSprite is { } icon ? Sprite.Load(icon) : null,
            Top3PlayerViews = podium,
            StaticSelfLeaderboardEntryView = BoardRows.Pinned(pin),
            PinnedRowVisibility = pin.Add(new ScrollVisibilityController
            {
                // The row takes over from its copy only when most of it is in view.
                scrollRect = list, CanvasGroup = pin, visibilityOffset = -0.8f * BoardRows.Height,
            }),
            RowTemplate = BoardRows.Other,
            OwnRowTemplate = BoardRows.Own,
            Status = status,
            LeaderboardTimerView = countdown,
            leaderboardEntryInstantiationTarget = list.Content,
        });
    }

    static LeaderboardTimerView Countdown(SceneObject bar, string board)
    {
        var pill = bar.Box("Countdown").Sized(430, 84).On(Surface.Pill).AsRow(12).Padded(24, 0);
        pill.Icon("clock", 48).Tinted(Palette.Saffron);
        bar.Spacer();
        // The spacer before this goes into the bar, pushing the prizes to its far end, while the
        // label goes into the pill. The dashes stand until a time is written.
        var time = pill.Value("--:--:--", TextStyle.Number with { Size = 38 }).OneLine().Aligned(Anchor.Left).Growing();
        return time.Owner.Add(new LeaderboardTimerView
        {
            selectedLeaderboard = board, typeWrite = VelmorUtility.TypeWrite.SmartTimerFormatter,
        });
    }

    /// <summary>
    /// A band of 1 to 1 is 104 wide, shows medal_1 and reads "1"; a band of 4 to 10 is 132 wide,
    /// has no medal and reads "4-10".
    /// </summary>
    static void Prize(SceneObject bar, LeaderboardRewardDataEntry band, int place)
    {
        var prize = bar.Tappable($"Prize{band.from}").Sized(band.from == band.to ? 104 : 132, PrizeHeight)
            .AsColumn(0);
        var chest = prize.Box("Chest").Sized(0, 94);
        // Places past the end of the table keep the last size: place 5 gives index min(5, 3) = 3,
        // so 82.
        chest.Picture("art/ui/chest_closed", ChestSizes[Math.Min(place, ChestSizes.Length - 1)]).At(0, 4);
        // Medals stand for single ranks, so a band of 1 to 3 gets none although it starts at 1.
        if (band.from == band.to && band.from <= 3)
            chest.Picture($"art/ui/medal_{band.from}", 50).At(Anchor.BottomRight, -2, 4);
        var ranks = band.from == band.to ? $"{band.from}" : $"{band.from}-{band.to}";
        // A fixed direction keeps a range such as "4-10" from being turned round in right-to-left
        // languages.
        prize.Box("Ranks").Sized(0, 56).On(Surface.Pill)
            .Value(ranks, TextStyle.Number with { Size = 44 }).OneLine().LeftToRight();
        prize.OnClick(prize.Owner
            .Add(new LeaderboardRewardToolTipView { rewardTransaction = band.transaction, rewardParent = prize.Owner })
            .ShowLeaderboardView);
    }

    /// <summary>
    /// All four notices are built up front at the same spot in the well, so they would overlap if
    /// shown together. LeaderboardStatusView receives them by role.
    /// </summary>
    static LeaderboardStatusView Status(SceneObject well, LeaderboardConfigInstance board, Action retry)
    {
        var loading = Notice("Waiting", "Kit/loading", column => column.Spinner());
        var offline = Notice("Offline", "LeaderboardTable/offline", column => Mark(column, "wifi_off"));
        offline.Button("Retry", "Kit/retry", retry, icon: "refresh");
        return well.Add(new LeaderboardStatusView
        {
            Board = board,
            Loading = loading,
            Offline = offline,
            Empty = Notice("Empty", "LeaderboardTable/empty", column => Mark(column, "crown")),
            PodiumOnly = Notice("PodiumOnly", "LeaderboardTable/podiumOnly", column => Mark(column, "crossword")),
        });

        SceneObject Notice(string name, string key, Action<SceneObject> picture)
        {
            // The picture is added before the text, which puts it on top in the column. A caller
            // may append more to the returned column, as the retry button does.
            var column = well.Column(32).Named(name).At(0, -40).Wide(780);
            picture(column);
            column.Text(key, TextStyle.Body with { Color = Palette.Mist });
            return column;
        }

        static void Mark(SceneObject column, string icon) => column.Icon(icon, 130).Tinted(Palette.Saffron);
    }
}
