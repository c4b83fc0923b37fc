using System.Globalization;
using Orvane;

namespace Quorinhold.Economy;

/// <summary>What the purchase log needs of the market's order. Texts that the market left out are empty.</summary>
sealed record IAPReceiptSnapshot(
    string store, string receipt, string transactionId, string productId, string localizedPrice, string isoCurrencyCode)
{
    /// <summary>The order that is being fulfilled right now; null when there is none.</summary>
    public static IAPReceiptSnapshot? Capture(IAPTransaction transaction) =>
        VelmorOrvaneInit.Instance?.PurchasingAdapter is { currentOrder: { } order } adapter
            ? new IAPReceiptSnapshot(
                StoreName(adapter.currentPurchasingPlatform),
                order.receipt ?? "",
                order.transactionId ?? "",
                order.product?.id ?? transaction.productId,
                order.product?.localizedPrice?.ToString(CultureInfo.InvariantCulture) ?? "",
                order.product?.isoCurrencyCode ?? "")
            : null;

    static string StoreName(PurchasingPlatform platform) => platform switch
    {
        PurchasingPlatform.AppleIOS => "apple",
        PurchasingPlatform.GooglePlay => "google",
        PurchasingPlatform.Myket => "myket",
        PurchasingPlatform.Bazaar => "bazaar",
        PurchasingPlatform.SibApp => "sibapp",
        PurchasingPlatform.Zarin => "zarinpal",
        _ => "fake",
    };
}
