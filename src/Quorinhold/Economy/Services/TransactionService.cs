/*
 * Starts catalog transactions, answers questions about their costs and payouts, and mirrors
 * transaction events as Foundation entities. The PurchaseTransaction overloads all end in
 * Purchase, which begins the transaction, waits until it is done and calls one of two optional
 * delegates. The entities take a separate path: the callback methods hand a description to
 * DeferredMirror, which fills in an entity a frame later.
 */
using Orvane;
using Quorinhold.App.Registry;

namespace Quorinhold.Economy;

/// <inheritdoc cref="IZYVTransactionService"/>
public sealed class TransactionService : Component, IZYVTransactionService, IZYVTransactionCallbackService
{
    /// <summary>
    /// Refill hands out this very list, so asking for a transaction's costs overwrites the payouts
    /// that a caller may still be holding.
    /// </summary>
    readonly List<ExchangeDefinition> temp = [];

    public ZYVVirtualTransaction testTransaction { get; init; } = new();

    public ZYVIAPTransaction testIAPTransaction { get; init; } = new();

    public void PurchaseTransaction(string transactionKey) => PurchaseTransaction(transactionKey, null);

    public void PurchaseTransaction(string transactionKey, List<string>? costItemIds) =>
        PurchaseTransaction(transactionKey, null, null, costItemIds);

    public void PurchaseTransaction(
        string transactionKey,
        TransactionSuccessEvent? successEvent,
        TransactionFailureEvent? failureEvent,
        List<string>? costItemIds = null) =>
        Purchase(GetTransaction<BaseTransaction>(transactionKey)!, successEvent, failureEvent, costItemIds).Forget();

    /// <summary>
    /// Reading Transaction looks the key up again if it has changed since the last read. An unknown
    /// key throws here, straight to the caller, before Purchase has begun.
    /// </summary>
    public void PurchaseTransaction(ZYVVirtualTransaction transaction) =>
        Purchase(transaction.Transaction, transaction.onPurchaseSuccess, transaction.onPurchaseFailure).Forget();

    public void PurchaseTransaction(ZYVIAPTransaction transaction) =>
        Purchase(transaction.Transaction, transaction.onPurchaseSuccess, transaction.onPurchaseFailure).Forget();

    /// <summary>
    /// With no delegates to call, the outcome shows only in the entities that the callbacks make.
    /// </summary>
    public void PurchaseTransaction(VirtualTransaction transaction) => Purchase(transaction).Forget();

    public void PurchaseTransaction(IAPTransaction transaction) => Purchase(transaction).Forget();

    public bool IsVirtualTransactionCostAvailable(VirtualTransaction transaction)
    {
        // The answer lies in the list that VerifyCost fills: no entry means the cost can be met,
        // and a single one makes the result false.
        var shortfalls = new List<Exception>();
        transaction.VerifyCost(shortfalls);
        return shortfalls.Count == 0;
    }

    public bool IsVirtualTransactionCostAvailable(string transactionKey) =>
        GetTransaction<VirtualTransaction>(transactionKey) is { } transaction
        && IsVirtualTransactionCostAvailable(transaction);

    public T? GetTransaction<T>(string transactionKey) where T : BaseTransaction =>
        OrvaneSdk.catalog.Find<T>(transactionKey);

    /// <summary>
    /// Searches the catalog on each call and gives null for an unknown key, whereas the Transaction
    /// property keeps what it found and throws.
    /// </summary>
    public VirtualTransaction? GetTransaction(ZYVVirtualTransaction transaction) =>
        GetTransaction<VirtualTransaction>(transaction.transactionKey);

    public IAPTransaction? GetTransaction(ZYVIAPTransaction transaction) =>
        GetTransaction<IAPTransaction>(transaction.transactionKey);

    public List<ExchangeDefinition> GetTransactionPayouts(BaseTransaction transaction) => Refill(transaction.payout);

