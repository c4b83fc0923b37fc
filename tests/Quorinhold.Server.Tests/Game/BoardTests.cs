/*
 * Checks leaderboards and tournaments: when periods end, how scores add up, how ties and ranks are
 * settled, and what remains of a period that is over. Some tests write through the client, as a
 * player does; others write to RecordStore directly, which lets them choose owner names and exact
 * scores. A Ranking, made of a board's id and the end of its period, says which set of records is
 * meant. Tests that cross into a later period jump the server's clock to the expiry that a record
 * reported.
 */
using System.Text.Json.Nodes;
using Nakama;
using Quorinhold.Server.Data;
using Quorinhold.Server.Game;
using Quorinhold.Server.Game.Boards;

namespace Quorinhold.Server.Tests.Game;

public class BoardTests : GameServerTest
{
    const string Weekly = "crossword_weekly";
    /// <summary>
    /// The zero stands for a period without an end: this board also reports a next reset of 0 and
    /// records with no expiry.
    /// </summary>
    static readonly Ranking Global = new("crossword_global", 0);

    /// <summary>
    /// Asked of the server at each use rather than kept in a field, so that it also serves after a
    /// restart within a test.
    /// </summary>
    RecordStore Records => Server.Get<RecordStore>();

    /// <summary>
    /// An end belongs to the next period: one second before Friday midnight UTC still ends there,
    /// while midnight itself ends a week later. The offset case is 22:30 UTC on Thursday, so it
    /// falls in the earlier week although its local date is Friday.
    /// </summary>
    [Theory]
    [InlineData(Weekly, "2026-12-24T23:59:59Z", "2026-12-25T00:00:00Z")]
    [InlineData(Weekly, "2026-12-25T00:00:00Z", "2027-01-01T00:00:00Z")]
    [InlineData(Weekly, "2026-12-25T02:00:00+03:30", "2026-12-25T00:00:00Z")]
    [InlineData("crossword_monthly", "2028-02-29T12:00:00Z", "2028-03-01T00:00:00Z")]
    [InlineData("crossword_monthly", "2026-12-01T00:00:00Z", "2027-01-01T00:00:00Z")]
    public void A_period_ends_on_Friday_or_the_first(string board, DateTimeOffset now, DateTimeOffset end) =>
        Assert.Equal(end.ToUnixTimeSeconds(), Board.Find(board)!.PeriodAt(now).End);

    [Fact]
    public async Task Scores_add_up_and_a_tie_goes_to_who_got_there_first()
    {
        var (mina, reza, sara) = (await SignIn("mina"), await SignIn("reza"), await SignIn("sara"));
        await Client.WriteLeaderboardRecordAsync(mina, Weekly, 3);
        await Client.WriteLeaderboardRecordAsync(reza, Weekly, 5);
        var written = await Client.WriteLeaderboardRecordAsync(mina, Weekly, 2);
        await Client.RpcAsync(mina, "update_user_statistics", """{"gameId":"crossword","updates":{"weekly":5}}""");

        // Mina's 3 and 2 make 5, level with Reza, who had 5 before her second write and so keeps
        // rank 1. The weekly 5 sent as statistics leaves the board alone, or the listing below
        // would show her at 10.
        Assert.Equal(("5", "2"), (written.Score, written.Rank));
        Assert.Equal(
            [(reza.UserId, "5", "1"), (mina.UserId, "5", "2")],
            Rows(await Client.ListLeaderboardRecordsAsync(sara, Weekly, limit: 10)));
        Assert.Equal(
            [(mina.UserId, "5", "2")],
            Rows(await Client.ListLeaderboardRecordsAroundOwnerAsync(mina, Weekly, mina.UserId)));
        Assert.Empty(Rows(await Client.ListLeaderboardRecordsAroundOwnerAsync(sara, Weekly, sara.UserId)));
    }

