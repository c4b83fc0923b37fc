/*
 * Lets the places of the podium pick their own records: each place hears of the top records of any
 * board, and takes one only if the board is its panel's and the rank its own.
 */
using Nakama;

namespace Quorinhold.Meta.Leaderboards.Rows;

/// <summary>A place of the podium: it takes the record of its own rank on its own board.</summary>
abstract class Top3PlayerView(int rank, PlayerWidgets widgets)
    : LeaderboardPlayerView(widgets), IAnyTopLeaderBoardPlayerEntryListener
{
    public void OnAnyTopLeaderBoardPlayerEntry(
        CoreEntity entity, LeaderboardEnumValue board, IApiLeaderboardRecord record) => BindIfRank(rank, board, record);

    protected override void OnCreate()
    {
        base.OnCreate();
        Core.getAnyUniqueEntity().AddAnyTopLeaderBoardPlayerEntryListener(this);
    }

    void BindIfRank(int expectedRank, string board, IApiLeaderboardRecord record)
    {
        // An unparseable rank is null, which equals no place, so such a record is passed over.
        if (board != PanelBoard || record.ParseRank() != expectedRank)
            return;

        setValues(record, board);
        // Binds to the lasting entity of the record, because the one that carried the event is
        // destroyed at the end of the frame.
        Tooltip.InitListener(Core.GetEntityWithLeaderboardRecord(record));
    }
}

sealed class Top3FirstPlayerView(PlayerWidgets widgets) : Top3PlayerView(1, widgets);

sealed class Top3SecondPlayerView(PlayerWidgets widgets) : Top3PlayerView(2, widgets);

sealed class Top3ThirdPlayerView(PlayerWidgets widgets) : Top3PlayerView(3, widgets);
