namespace Quorinhold.Economy;

/// <summary>Makes a button, by default the one on its own object, start a purchase.</summary>
public abstract class ZYVPurchaseButton : Component
{
    public Button? button { get; init; }

    /// <summary>Does nothing while the transaction's key is empty.</summary>
    public abstract void Buy();

    protected override void OnCreate() => (button ?? Owner.Require<Button>()).Clicked += Buy;
}

public sealed class ZYVPurchaseIAPButton : ZYVPurchaseButton
{
    public required ZYVIAPTransaction iapTransaction { get; init; }

    public override void Buy()
    {
        if (iapTransaction.transactionKey.Length > 0)
            ZYVService.TransactionService.PurchaseTransaction(iapTransaction);
    }
}

public sealed class ZYVPurchaseVirtualTransactionButton : ZYVPurchaseButton
{
    public required ZYVVirtualTransaction virtualTransaction { get; init; }

    public override void Buy()
    {
        if (virtualTransaction is { transactionKey: { Length: > 0 } key } offer)
            ZYVService.TransactionService.PurchaseTransaction(key, offer.onPurchaseSuccess, offer.onPurchaseFailure);
    }
}
