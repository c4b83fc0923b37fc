/*
 * Checks, with no game running, how a board's reset cadence is named from its times and how the
 * server's JSON reply about its boards is read, down to the replies that count as empty and those
 * that throw.
 */
using Quorinhold.Meta.Leaderboards;
using static Quorinhold.Meta.Leaderboards.LeaderboardResetSchedule;

namespace Quorinhold.Tests.Meta.Leaderboards;

public sealed class LeaderboardModelTests
{
    /// <summary>
    /// Midnight UTC on the first day of a month, in Unix seconds.
    /// </summary>
    const long FirstOfMonth = 1_798_761_600;

    /// <summary>
    /// The period decides before the next reset does: 6 days (518,400) to 8 days (691,200) are
    /// weekly, a second outside is custom, and 27 and 32 days are both monthly. Without a usable
    /// period, a next reset 30 seconds into a month still means monthly, but one at 60 seconds does
    /// not. A next reset of 0 gives None, even with a period of a week.
    /// </summary>
    [Theory]
    [InlineData(FirstOfMonth, 518_399L, Custom)]
    [InlineData(FirstOfMonth, 518_400L, Weekly)]
    [InlineData(FirstOfMonth, 691_200L, Weekly)]
    [InlineData(FirstOfMonth, 691_201L, Custom)]
    [InlineData(1, 2_332_800L, Monthly)]
    [InlineData(1, 2_764_800L, Monthly)]
    [InlineData(FirstOfMonth + 30, 0L, Monthly)]
    [InlineData(FirstOfMonth + 60, null, UnknownCadence)]
    [InlineData(0, 604_800L, None)]
    public void TheCadenceFollowsFromThePeriodOrTheNextReset(
        long next, long? period, LeaderboardResetSchedule expected) =>
        Assert.Equal(expected, LeaderboardResetSchedules.FromReset(0, next, period));

    [Fact]
    public void BoardInformationIsReadWithTheServersNumbering()
    {
        var boards = LeaderboardServerInfo.ParseResponse("""
            {"leaderboards": [
              {"name": "a", "exists": true, "sort_order": "DESC ", "operator": 2, "next_reset": 9,
              "reset_period": null},
              {"name": "b", "exists": true, "sort_order": 0, "operator": " 1 ", "authoritative": true,
              "reset_period": 5},
              {"name": "c", "id": "g_c", "exists": false, "next_reset": 9}]}
            """);

        // Numbers and text are both accepted, and text is trimmed and put in lower case. Board c
        // does not exist, so its next reset is not kept.
        Assert.Equal(
            [
                new("a", null, true) { SortOrder = "desc", Operator = "incr", NextReset = 9 },
                new("b", null, true) { SortOrder = "asc", Operator = "set", Authoritative = true, ResetPeriod = 5 },
                new LeaderboardServerInfo("c", "g_c", false),
            ],
            boards);
    }

    [Fact]
    public void AReplyWithoutAListIsEmptyAndAMisshapenBoardIsAnError()
    {
        // Even text that is no JSON counts as an empty reply; strictness begins inside the list.
        foreach (var reply in new[] { null, "oops", "[]", """{"leaderboards": {}}""" })
            Assert.Empty(LeaderboardServerInfo.ParseResponse(reply));
        foreach (var board in new[] { "1", """{"exists": true, "operator": []}""" })
            Assert.Throws<InvalidOperationException>(
                () => LeaderboardServerInfo.ParseResponse($$"""{"leaderboards": [{{board}}]}"""));
    }
}
