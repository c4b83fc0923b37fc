using Orvane;

namespace Quorinhold.Meta.Shop;

/// <summary>Reads a transaction as the shop does: one thing for one price.</summary>
static class Offers
{
    extension(VirtualTransaction offer)
    {
        public string ItemKey => offer.payout.GetExchange(0).tradableDefinition.key;

        public int Units => unchecked((int)offer.payout.GetExchange(0).amount);

        public int Price => unchecked((int)offer.costs.GetExchange(0).amount);
    }

    /// <summary>The virtual transaction that a store offers under this key.</summary>
    public static VirtualTransaction? FindOffer(this FoundationContext foundation, string transactionKey) => foundation
        .GetEntitiesWithTransactionKey(transactionKey)
        .FirstOrDefault(entity => entity.hasVirtualTransaction)?.virtualTransaction.values;
}
