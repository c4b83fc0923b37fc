namespace Orvane;

/// <summary>What purchasing remembers for the whole process, across initialisations of the SDK.</summary>
sealed class PurchaseHistory
{
    public IPurchasingAdapter? Adapter { get; set; }

    public HashSet<string> FulfilledReceipts { get; } = [];
}
