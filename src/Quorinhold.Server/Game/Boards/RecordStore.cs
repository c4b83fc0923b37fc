using Quorinhold.Server.Data;

namespace Quorinhold.Server.Game.Boards;

/// <summary>One period of one board. The expiry is the period's end.</summary>
readonly record struct Ranking(string Board, long Expiry);

sealed record Standing(string OwnerId, long Score, long Rank);

/// <summary>
/// The scores of all periods, past ones included. Of equal scores, the one reached first ranks higher.
/// </summary>
sealed class RecordStore(Database database, TimeProvider time)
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

    /// <summary>Clients read scores as 32-bit numbers, so a total stops growing here.</summary>
    public const long MaxScore = int.MaxValue;

    public Task AddAsync(Ranking ranking, string ownerId, long points) => database.WriteAsync(sql => sql.Execute($"""
        INSERT INTO game_records
        VALUES ({ranking.Board}, {ranking.Expiry}, {ownerId}, {points}, {time.GetUtcNow().UtcTicks})
        ON CONFLICT DO UPDATE SET score = min(score + excluded.score, {MaxScore}), reached = excluded.reached
        WHERE excluded.score > 0 AND score < {MaxScore}
        """));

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

    /// <returns>Null when the owner has no score in this ranking.</returns>
    public Standing? Find(Ranking ranking, string ownerId) => database.Read(sql => sql.First(
        $"""
        SELECT own.score, 1
            + (SELECT count(*) FROM game_records WHERE board = own.board AND expiry = own.expiry AND score > own.score)
            + (SELECT count(*) FROM game_records WHERE board = own.board AND expiry = own.expiry AND score = own.score
                AND (reached, owner_id) < (own.reached, own.owner_id))
        FROM game_records own WHERE board = {ranking.Board} AND expiry = {ranking.Expiry} AND owner_id = {ownerId}
        """,
        row => new Standing(ownerId, row.GetInt64(0), row.GetInt64(1))));
}
