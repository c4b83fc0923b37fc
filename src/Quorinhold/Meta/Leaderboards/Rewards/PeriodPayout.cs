using Nakama;
using Orvane;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Leaderboards.Rewards;

/// <summary>
/// Pays the reward of an ended period exactly once. A transaction takes a frame, in which the game may end, so the
/// period stays owed until the payout is made, and its mark shares a flush with that payout.
/// </summary>
static class PeriodPayout
{
    static readonly RunLocal<HashSet<string>> BoardsBeingPaid = new(static () => []);

    /// <summary>Whether the record's period is owed, and is not being paid at this moment.</summary>
    public static bool IsDue(string board, IApiLeaderboardRecord record) =>
        !BoardsBeingPaid.Value.Contains(board) && LeaderboardLedger.IsOwed(board, record);

    /// <summary>Pays the board's stored period, which must be due.</summary>
    /// <returns>Whether the transaction succeeded.</returns>
    public static async Task<bool> PayAsync(string board, ZYVVirtualTransaction reward)
    {
        var expiry = LeaderboardLedger.StoredExpiry(board)
            ?? throw new InvalidOperationException($"No period of '{board}' is stored.");
        var (transactions, outcome) = (OrvaneSdk.transactions, new TaskCompletionSource<bool>());
        BoardsBeingPaid.Value.Add(board);

        // The caller's own events come a frame after the payout; this one comes with it.
        transactions.transactionSucceeded += Mark;
        try
        {
            ZYVService.TransactionService.PurchaseTransaction(
                reward.transactionKey, _ => outcome.SetResult(true), (_, _) => outcome.SetResult(false));
            return await outcome.Task;
        }
        finally
        {
            transactions.transactionSucceeded -= Mark;
            BoardsBeingPaid.Value.Remove(board);
        }

        void Mark(BaseTransaction paid, TransactionResult result)
        {
            if (paid.key != reward.transactionKey)
                return;

            LeaderboardLedger.MarkPaid(board, expiry);
            ZYVService.PlayerPrefs.SaveOrvane().Forget();
        }
    }
}
