/*
 * Sends an analytics event for each successful in-app purchase whose product has an id, taking the
 * amount for IRR prices from the purchase manager.
 */
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Stores;
using Quorinhold.Services.Analytics;

namespace Quorinhold.Economy;

/// <summary>Reports each purchase for money to analytics, in dollars.</summary>
sealed class SendZYVInAppPurchaseAnalyticsEventSystem(Contexts contexts)
    : FoundationSystem(contexts, FoundationMatcher.OnIAPTransactionPurchaseSuccess)
{
    protected override void Execute(FoundationEntity entity)
    {
        if (entity.onIAPTransactionPurchaseSuccess.value.product is not { id: { } id } product)
            return;

        var dollars = product.isoCurrencyCode == "IRR"
            ? VelmorApp.Services.Require<IVelmorPurchaseManager>().GetUSDPrice(id)
            : (float)product.localizedPrice.GetValueOrDefault();
        // Analytics is optional here: without a registered service nothing is sent.
        VelmorApp.Services.Get<IAnalyticService>()
            ?.SendPurchaseEvent(id, "", dollars, 0, product.transactionId ?? "", "USD");
    }
}
