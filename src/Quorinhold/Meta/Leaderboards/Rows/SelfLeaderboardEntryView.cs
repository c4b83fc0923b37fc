/*
 * Listens on the context's shared entity for profiles and own records of any board, and lets both
 * events run the same check. The event that comes first finds the other half missing and changes
 * nothing; the second fills the row and binds its tooltip.
 */
using Nakama;

namespace Quorinhold.Meta.Leaderboards.Rows;

/// <summary>The pinned row. It fills once the player's record and the profiles have both come, in any order.</summary>
sealed class SelfLeaderboardEntryView(PlayerWidgets player, RankWidgets rank) : LeaderboardEntryView(player, rank),
    IAnyLeaderboardMembersAvatarURLListener,
    IAnySelfPlayerLeaderboardEntryListener
{
    public void OnAnyLeaderboardMembersAvatarURL(CoreEntity entity, Dictionary<string, string?> value) =>
        Fill(entity.leaderboard.value);

    public void OnAnySelfPlayerLeaderboardEntry(
        CoreEntity entity, LeaderboardEnumValue board, IApiLeaderboardRecord record) => Fill(board);

    protected override void OnCreate()
    {
        base.OnCreate();
        Core.getAnyUniqueEntity().AddAnyLeaderboardMembersAvatarURLListener(this);
        Core.getAnyUniqueEntity().AddAnySelfPlayerLeaderboardEntryListener(this);
    }

    void Fill(string board)
    {
        if (board != PanelBoard
            || Core.GetEntityWithLeaderboard(board) is not { hasLeaderboardMembersAvatarURL: true }
            || Core.GetEntityWithSelfPlayerLeaderboardEntry(board) is not { } own)
        {
            return;
        }

        setValues(own.selfPlayerLeaderboardEntry.LeaderboardEntry, board);
        // Does nothing while the earlier entity lives, since a newer record is put on that same
        // entity. A new request destroys it, after which the row binds to its successor.
        Tooltip.InitListener(own);
    }
}
