using Quorinhold.Server.Data;
using Quorinhold.Server.Hosting;

namespace Quorinhold.Server.Game;

/// <summary>How much text an account keeps in the game server's tables, which its own calls fill.</summary>
static class StorageQuota
{
    /// <summary>Call after a write, in its transaction: one that takes the account over the quota is undone.</summary>
    public static void Require(Sql sql, string userId, int limit)
    {
        var used = sql.First(
            $"""
            SELECT
                (SELECT COALESCE(SUM(length(collection) + length(key) + length(value)), 0)
                 FROM game_objects WHERE user_id = {userId})
              + (SELECT COALESCE(SUM(length(game_id) + length(name) + 8), 0)
                 FROM game_statistics WHERE user_id = {userId})
              + (SELECT COALESCE(SUM(length(store) + length(transaction_id) + length(product_id) + length(price)
                     + length(currency) + length(receipt)), 0)
                 FROM game_purchases WHERE user_id = {userId})
            """,
            row => row.GetInt64(0));
        if (used > limit)
        {
            throw RequestRefusedException.StorageFull(
                $"The account would hold more than the {limit} characters that it may store; nothing was written.");
        }
    }
}
