using Quorinhold.Server.Data;

namespace Quorinhold.Server.Game.Boards;

/// <summary>One period of one board. The expiry is the period's end.</summary>
readonly record struct Ranking(string Board, long Expiry);

sealed record Standing(string OwnerId, long Score, long Rank);

/// <summary>
/// The scores of all periods, past ones included. Of equal scores, the one reached first ranks higher.
/// </summary>
sealed class RecordStore(Database database, TimeProvider time, ServerOptions options)
{
    public const string Schema = """
        CREATE TABLE game_records (
            board TEXT NOT NULL,
            expiry INTEGER NOT NULL,
            owner_id TEXT NOT NULL,
            score INTEGER NOT NULL,
            reached INTEGER NOT NULL,
            PRIMARY KEY (board, expiry, owner_id)) WITHOUT ROWID;
        CREATE INDEX game_records_by_rank ON game_records (board, expiry, score DESC, reached, owner_id);
        """;

    /// <summary>
    /// How many records of a period have each score, each score / 1024 and each score / 1024², kept by triggers. A
    /// rank adds at most 1,023 + 1,023 + 2,048 of these counts, however many records the period has.
    /// </summary>
    public const string Counts = """
        CREATE TABLE game_record_counts (
            board TEXT NOT NULL,
            expiry INTEGER NOT NULL,
            level INTEGER NOT NULL,
            bucket INTEGER NOT NULL,
            records INTEGER NOT NULL,
            PRIMARY KEY (board, expiry, level, bucket)) WITHOUT ROWID;
        WITH levels (level) AS (VALUES (0), (1), (2))
        INSERT INTO game_record_counts
            SELECT board, expiry, level, score >> (10 * level), count(*) FROM game_records, levels
            GROUP BY board, expiry, level, score >> (10 * level);
        CREATE TRIGGER game_records_counted AFTER INSERT ON game_records BEGIN
            INSERT INTO game_record_counts VALUES
                (new.board, new.expiry, 0, new.score, 1),
                (new.board, new.expiry, 1, new.score >> 10, 1),
                (new.board, new.expiry, 2, new.score >> 20, 1)
            ON CONFLICT DO UPDATE SET records = records + excluded.records;
        END;
        CREATE TRIGGER game_records_recounted AFTER UPDATE OF board, expiry, score ON game_records BEGIN
            INSERT INTO game_record_counts VALUES
                (old.board, old.expiry, 0, old.score, -1),
                (old.board, old.expiry, 1, old.score >> 10, -1),
                (old.board, old.expiry, 2, old.score >> 20, -1),
                (new.board, new.expiry, 0, new.score, 1),
                (new.board, new.expiry, 1, new.score >> 10, 1),
                (new.board, new.expiry, 2, new.score >> 20, 1)
            ON CONFLICT DO UPDATE SET records = records + excluded.records;
        END;
        CREATE TRIGGER game_records_uncounted AFTER DELETE ON game_records BEGIN
            INSERT INTO game_record_counts VALUES
                (old.board, old.expiry, 0, old.score, -1),
                (old.board, old.expiry, 1, old.score >> 10, -1),
                (old.board, old.expiry, 2, old.score >> 20, -1)
            ON CONFLICT DO UPDATE SET records = records + excluded.records;
        END;
        """;

    /// <summary>Clients read scores as 32-bit numbers, so a total stops growing here.</summary>
    public const long MaxScore = int.MaxValue;

    /// <summary>The report ids of the writes that each owner's boards have taken, whatever the period.</summary>
    public const string Reports = """
        CREATE TABLE game_record_reports (
            board TEXT NOT NULL,
            owner_id TEXT NOT NULL,
            report TEXT NOT NULL,
            PRIMARY KEY (board, owner_id, report)) WITHOUT ROWID;
        """;

    /// <summary>The order in which each owner's reports on a board were taken, counted from 1.</summary>
    public const string ReportsInOrder = """
        ALTER TABLE game_record_reports ADD COLUMN taken INTEGER NOT NULL DEFAULT 0;
        """;

    /// <summary>
    /// The report ids that are kept of each owner on each board. A game sends one batch at a time, again and again
    /// until every board has taken it, and only then makes the next; so of the ids that a board has taken, only the
    /// latest can come again. The rest are kept for a client that does otherwise.
    /// </summary>
    public const int KeptReports = 16;

    /// <summary>Adds the points, unless the write of that report id was taken before: a client that got no answer
    /// sends it again.</summary>
    public Task AddAsync(Ranking ranking, string ownerId, long points, string? report = null) =>
        database.WriteAsync(sql =>
        {
            if (report is not null && !TakeReport(sql, ranking.Board, ownerId, report))
                return;

            sql.Execute($"""
                INSERT INTO game_records
                VALUES ({ranking.Board}, {ranking.Expiry}, {ownerId}, {points}, {time.GetUtcNow().UtcTicks})
                ON CONFLICT DO UPDATE SET score = min(score + excluded.score, {MaxScore}), reached = excluded.reached
                WHERE excluded.score > 0 AND score < {MaxScore}
                """);
        });

