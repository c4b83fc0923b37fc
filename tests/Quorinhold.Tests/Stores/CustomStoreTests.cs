/*
 * Checks the custom store between a market app and the purchase controller: connecting, delivering
 * purchases, failing them and writing receipts. Register builds a store over a backend that does
 * nothing, so the market's answers are just those a test gives through the Notify methods. What
 * the controller announces is collected as text in heard, and most checks compare that list.
 */
using System.Text.Json;
using Quorinhold.Monetization.Stores;
using Velmor.Platform.Purchasing;

namespace Quorinhold.Tests.Stores;

public sealed class CustomStoreTests() : GameTest(Online)
{
    static readonly ProductDefinition[] Products =
        [new("a", "a", ProductType.Consumable), new("b", "b", ProductType.Consumable)];

    /// <summary>
    /// The test framework makes a new instance for each test, so the list starts empty, but it
    /// spans all the registrations and restarts within one test.
    /// </summary>
    readonly List<string> heard = [];

    [Fact]
    public void A_silent_market_fails_once_after_the_newest_attempt_s_ten_seconds()
    {
        var (store, controller) = Register();
        Game.Step();
        _ = controller.Connect();
        Game.Wait(6);
        var attempt = controller.Connect();

        // Second 15: the first attempt's ten seconds are over, but the second, made at 6, has
        // until 16. By second 27 one failure has been heard for both.
        Game.Wait(9);
        Assert.Empty(heard);
        Game.Wait(12);
        // An answer this late still connects the store and adds nothing to what was heard.
        store.NotifyConnected();

        Assert.True(attempt.IsFaulted);
        Assert.StartsWith("Test: no answer from the market app within 10s (", Assert.Single(heard));
        Assert.Equal(ConnectionState.Connected, store.State);
    }

    [Fact]
    public void A_purchase_that_comes_before_the_products_is_delivered_once_a_run_until_it_is_confirmed()
    {
        StartScene(() => { });
        Register().Store.NotifyPurchaseSucceeded("b", "order", "token");

        // The first run leaves the purchase unconfirmed, so the second delivers it again and
        // confirms it, and the third hears nothing. Fetching the products twice in a run must not
        // deliver it twice.
        foreach (var confirms in new[] { false, true, true })
        {
            Game.Restart();
            var controller = Register().Controller;
            if (confirms)
                controller.PurchasePending += controller.Confirm;
            controller.FetchProducts(Products);
            controller.FetchProducts(Products);
        }

        Assert.Equal(["paid b", "paid b"], heard);
    }

    [Fact]
    public void An_answer_for_another_product_leaves_the_cart_and_a_failure_for_an_unknown_one_takes_it()
    {
        var (store, controller) = Register();
        controller.FetchProducts(Products);

        controller.Purchase("unlisted");
        controller.Purchase("a");
        store.NotifyPurchaseSucceeded("b", "order", "token");
        store.NotifyPurchaseFailed("unknown", PurchaseFailureReason.Unknown, null);
        store.NotifyPurchaseFailed("unknown", PurchaseFailureReason.Unknown, null);

        // The unlisted product has no definition, hence the empty id. The payment for b leaves a
        // in the cart, the first unknown failure takes a out, and the second finds nothing to
        // fail.
        Assert.Equal(["failed  ProductUnavailable", "paid b", "failed a Unknown"], heard);
    }

    [Fact]
    public void The_receipt_is_valid_JSON_whatever_the_market_sent()
    {
        var receipt = new VelmorOrderInfo("Myket", "a\"b\\c\nسکه", null).Receipt;

        // Quotes, backslashes and the line break are escaped, other letters stay as they are, and
        // the null argument becomes an empty TransactionID.
        Assert.Equal("""{"Store":"Myket","TransactionID":"","Payload":"a\"b\\c\u000aسکه"}""", receipt);
        Assert.Equal("a\"b\\c\nسکه", JsonDocument.Parse(receipt).RootElement.GetProperty("Payload").GetString());
    }

    (VelmorCustomStore Store, StoreController Controller) Register()
    {
        var wrapper = new VelmorStoreWrapper("Test", new SilentBackend());
        // Has to come before the controller is read, so that the current controller is the one
        // that works with this store.
        wrapper.RegisterAsDefault();
        var controller = PurchaseFramework.Current.Controller;
        controller.Disconnected += heard.Add;
        controller.Connected += () => heard.Add("connected");
        controller.PurchasePending += order => heard.Add($"paid {order.Cart.Product?.Definition.Id}");
        controller.PurchaseFailed += order => heard.Add($"failed {order.Cart.Product?.Definition.Id} {order.Reason}");
        return ((VelmorCustomStore)wrapper.instance, controller);
    }

    sealed class SilentBackend : IVelmorStoreBackend
    {
        public void ConnectBackend(VelmorCustomStore store) { }

        public void PurchaseBackend(string storeSpecificId) { }
    }
}
