namespace Velmor.Platform.Purchasing;

public enum PurchaseFailureReason { Unknown, PurchasingUnavailable, ProductUnavailable }

public sealed record Cart(params IReadOnlyList<Product> Items)
{
    /// <summary>The first product, which is the one that is bought.</summary>
    public Product? Product => Items is [var first, ..] ? first : null;
}

/// <summary>The store's proof of a purchase.</summary>
public interface IOrderInfo
{
    string Receipt { get; }

    string TransactionID { get; }
}

/// <summary>A paid order, which stays open until the game confirms that it has delivered.</summary>
public sealed record PendingOrder(Cart Cart, IOrderInfo Info);

public sealed record FailedOrder(Cart Cart, PurchaseFailureReason Reason, string Details);
