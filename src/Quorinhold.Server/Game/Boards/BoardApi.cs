/*
 * Serves the boards that Board defines, from the scores that RecordStore keeps. Each call that
 * touches records first turns a board id into a Ranking, which is the board plus the end of a
 * period, and passes it to the store; the resulting standings become Record objects for the reply.
 * Writes always go to the current period, while reads may name another by its expiry. The
 * tournament list and Describe need no scores and work from Board and the clock alone.
 */
using System.Text.Json.Serialization;
using Quorinhold.Protocol.Game;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Game.Boards;

/// <summary>Reading and writing leaderboards and tournaments.</summary>
sealed class BoardApi(RecordStore records, TimeProvider time)
{
    const int DescendingCode = 1;
    const int IncrementCode = 2;

    public async Task<object> WriteRecordAsync(GameCall call)
    {
        // The period is fixed before the body is read, so a write that straddles a reset counts
        // for the period in which it arrived, and the record returned is from that same period.
        var ranking = CurrentRanking(call);
        var write = await call.Request.ReadBodyAsync<ScoreWrite>();
        // The score is added to the owner's total, so a negative one would lower it. Zero is
        // allowed: it creates a record of 0 for a new owner and leaves an existing one as it is.
        Check.That(
            write.Score is >= 0 and <= RecordStore.MaxScore, $"'score' must be from 0 to {RecordStore.MaxScore}.");
        Check.That(
            write is { Subscore: 0, Operator: null or "NO_OVERRIDE" },
            "Subscores and operator overrides are not supported.");
        await records.AddAsync(ranking, call.UserId, write.Score, ReportOf(write.Metadata));

        // A report taken in an earlier period leaves this one without a record.
        return Record.Of(ranking, records.Find(ranking, call.UserId) ?? new(call.UserId, 0, 0));
    }

    /// <summary>
    /// The id that a client gives a write which it may send again, as <c>{"report": "ID"}</c>. Null without metadata.
    /// </summary>
    static string? ReportOf(string? metadata)
    {
        if (metadata is null)
            return null;

        ReportMetadata? parsed = null;
        try
        {
            parsed = GameJson.Parse<ReportMetadata>(metadata);
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or RequestRefusedException)
        {
            // Told below, in the same words as any other metadata.
        }

        // Text that does not parse and an object without a report both arrive here as null, so
        // both get the same refusal.
        Check.That(parsed?.Report is not null, "Metadata other than a report id is not supported.");
        return Check.Name(parsed!.Report, "report");
    }

    /// <summary>The top of a period or, when owners are named, their records and no others.</summary>
    public object ListRecords(GameCall call) =>
        call.Texts("owner_ids") is { Count: > 0 } owners ? RecordsOf(call, owners) : Top(call);

    /// <summary>
    /// The records around the named owner's, <see cref="GameCall.Limit"/> of them with the owner's as near the
    /// middle as the board allows; none when the owner has no record. Boards are public, so anybody may be named.
    /// </summary>
    public object ListAroundOwner(GameCall call)
    {
        var ranking = AskedRanking(call);
        var owner = Check.Name((string?)call.Request.RouteValues["owner"], "owner_id");
        if (records.Find(ranking, owner) is not { } own)
            return new RecordList([], []);

        // The neighbours' ranks are counted up and down from own.Rank, so the standing passed in
        // must come from this same ranking.
        var around = records.Around(ranking, own, call.Limit);
        return new RecordList(
            [.. around.Select(standing => Record.Of(ranking, standing))], [Record.Of(ranking, own)]);
    }

    public object ListTournaments(GameCall call)
    {
        // Without bounds the range is 0 to the largest long. A board with no category still stays
        // out, because comparing null with a number is false; so the default lists only
        // tournaments, and a start of 6 leaves out the one in category 5.
        var (first, last) = (call.Number("category_start") ?? 0, call.Number("category_end") ?? long.MaxValue);
        var now = time.GetUtcNow();
        var listed =
            from board in Board.All
            where board.Category >= first && board.Category <= last
            let period = board.PeriodAt(now)
            select new { board.Id, board.Category, StartActive = period.Start, EndActive = period.End };
        return new { Tournaments = listed.Take(call.Limit) };
    }

