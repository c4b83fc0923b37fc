/*
 * Buys through two market backends whose billing is not compiled in, and checks that connecting
 * still completes while the purchase fails with PurchasingUnavailable and the market's own
 * message. The backend is wrapped and registered as the default store first; from then on the test
 * works through the framework's controller and collects what its PurchaseFailed event reports.
 */
using Quorinhold.Monetization.Stores;
using Quorinhold.Monetization.Stores.Backends;
using Quorinhold.Scenes;
using Velmor.Platform.Purchasing;

namespace Quorinhold.Tests.Stores;

public sealed class MarketStubTests() : GameTest(Online)
{
    public static TheoryData<string, string> Stubs => new()
    {
        { VelmorStoreNames.CafeBazaar, "Cafe Bazaar's billing library is not compiled into this build." },
        { VelmorStoreNames.SibApp, "SibApp is not compiled into this build." },
    };

    [Theory]
    [MemberData(nameof(Stubs))]
    public void A_market_without_its_billing_connects_at_once_and_fails_every_purchase(string market, string message)
    {
        IVelmorStoreBackend backend = market == VelmorStoreNames.SibApp
            ? Service.Add<RESTSibAppStore>()
            : Service.Add<CafeBazarStore>();
        new VelmorStoreWrapper(market, backend).RegisterAsDefault();
        var controller = PurchaseFramework.Current.Controller;
        var failures = new List<FailedOrder>();
        controller.PurchaseFailed += failures.Add;
        Game.Step();

        Game.Await(controller.Connect());
        controller.FetchProducts([new("a", "a", ProductType.Consumable)]);
        controller.Purchase("a");

        var failure = Assert.Single(failures);
        Assert.Equal(("a", PurchaseFailureReason.PurchasingUnavailable, message),
            (failure.Cart.Product?.Definition.Id, failure.Reason, failure.Details));
        // This backend keeps the product that was asked for, even though its purchase fails.
        if (backend is RESTSibAppStore sibApp)
            Assert.Equal("a", sibApp.lastPurchasedProductId);
    }
}
