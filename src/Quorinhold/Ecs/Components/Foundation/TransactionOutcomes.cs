namespace Quorinhold.Ecs;

/// <summary>What the store said about the purchase, for the purchase log.</summary>
[Foundation, Cleanup(CleanupMode.DestroyEntity)]
sealed class OnIAPTransactionPurchaseSuccessReceiptComponent : IComponent
{
    public required string store;
    public required string receipt;
    public required string transactionId;
    public required string productId;
    public required string localizedPrice;
    public required string isoCurrencyCode;
}
