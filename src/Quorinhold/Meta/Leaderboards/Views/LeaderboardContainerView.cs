using Nakama;
using Quorinhold.Backend;
using Quorinhold.Meta.Leaderboards.Rows;
using Quorinhold.Meta.Leaderboards.Tooltips;

namespace Quorinhold.Meta.Leaderboards.Views;

/// <summary>The panel of one board. It makes the rows from rank 4 on, and empties itself for each new load.</summary>
sealed class LeaderboardContainerView
    : Component, ILeaderboardPanel, IAnyInstantiateLeaderboardEntriesListener, IDeleteLeaderboardEntriesListener
{
    readonly List<LeaderboardEntryToolTipView> rows = [];

    public required string selectedLeaderboard { get; init; }

    /// <summary>The icon of the board's statistic.</summary>
    public Sprite? statisticsSprite { get; init; }

    public required IReadOnlyList<Top3PlayerView> Top3PlayerViews { get; init; }

    public required SelfLeaderboardEntryView StaticSelfLeaderboardEntryView { get; init; }

    /// <summary>Hides the pinned row while the player's row in the list can be seen.</summary>
    public required ScrollVisibilityController PinnedRowVisibility { get; init; }

    /// <summary>The root of a row carries a <see cref="LeaderboardEntryView"/> and its tooltip view.</summary>
    public required Template RowTemplate { get; init; }

    public required Template OwnRowTemplate { get; init; }

    public required LeaderboardStatusView Status { get; init; }

    /// <summary>Null on a board that never resets.</summary>
    public LeaderboardTimerView? LeaderboardTimerView { get; init; }

    public required SceneObject leaderboardEntryInstantiationTarget { get; init; }

    static CoreContext Core => Contexts.sharedInstance.core;

    IEnumerable<LeaderboardPlayerView> staticViews => [.. Top3PlayerViews, StaticSelfLeaderboardEntryView];

    public IReadOnlyList<string> LoadStatisticsNames() => LeaderboardConfig.LoadStatisticsNames();

    public void InitListener(CoreEntity board)
    {
        Owner.Link(board);
        board.AddDeleteLeaderboardEntriesListener(this);
        Core.CreateEntity().ReplaceLeaderboardOnInstantiated(selectedLeaderboard);
    }

    public void setStatisticsForTop3()
    {
        foreach (var view in Top3PlayerViews)
            view.setStatisticsImage(statisticsSprite);
    }

    public void OnAnyInstantiateLeaderboardEntries(
        CoreEntity entity, List<IApiLeaderboardRecord> records, LeaderboardEnumValue board)
    {
        if (board.value != selectedLeaderboard)
            return;

        // The answers to two loads can follow each other with no removal in between.
        RemoveRows();
        var userId = VelmorNakamaService.Required.UserId;
        foreach (var record in records)
        {
            var isOwn = record.OwnerId == userId;
            var row = AddRow(isOwn ? OwnRowTemplate : RowTemplate, record);
            if (isOwn)
                Pin(row, record);
        }
    }

    public void OnDeleteLeaderboardEntries(CoreEntity entity)
    {
        Clear();
        Status.ShowLoading();
    }

    protected override void OnCreate()
    {
        Core.getAnyUniqueEntity().AddAnyInstantiateLeaderboardEntriesListener(this);
        setStatisticsForTop3();
        StaticSelfLeaderboardEntryView.setStatisticsImage(statisticsSprite);
        if (LeaderboardService.instance is not { } service)
        {
            Log.Error(
                "[Leaderboard] No LeaderboardService in the scene; this container's timer will never receive "
                + "countdown updates.");
            return;
        }

        service.AddPanel(this, LeaderboardTimerView);
        WhenDestroyed(() => service.RemovePanel(this, LeaderboardTimerView));
    }

    protected override void OnDestroy() => Clear();

    SceneObject AddRow(Template template, IApiLeaderboardRecord record)
    {
        var row = template.Instantiate(leaderboardEntryInstantiationTarget).Require<LeaderboardEntryView>();
        rows.Add(row.Tooltip);
        row.Tooltip.InitListener(Core.GetEntityWithLeaderboardRecord(record));
        row.setStatisticsImage(statisticsSprite);
        row.setValues(record, selectedLeaderboard);
        return row.Owner;
    }

    // The pinned row is not bound to the record's entity: a tap would open its tooltip and the list row's together.
    void Pin(SceneObject ownRow, IApiLeaderboardRecord record)
    {
        StaticSelfLeaderboardEntryView.setValues(record, selectedLeaderboard);
        PinnedRowVisibility.objRect = ownRow;
    }

    void Clear()
    {
        RemoveRows();
        foreach (var view in staticViews)
            view.Blank();
    }

    void RemoveRows()
    {
        rows.ForEach(row => row.DestroyEntryAndEntity());
        rows.Clear();
        PinnedRowVisibility.objRect = null;
    }
}