    /// <returns>Whether the report is new, and so its points count.</returns>
    bool TakeReport(Sql sql, string board, string ownerId, string report)
    {
        var taken = sql.First(
            $"""
            SELECT coalesce(max(taken), 0) + 1 FROM game_record_reports WHERE board = {board} AND owner_id = {ownerId}
            """,
            row => row.GetInt64(0));
        if (sql.Execute($"""
                INSERT INTO game_record_reports VALUES ({board}, {ownerId}, {report}, {taken})
                ON CONFLICT DO NOTHING
                """) == 0)
            return false;

        sql.Execute($"""
            DELETE FROM game_record_reports
            WHERE board = {board} AND owner_id = {ownerId} AND taken <= {taken - KeptReports}
            """);
        StorageQuota.Require(sql, ownerId, options.Limits.StorageCharactersPerAccount);
        return true;
    }

    public List<Standing> Top(Ranking ranking, int limit)
    {
        var rank = 0;
        return database.Read(sql => sql.Query(
            $"""
            SELECT owner_id, score FROM game_records WHERE board = {ranking.Board} AND expiry = {ranking.Expiry}
            ORDER BY score DESC, reached, owner_id LIMIT {limit}
            """,
            row => new Standing(row.GetString(0), row.GetInt64(1), ++rank)));
    }

    /// <summary>
    /// The owner's standing and those nearest it, <paramref name="limit"/> in all, in order of rank: as many ahead
    /// as behind, and more on one side where the other runs out.
    /// </summary>
    public List<Standing> Around(Ranking ranking, Standing own, int limit)
    {
        if (limit <= 1)
            return [own];

        var (ahead, behind) = database.Read(sql =>
        {
            var reached = sql.First(
                $"""
                SELECT reached FROM game_records
                WHERE board = {ranking.Board} AND expiry = {ranking.Expiry} AND owner_id = {own.OwnerId}
                """,
                row => row.GetInt64(0));
            var ahead = sql.Query(
                $"""
                SELECT owner_id, score FROM game_records
                WHERE board = {ranking.Board} AND expiry = {ranking.Expiry}
                    AND (score > {own.Score}
                        OR score = {own.Score} AND (reached, owner_id) < ({reached}, {own.OwnerId}))
                ORDER BY score, reached DESC, owner_id DESC LIMIT {limit - 1}
                """,
                row => (Owner: row.GetString(0), Score: row.GetInt64(1)));
            var behind = sql.Query(
                $"""
                SELECT owner_id, score FROM game_records
                WHERE board = {ranking.Board} AND expiry = {ranking.Expiry}
                    AND (score < {own.Score}
                        OR score = {own.Score} AND (reached, owner_id) > ({reached}, {own.OwnerId}))
                ORDER BY score DESC, reached, owner_id LIMIT {limit - 1}
                """,
                row => (Owner: row.GetString(0), Score: row.GetInt64(1)));
            return (ahead, behind);
        });
        var takenAhead = Math.Min(ahead.Count, Math.Max((limit - 1) / 2, limit - 1 - behind.Count));
        var takenBehind = Math.Min(behind.Count, limit - 1 - takenAhead);
        return
        [
            .. ahead.Take(takenAhead)
                .Select((record, i) => new Standing(record.Owner, record.Score, own.Rank - 1 - i))
                .Reverse(),
            own,
            .. behind.Take(takenBehind)
                .Select((record, i) => new Standing(record.Owner, record.Score, own.Rank + 1 + i)),
        ];
    }

    /// <summary>
    /// A rank is one more than the records ahead: the equal scores reached earlier, and the higher scores, which the
    /// counts give a block at a time. Those are the scores above the owner's in its block of 1,024, the blocks of 1,024
    /// above its own in its block of 1024², and the blocks of 1024² above that.
    /// </summary>
    /// <returns>Null when the owner has no score in this ranking.</returns>
    public Standing? Find(Ranking ranking, string ownerId) => database.Read(sql => sql.First(
        $"""
        SELECT own.score, 1
            + (SELECT coalesce(sum(records), 0) FROM game_record_counts
                WHERE board = own.board AND expiry = own.expiry AND level = 0
                    AND bucket BETWEEN own.score + 1 AND own.score | 1023)
            + (SELECT coalesce(sum(records), 0) FROM game_record_counts
                WHERE board = own.board AND expiry = own.expiry AND level = 1
                    AND bucket BETWEEN (own.score >> 10) + 1 AND (own.score >> 10) | 1023)
            + (SELECT coalesce(sum(records), 0) FROM game_record_counts
                WHERE board = own.board AND expiry = own.expiry AND level = 2 AND bucket > own.score >> 20)
            + (SELECT count(*) FROM game_records WHERE board = own.board AND expiry = own.expiry AND score = own.score
                AND (reached, owner_id) < (own.reached, own.owner_id))
        FROM game_records own WHERE board = {ranking.Board} AND expiry = {ranking.Expiry} AND owner_id = {ownerId}
        """,
        row => new Standing(ownerId, row.GetInt64(0), row.GetInt64(1))));
}
