/*
 * Records purchases that the client reports, one row per user, store and transaction id, and tells
 * the client whether the row was there already. Insert and quota check share one transaction, and
 * the insert's row count decides the reply.
 */
using Quorinhold.Protocol.Game;
using Quorinhold.Server.Data;

namespace Quorinhold.Server.Game.Purchases;

/// <summary>The log of completed purchases, for support. It grants nothing, and holds each transaction once.</summary>
sealed class PurchaseApi(Database database, TimeProvider time, ServerOptions options)
{
    public const string Schema = """
        CREATE TABLE game_purchases (
            user_id TEXT NOT NULL,
            store TEXT NOT NULL,
            transaction_id TEXT NOT NULL,
            product_id TEXT NOT NULL,
            price TEXT NOT NULL,
            currency TEXT NOT NULL,
            receipt TEXT NOT NULL,
            logged INTEGER NOT NULL,
            PRIMARY KEY (user_id, store, transaction_id));
        """;

    public async Task<object> LogAsync(string userId, string payload)
    {
        var purchase = GameJson.Parse<PurchaseReport>(payload);
        var added = await database.WriteAsync(sql =>
        {
            // A repeated key is ignored, so the first report's details stay and count is 0, which
            // becomes Duplicate = true. The checks run while the statement's values are gathered,
            // so a bad field throws before anything is inserted.
            var count = sql.Execute($"""
            INSERT OR IGNORE INTO game_purchases VALUES (
                {userId},
                {Check.Name(purchase.Store, "store")},
                {Check.Text(purchase.TransactionId, "transactionId", 1, 512)},
                {Check.Name(purchase.ProductId, "productId")},
                {Check.Text(purchase.LocalizedPrice, "localizedPrice", 0, 128)},
                {Check.Text(purchase.IsoCurrencyCode, "isoCurrencyCode", 0, 16)},
                {Check.Text(purchase.Receipt, "receipt", 0, 16_384)},
                {time.GetUtcNow().ToUnixTimeSeconds()})
            """);
            // An ignored duplicate fires no insert trigger and leaves the usage as it was.
            StorageQuota.Require(sql, userId, options.Limits.StorageCharactersPerAccount);
            return count;
        });
        return new { Duplicate = added == 0 };
    }
}