    /// <summary>
    /// A board's id is the game id and the name joined by an underscore: "crossword" and "weekly"
    /// give "crossword_weekly". Names without a board are answered with Exists false instead of
    /// failing the whole call.
    /// </summary>
    public object Describe(string payload)
    {
        var request = GameJson.Parse<LeaderboardInfoRequest>(payload);
        var gameId = Check.Name(request.GameId, "gameId");
        var names = Check.Items(request.Ids, "ids");
        return new { Leaderboards = names.Select(name => Describe(name, $"{gameId}_{name}")) };
    }

    /// <summary>
    /// A board that never resets still has a period, of 0 to 0, so it counts as existing, with both
    /// reset times 0 and no ResetPeriod. A weekly board gives 604800 seconds.
    /// </summary>
    object Describe(string name, string id) => Board.Find(id)?.PeriodAt(time.GetUtcNow()) is { } period
        ? new
        {
            name,
            id,
            Exists = true,
            SortOrder = DescendingCode,
            Operator = IncrementCode,
            Authoritative = false,
            PrevReset = period.Start,
            NextReset = period.End,
            ResetPeriod = period.End > 0 ? period.End - period.Start : (long?)null,
        }
        : new { name, id, Exists = false };

    RecordList Top(GameCall call)
    {
        var ranking = AskedRanking(call);
        return new([.. records.Top(ranking, call.Limit).Select(standing => Record.Of(ranking, standing))], []);
    }

    /// <summary>
    /// The limit cuts the list of owners before the lookup, so owners without a record use up
    /// places: with a limit of 3 and one such owner among the first three, two records come back.
    /// The rest are put in order of rank, not in the order asked.
    /// </summary>
    RecordList RecordsOf(GameCall call, IReadOnlyList<string> owners)
    {
        var ranking = AskedRanking(call);
        Record[] found =
        [
            .. owners.Take(call.Limit).Select(owner => records.Find(ranking, owner)).OfType<Standing>()
                .OrderBy(standing => standing.Rank).Select(standing => Record.Of(ranking, standing)),
        ];
        return new(found, found);
    }

    /// <summary>
    /// An expiry selects a period by its exact end, since the store matches it by equality: the
    /// week from 86400 to 691200 is asked for as 691200, and a time inside it finds nothing.
    /// Missing, zero or negative means the current period. An unknown board is refused in either
    /// case.
    /// </summary>
    Ranking AskedRanking(GameCall call)
    {
        var current = CurrentRanking(call);
        return call.Number("expiry") is { } expiry and > 0 ? current with { Expiry = expiry } : current;
    }

    /// <summary>
    /// The period's end is part of the key, so a reset needs no job: once the clock passes it, new
    /// writes go under a new expiry and the old scores stay readable under theirs. A board that
    /// never resets uses 0 throughout.
    /// </summary>
    Ranking CurrentRanking(GameCall call) => Board.Find(call.Id) is { } board
        ? new(board.Id, board.PeriodAt(time.GetUtcNow()).End)
        : throw RequestRefusedException.NotFound("There is no such board.");

    sealed record ScoreWrite(long Score, long Subscore, string? Metadata, string? Operator);

    sealed record RecordList(Record[] Records, Record[] OwnerRecords);

    /// <summary>
    /// Score and Rank go out as JSON strings, so 42 is written as "42".
    /// </summary>
    [JsonNumberHandling(JsonNumberHandling.WriteAsString)]
    sealed record Record(string LeaderboardId, string OwnerId, long Score, long Rank, string ExpiryTime)
    {
        /// <summary>
        /// An expiry of 0 marks a board that never resets, and is sent as empty text rather than as
        /// a time in 1970.
        /// </summary>
        public static Record Of(Ranking ranking, Standing standing) => new(
            ranking.Board,
            standing.OwnerId,
            standing.Score,
            standing.Rank,
            ranking.Expiry > 0 ? GameJson.Timestamp(ranking.Expiry) : "");
    }
}