    /// <summary>
    /// The window keeps its size at the edges by sliding: owner-4 is first, so a limit of 3 gives
    /// ranks 1 to 3, and owner-0 is last, so a limit of 4 gives 2 to 5. A limit beyond the board
    /// gives all five.
    /// </summary>
    [Theory]
    [InlineData("owner-2", 1, new[] { 3 })]
    [InlineData("owner-2", 3, new[] { 2, 3, 4 })]
    [InlineData("owner-4", 3, new[] { 1, 2, 3 })]
    [InlineData("owner-0", 4, new[] { 2, 3, 4, 5 })]
    [InlineData("owner-2", 9, new[] { 1, 2, 3, 4, 5 })]
    public async Task A_listing_around_an_owner_is_of_that_owners_neighbours_whoever_asks(
        string owner, int limit, int[] ranks)
    {
        // Must name the period that the server's clock is in, or the client's listing, which
        // passes no expiry, would not find these records.
        var week = new Ranking(Weekly, Board.Find(Weekly)!.PeriodAt(Server.Time.GetUtcNow()).End);
        for (var i = 0; i < 5; i++)
            await Records.AddAsync(week, $"owner-{i}", 10 * i);
        var mina = await SignIn("mina");

        var listed = await Client.ListLeaderboardRecordsAroundOwnerAsync(mina, Weekly, owner, limit: limit);

        Assert.Equal(ranks.Select(rank => $"{rank}"), listed.Records.Select(record => record.Rank));
        // Scores rise with the index, from 0 to 40, so the owner at rank r is number 5 − r: rank 1
        // is owner-4.
        Assert.Equal(ranks.Select(rank => $"owner-{5 - rank}"), listed.Records.Select(record => record.OwnerId));
        Assert.Equal([owner], listed.OwnerRecords.Select(record => record.OwnerId));
    }

    [Fact]
    public async Task A_write_sent_again_under_its_report_id_is_taken_once_also_in_a_later_period()
    {
        var mina = await SignIn("mina");
        const string Report = """{"report":"batch-1"}""";
        await Client.WriteLeaderboardRecordAsync(mina, Weekly, 3, metadata: Report);
        var again = await Client.WriteLeaderboardRecordAsync(mina, Weekly, 3, metadata: Report);
        await Client.WriteLeaderboardRecordAsync(mina, Weekly, 2, metadata: """{"report":"batch-2"}""");
        Assert.Equal("3", again.Score);

        // The expiry is the first instant of the next week, so the repeated report now meets an
        // empty period. Signing in again spares the test from relying on a session older than the
        // jump.
        Server.Time.JumpTo(DateTimeOffset.Parse(again.ExpiryTime));
        mina = await SignIn("mina");
        var late = await Client.WriteLeaderboardRecordAsync(mina, Weekly, 3, metadata: Report);

        // A report already taken earns no record in the new week either: the reply says 0 and the
        // board stays empty.
        Assert.Equal("0", late.Score);
        Assert.Empty(Rows(await Client.ListLeaderboardRecordsAsync(mina, Weekly, limit: 10)));
        await Assert.ThrowsAsync<ApiResponseException>(
            () => Client.WriteLeaderboardRecordAsync(mina, Weekly, 1, metadata: """{"rank":1}"""));
    }

    [Fact]
    public async Task An_ended_period_keeps_the_final_rank_of_each_owner_and_shows_nobody_else()
    {
        await Client.WriteLeaderboardRecordAsync(await SignIn("reza"), Weekly, 9);
        var record = await Client.WriteLeaderboardRecordAsync(await SignIn("mina"), Weekly, 4);
        var expiry = DateTimeOffset.Parse(record.ExpiryTime);
        Server.Time.JumpTo(expiry);
        var (mina, sara) = (await SignIn("mina"), await SignIn("sara"));

        Assert.Empty(Rows(await Client.ListLeaderboardRecordsAsync(mina, Weekly, limit: 10)));
        // Reza's 9 put Mina second, and that rank outlives the period. His own row is missing from
        // her answer, though he was ahead of her.
        Assert.Equal([(mina.UserId, "4", "2")], await Final(mina));
        Assert.Empty(await Final(sara));

        async Task<List<(string, string, string)>> Final(ISession player) =>
            Rows(await Client.ListLeaderboardRecordsAsync(player, Weekly, [player.UserId], expiry.ToUnixTimeSeconds()));
    }

    [Fact]
    public async Task Board_information_agrees_with_the_expiry_of_records()
    {
        var mina = await SignIn("mina");
        var weekly = await Client.WriteLeaderboardRecordAsync(mina, Weekly, 1);
        var global = await Client.WriteLeaderboardRecordAsync(mina, "crossword_global", 1);

        var reply = await Client.RpcAsync(
            mina, "leaderboard_info", """{"gameId":"crossword","ids":["weekly","global","x"]}""");

        var boards = JsonNode.Parse(reply.Payload)!["leaderboards"]!.AsArray();
        // For a board with periods, next_reset is the same second at which its records expire. An
        // unknown name is answered in its place with exists set to false and no reset, not with an
        // error.
        Assert.Equal(
            [("weekly", true, DateTimeOffset.Parse(weekly.ExpiryTime).ToUnixTimeSeconds()), ("global", true, 0),
            ("x", false, null)],
            boards.Select(board => ((string?)board!["name"], (bool)board["exists"]!, (long?)board["next_reset"])));
        Assert.Empty(global.ExpiryTime);
    }

