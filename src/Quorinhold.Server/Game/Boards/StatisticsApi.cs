/*
 * Upserts a player's reported totals, one row per game and name, so a later report replaces the
 * earlier total instead of adding to it. The payload is parsed and its list checked before the
 * transaction opens; the names are checked inside it, where a bad one throws before the quota
 * check is reached.
 */
using Quorinhold.Protocol.Game;
using Quorinhold.Server.Data;

namespace Quorinhold.Server.Game.Boards;

/// <summary>
/// Keeps the latest total that each player has reported for each statistic. The boards are not touched.
/// </summary>
sealed class StatisticsApi(Database database, ServerOptions options)
{
    public const string Schema = """
        CREATE TABLE game_statistics (
            user_id TEXT NOT NULL,
            game_id TEXT NOT NULL,
            name TEXT NOT NULL,
            total INTEGER NOT NULL,
            PRIMARY KEY (user_id, game_id, name)) WITHOUT ROWID;
        """;

    public async Task<object> UpdateAsync(string userId, string payload)
    {
        var report = GameJson.Parse<StatisticsReport>(payload);
        var gameId = Check.Name(report.GameId, "gameId");
        var updates = Check.Items(report.Updates?.ToList(), "updates");
        await database.WriteAsync(sql =>
        {
            foreach (var (name, total) in updates)
            {
                Check.Name(name, "updates");
                sql.Execute($"""
                    INSERT INTO game_statistics VALUES ({userId}, {gameId}, {name}, {total})
                    ON CONFLICT DO UPDATE SET total = excluded.total
                    """);
            }

            // Only a name's first report raises the usage, by the lengths of game and name plus 8;
            // overwriting a total costs nothing.
            StorageQuota.Require(sql, userId, options.Limits.StorageCharactersPerAccount);
        });
        return new { report.Updates };
    }
}