    /// <summary>
    /// Goes through the Transaction property, so an unknown key throws instead of giving an empty
    /// list.
    /// </summary>
    public List<ExchangeDefinition> GetTransactionPayouts(ZYVVirtualTransaction transaction) =>
        Refill(transaction.Transaction.payout);

    public List<ExchangeDefinition> GetTransactionPayouts(ZYVIAPTransaction transaction) =>
        Refill(transaction.Transaction.payout);

    public List<ExchangeDefinition> GetTransactionCosts(VirtualTransaction transaction) => Refill(transaction.costs);

    public List<ExchangeDefinition> GetTransactionCosts(ZYVVirtualTransaction transaction) =>
        Refill(transaction.Transaction.costs);

    /// <summary>
    /// Only the key is passed on, so delegates set on testTransaction are not called.
    /// </summary>
    public void VirtualTransactionTest() => PurchaseTransaction(testTransaction.transactionKey);

    public void IAPTransactionTest() => PurchaseTransaction(testIAPTransaction.transactionKey);

    public void OnTransactionSucceeded(BaseTransaction transaction, TransactionResult result)
    {
        // The adapter has moved on to its next order by the next frame.
        var order = transaction is IAPTransaction bought ? IAPReceiptSnapshot.Capture(bought) : null;
        DeferredMirror.Report(entity =>
        {
            // Systems can react to any purchase through this component, or to one kind through the
            // component added next. Whatever is not virtual is taken for an IAP transaction, and
            // the cast throws on a third kind.
            entity.ReplaceOnTransactionPurchaseSuccess(transaction);
            if (transaction is VirtualTransaction virtualTransaction)
                entity.AddOnVirtualTransactionPurchaseSuccess(virtualTransaction);
            else
                entity.AddOnIAPTransactionPurchaseSuccess((IAPTransaction)transaction);

            // The pattern also tests for null, so a virtual purchase, or an IAP one captured with
            // no current order, gets no receipt component.
            if (order is var (store, receipt, id, productId, price, currency))
                entity.AddOnIAPTransactionPurchaseSuccessReceipt(store, receipt, id, productId, price, currency);
        }).Forget();
    }

    public void OnTransactionFailed(BaseTransaction? transaction, Exception error) => DeferredMirror.Report(entity =>
    {
        entity.ReplaceOnTransactionPurchaseFailure(transaction, error);
        // A null transaction is not a virtual one, so it takes the else branch and is reported as
        // an IAP failure without a transaction.
        if (transaction is VirtualTransaction virtualTransaction)
            entity.AddOnVirtualTransactionPurchaseFailure(virtualTransaction, error);
        else
            entity.AddOnIAPTransactionPurchaseFailure(transaction as IAPTransaction, error);
    }).Forget();

    public void OnTransactionInitiated(BaseTransaction transaction) =>
        DeferredMirror.Report(entity => entity.AddOnTransactionInitiated(transaction)).Forget();

    protected override void OnCreate()
    {
        VelmorApp.Services.RegisterIfFree<IZYVTransactionService>(this);
        VelmorApp.Services.RegisterIfFree<IZYVTransactionCallbackService>(this);
    }

    /// <summary>
    /// Callers forget the returned task, so an exception from BeginTransaction or from a delegate
    /// ends up in that task and not at the caller of PurchaseTransaction.
    /// </summary>
    static async Task Purchase(
        BaseTransaction transaction,
        TransactionSuccessEvent? succeeded = null,
        TransactionFailureEvent? failed = null,
        List<string>? costItemIds = null)
    {
        var outcome = OrvaneSdk.transactions.BeginTransaction(transaction, costItemIds);
        // The error may be read only after this wait: before it, a purchase still under way would
        // have no error and pass for a success.
        await Wait.Until(() => outcome.isDone);
        if (outcome.error is { } error)
            failed?.Invoke(transaction, error);
        else
            succeeded?.Invoke(transaction);
    }

    List<ExchangeDefinition> Refill(TransactionExchangeDefinition exchanges)
    {
        exchanges.GetExchanges(temp);
        return temp;
    }
}