    [Fact]
    public async Task A_tournament_is_listed_by_category_and_takes_scores()
    {
        var mina = await SignIn("mina");
        // The two numbers are a range of categories: 5 to 10 finds the one tournament, and 0 to 4,
        // asked at the end, finds none.
        var tournament = Assert.Single((await Client.ListTournamentsAsync(mina, 5, 10)).Tournaments);

        var record = await Client.WriteTournamentRecordAsync(mina, tournament.Id, 6);

        Assert.Equal(tournament.EndActive, DateTimeOffset.Parse(record.ExpiryTime).ToUnixTimeSeconds());
        Assert.Equal("6", (await Client.ListTournamentRecordsAsync(mina, tournament.Id)).Records.Single().Score);
        Assert.Empty((await Client.ListTournamentsAsync(mina, 0, 4)).Tournaments);
    }

    [Fact]
    public async Task A_rank_counts_every_higher_score_on_both_sides_of_a_block_edge_and_after_moves()
    {
        // The values sit just below, on and just above multiples of 1024 and of 1,048,576 (1 <<
        // 20), with ties on an edge, where a count kept by blocks would most easily be off by one.
        long[] scores =
        [
            0, 1, 1023, 1024, 1024, 1025, 2047, 2048, (1 << 20) - 1, 1 << 20, 1 << 20, (1 << 20) + 1, (3 << 20) + 5,
            RecordStore.MaxScore,
        ];
        for (var i = 0; i < scores.Length; i++)
            await Records.AddAsync(Global, $"owner-{i:00}", scores[i]);
        AssertRanksFollowTheOrder();

        // Into another block of 1024, another of 1024², and up to the cap.
        await Records.AddAsync(Global, "owner-01", 1023);
        // This owner holds 2048, so the sum is exactly 1,048,576, a tie with owner-09 and
        // owner-10. The owner moved before it goes from 1 to 1024 in the same way.
        await Records.AddAsync(Global, "owner-07", (1 << 20) - 2048);
        await Records.AddAsync(Global, "owner-12", RecordStore.MaxScore);
        AssertRanksFollowTheOrder();
    }

    [Fact]
    public async Task A_database_kept_before_the_counts_gets_them_at_the_next_start()
    {
        for (var i = 0; i < 5; i++)
            await Records.AddAsync(Global, $"owner-{i}", 1000 * i);
        // The position of the counts among the schema's steps serves as the version to go back to,
        // so the restart applies that step and those after it again. What they create is dropped
        // first, to leave the database as it was before them.
        var before = new GameFeature().Schema.ToList().IndexOf(RecordStore.Counts);
        await Server.Get<Database>().WriteAsync(sql => sql.Script($"""
            DROP TRIGGER game_records_counted;
            DROP TRIGGER game_records_recounted;
            DROP TRIGGER game_records_uncounted;
            DROP TABLE game_record_counts;
            DROP TABLE game_record_reports;
            DROP TABLE game_usage;
            DROP TRIGGER game_objects_used;
            DROP TRIGGER game_objects_reused;
            DROP TRIGGER game_objects_freed;
            DROP TRIGGER game_statistics_used;
            DROP TRIGGER game_statistics_freed;
            DROP TRIGGER game_purchases_used;
            DROP TRIGGER game_purchases_freed;
            UPDATE schema_versions SET version = {before} WHERE feature = 'game';
            """));

        await Server.RestartAsync();

        await Records.AddAsync(Global, "owner-0", 2500);
        // The scores are now 2500, 1000, 2000, 3000 and 4000. The right ranks need both the counts
        // filled in for the old rows and the new write counted on top of them.
        Assert.Equal([3L, 5, 4, 2, 1], Enumerable.Range(0, 5).Select(i => Records.Find(Global, $"owner-{i}")!.Rank));
    }

    /// <summary>
    /// Compares two routes to a rank: the place in the whole listing, and the lookup of a single
    /// owner. The listing's limit has to cover all the records that a test adds.
    /// </summary>
    void AssertRanksFollowTheOrder()
    {
        var listed = Records.Top(Global, Check.MaxItems);
        Assert.Equal(
            listed.Select(standing => (standing.OwnerId, standing.Rank)),
            listed.Select(standing => (standing.OwnerId, Records.Find(Global, standing.OwnerId)!.Rank)));
    }

    static List<(string, string, string)> Rows(IApiLeaderboardRecordList list) =>
        [.. list.Records.Select(record => (record.OwnerId, record.Score, record.Rank))];
}
