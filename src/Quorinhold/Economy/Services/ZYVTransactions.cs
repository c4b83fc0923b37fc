using System.Text.Json.Serialization;
using Orvane;

namespace Quorinhold.Economy;

/// <summary>A transaction named by key in a scene or a configuration asset, with what to do when it ends.</summary>
public abstract class ZYVTransaction<T> where T : BaseTransaction
{
    T? transaction;

    public string transactionKey { get; set; } = "";

    [JsonIgnore]
    public TransactionSuccessEvent? onPurchaseSuccess { get; set; }

    [JsonIgnore]
    public TransactionFailureEvent? onPurchaseFailure { get; set; }

    /// <exception cref="CatalogItemNotFoundException">The key names no transaction of this kind.</exception>
    [JsonIgnore]
    public T Transaction
    {
        get
        {
            if (transaction?.key != transactionKey)
                RefreshTransaction();
            return transaction ?? throw new CatalogItemNotFoundException(transactionKey, typeof(T).Name);
        }
        set => (transaction, transactionKey) = (value, value.key);
    }

    public void RefreshTransaction() => transaction = ZYVService.TransactionService.GetTransaction<T>(transactionKey);
}

public sealed class ZYVVirtualTransaction : ZYVTransaction<VirtualTransaction>;

public sealed class ZYVIAPTransaction : ZYVTransaction<IAPTransaction>;
