using Orvane;

namespace Quorinhold.Economy;

public delegate void TransactionSuccessEvent(BaseTransaction transaction);

public delegate void TransactionFailureEvent(BaseTransaction transaction, Exception error);

/// <summary>
/// Runs the catalog's transactions. A purchase returns at once; its outcome comes through the caller's events and, a
/// frame after it, as a Foundation entity. Without cost item ids, the first items that fit are spent.
/// </summary>
public interface IZYVTransactionService
{
    void PurchaseTransaction(string transactionKey);
    void PurchaseTransaction(string transactionKey, List<string>? costItemIds);

    void PurchaseTransaction(
        string transactionKey,
        TransactionSuccessEvent? successEvent,
        TransactionFailureEvent? failureEvent,
        List<string>? costItemIds = null);

    void PurchaseTransaction(ZYVVirtualTransaction transaction);
    void PurchaseTransaction(ZYVIAPTransaction transaction);
    void PurchaseTransaction(VirtualTransaction transaction);
    void PurchaseTransaction(IAPTransaction transaction);

    bool IsVirtualTransactionCostAvailable(VirtualTransaction transaction);

    /// <summary>False also when the key names no virtual transaction.</summary>
    bool IsVirtualTransactionCostAvailable(string transactionKey);

    T? GetTransaction<T>(string transactionKey) where T : BaseTransaction;
    VirtualTransaction? GetTransaction(ZYVVirtualTransaction transaction);
    IAPTransaction? GetTransaction(ZYVIAPTransaction transaction);

    /// <summary>
    /// This and the members below all return one list, which the next call of any of them refills. Copy it to keep it.
    /// </summary>
    List<ExchangeDefinition> GetTransactionPayouts(BaseTransaction transaction);

    List<ExchangeDefinition> GetTransactionPayouts(ZYVVirtualTransaction transaction);
    List<ExchangeDefinition> GetTransactionPayouts(ZYVIAPTransaction transaction);
    List<ExchangeDefinition> GetTransactionCosts(VirtualTransaction transaction);
    List<ExchangeDefinition> GetTransactionCosts(ZYVVirtualTransaction transaction);
}

/// <summary>Each member reports in the next frame.</summary>
public interface IZYVTransactionCallbackService
{
    void OnTransactionSucceeded(BaseTransaction transaction, TransactionResult result);

    /// <param name="transaction">Null when the market reports the failure of a purchase that nobody began.</param>
    void OnTransactionFailed(BaseTransaction? transaction, Exception error);

    void OnTransactionInitiated(BaseTransaction transaction);
}
