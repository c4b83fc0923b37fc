using System.Text.Json;
using Orvane;
using Velmor.Platform.Purchasing;

namespace Quorinhold.Economy;

/// <summary>A product of the purchase framework, as the economy sees it.</summary>
sealed record MarketProduct(Product Product) : IMarketProduct
{
    public string? id => Product.Definition.Id;
    public decimal? localizedPrice => Product.Metadata?.Price;
    public string? isoCurrencyCode => Product.Metadata?.CurrencyCode;
    public string? transactionId => Product.TransactionId;
}

/// <summary>An order of the purchase framework, as the economy sees it.</summary>
sealed record MarketOrder(PendingOrder Order) : IMarketOrder
{
    public IMarketProduct? product => Order.Cart.Product is { } bought ? new MarketProduct(bought) : null;
    public string? receipt => Order.Info.Receipt;
    public string? transactionId => Order.Info.TransactionID;

    public string? StoreProductId => Order.Cart.Product?.Definition.StoreSpecificId;

    /// <summary>The two parts that redeeming needs: the market's own receipt, and the transaction id.</summary>
    public string[] ReceiptParts()
    {
        using var record = JsonDocument.Parse(Order.Info.Receipt);
        return [record.RootElement.GetProperty("Payload").GetString() ?? "", Order.Info.TransactionID];
    }
}
