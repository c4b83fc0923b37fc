/*
 * Keeps a running character count per account in game_usage and refuses writes that push it over a
 * limit. Schema seeds the counts from existing rows, then triggers add on insert and subtract on
 * delete. Only game_objects needs an update trigger, because its value can change length:
 * replacing 100 characters with 130 applies -100 and +130. A statistic's total counts as a fixed
 * 8, so overwriting it changes nothing. Each table's formula appears in the seed and again in its
 * triggers; they must stay equal, or the count drifts from the rows.
 */
using Quorinhold.Server.Data;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Game;

/// <summary>How much text an account keeps in the game server's tables, which its own calls fill.</summary>
static class StorageQuota
{
    /// <summary>
    /// The characters that each account keeps, added up by triggers in the transaction of every change, so that a
    /// write never has to read the rest of the account, and the total is as lasting as the rows.
    /// </summary>
    public const string Schema = """
        CREATE TABLE game_usage (user_id TEXT PRIMARY KEY, characters INTEGER NOT NULL) WITHOUT ROWID;
        INSERT INTO game_usage
            SELECT user_id, sum(characters) FROM (
                SELECT user_id, length(collection) + length(key) + length(value) AS characters FROM game_objects
                UNION ALL SELECT user_id, length(game_id) + length(name) + 8 FROM game_statistics
                UNION ALL SELECT user_id, length(store) + length(transaction_id) + length(product_id) + length(price)
                    + length(currency) + length(receipt) FROM game_purchases
                UNION ALL SELECT owner_id, length(board) + length(report) + 8 FROM game_record_reports)
            GROUP BY user_id;

        CREATE TRIGGER game_objects_used AFTER INSERT ON game_objects BEGIN
            INSERT INTO game_usage
            VALUES (new.user_id, length(new.collection) + length(new.key) + length(new.value))
            ON CONFLICT DO UPDATE SET characters = characters + excluded.characters;
        END;
        CREATE TRIGGER game_objects_reused AFTER UPDATE ON game_objects BEGIN
            INSERT INTO game_usage VALUES
                (old.user_id, -(length(old.collection) + length(old.key) + length(old.value))),
                (new.user_id, length(new.collection) + length(new.key) + length(new.value))
            ON CONFLICT DO UPDATE SET characters = characters + excluded.characters;
        END;
        CREATE TRIGGER game_objects_freed AFTER DELETE ON game_objects BEGIN
            UPDATE game_usage
            SET characters = characters - (length(old.collection) + length(old.key) + length(old.value))
            WHERE user_id = old.user_id;
        END;

        CREATE TRIGGER game_statistics_used AFTER INSERT ON game_statistics BEGIN
            INSERT INTO game_usage VALUES (new.user_id, length(new.game_id) + length(new.name) + 8)
            ON CONFLICT DO UPDATE SET characters = characters + excluded.characters;
        END;
        CREATE TRIGGER game_statistics_freed AFTER DELETE ON game_statistics BEGIN
            UPDATE game_usage SET characters = characters - (length(old.game_id) + length(old.name) + 8)
            WHERE user_id = old.user_id;
        END;

        CREATE TRIGGER game_purchases_used AFTER INSERT ON game_purchases BEGIN
            INSERT INTO game_usage VALUES (new.user_id, length(new.store) + length(new.transaction_id)
                + length(new.product_id) + length(new.price) + length(new.currency) + length(new.receipt))
            ON CONFLICT DO UPDATE SET characters = characters + excluded.characters;
        END;
        CREATE TRIGGER game_purchases_freed AFTER DELETE ON game_purchases BEGIN
            UPDATE game_usage SET characters = characters - (length(old.store) + length(old.transaction_id)
                + length(old.product_id) + length(old.price) + length(old.currency) + length(old.receipt))
            WHERE user_id = old.user_id;
        END;

        CREATE TRIGGER game_record_reports_used AFTER INSERT ON game_record_reports BEGIN
            INSERT INTO game_usage VALUES (new.owner_id, length(new.board) + length(new.report) + 8)
            ON CONFLICT DO UPDATE SET characters = characters + excluded.characters;
        END;
        CREATE TRIGGER game_record_reports_freed AFTER DELETE ON game_record_reports BEGIN
            UPDATE game_usage SET characters = characters - (length(old.board) + length(old.report) + 8)
            WHERE user_id = old.owner_id;
        END;
        """;

    /// <summary>Call after a write, in its transaction: one that takes the account over the quota is undone.</summary>
    public static void Require(Sql sql, string userId, int limit)
    {
        // The triggers have already run inside the caller's transaction, so this one-row lookup
        // includes the write just made. Called before the write, it would see the old count and
        // let an oversized write through. SQLite's length counts characters and not bytes, so a
        // Persian letter costs one, like a Latin one.
        var used = sql.First($"SELECT characters FROM game_usage WHERE user_id = {userId}", row => row.GetInt64(0));
        // Reaching the limit exactly is allowed. With a limit of 1000 and 990 used, a new object
        // with a collection of 4, a key of 3 and a value of 3 characters brings the count to 1000
        // and passes; one character more makes 1001 and is refused.
        if (used > limit)
        {
            // The exception must leave the caller's write callback, since that is what undoes the
            // transaction, including the trigger updates and any earlier rows of the same batch. A
            // callback that caught it would keep the rows that the message says were not written.
            throw RequestRefusedException.StorageFull(
                $"The account would hold more than the {limit} characters that it may store; nothing was written.");
        }
    }
}
