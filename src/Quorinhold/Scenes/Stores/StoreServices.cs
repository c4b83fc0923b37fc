using Quorinhold.App.Registry;
using Quorinhold.Monetization.Stores;
using Quorinhold.Monetization.Stores.Backends;
using Quorinhold.Scenes.Kit;
using Velmor.Platform.Billing;

namespace Quorinhold.Scenes.Stores;

/// <summary>The purchase object and the stand-in market's dialog. They last for the whole run.</summary>
static class StoreServices
{
    /// <summary>
    /// Call it before the economy's bootstrap is placed, which takes the backend that exists by then.
    /// </summary>
    public static void Build()
    {
        var market = ConfigAssets.Load<MarketSettings>("Market");
        var purchases = new SceneObject("Purchases");
        var prices = ConfigAssets.Load<ProducPricePackages>(ProducPricePackages.AssetName);
        purchases.Add(new PurchaseManager { producPricePackages = prices });
        purchases.Add(new MyKetInAppStore
        {
            Billing = new BillingStandIn(market.StandIn, AskToPay),
            publicKey = market.PublicKey,
            payload = market.Payload,
        });
        purchases.Add<CreateBuyScuccesfulScript>();
    }

    static void AskToPay(string productId, Action<bool> answered) => Dialog.Show(
        Locales.Text("Packs/payTitle"),
        Locales.Text("Packs/payText", PackShop.PriceOf(productId)),
        new DialogButton("CancelPayment", Locales.Text("Kit/cancel"), () => answered(false), Tone.Quiet),
        new DialogButton("Pay", Locales.Text("Packs/pay"), () => answered(true)));

    internal sealed record MarketSettings(string PublicKey, string Payload, MarketCondition StandIn);
}
