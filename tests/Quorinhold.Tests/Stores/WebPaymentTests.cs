/*
 * Follows a payment that leaves the game for a web page and comes back as a deep link, with a
 * loopback site in the gateway's place. Buy makes the store ask the site for a payment page, which
 * the game opens as a link; Return hands the game the link that the gateway would send the player
 * back with. The store then asks the site to verify the authority, and the controller's events add
 * "paid" or "failed" to the outcomes.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Quorinhold.Monetization.Stores;
using Quorinhold.Monetization.Stores.Backends;
using Quorinhold.Scenes;
using Velmor.Platform.Billing;
using Velmor.Platform.Purchasing;

namespace Quorinhold.Tests.Stores;

public sealed class WebPaymentTests : GameTest
{
    readonly LoopbackSite gateway;
    readonly StoreController controller;
    readonly List<string> outcomes = [];
    string? request;

    public WebPaymentTests() : base(Online)
    {
        gateway = new LoopbackSite(routes =>
        {
            routes.MapGet("/pay", (HttpRequest asked) =>
            {
                // Kept for the test to compare; the sandbox route does not set it, so null there
                // proves that this route was not asked.
                request = asked.QueryString.Value;
                return Results.Redirect("/page");
            });
            routes.MapGet("/paySandbox", () => Results.Redirect("/sandbox-page"));
            routes.MapGet("/page", () => "");
            routes.MapGet("/sandbox-page", () => "");
            // The word "paid" is the one authority that the gateway confirms; others get a 404.
            routes.MapGet("/payVerify", (string authority) => authority == "paid" ? Results.Ok() : Results.NotFound());
        });

        var backend = Service.Add(new RESTApiZarinPalStore { baseUrl = gateway.Address + "/pay" });
        backend.ProductPrices = [new() { id = "a", price = 190_000, desc = "۵ سکه" }];
        new VelmorStoreWrapper(VelmorStoreNames.ZarinPal, backend).RegisterAsDefault();
        controller = PurchaseFramework.Current.Controller;
        controller.PurchasePending += _ => outcomes.Add("paid");
        controller.PurchaseFailed += _ => outcomes.Add("failed");
    }

    public override void Dispose()
    {
        gateway.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_return_link_pays_only_for_the_awaited_item_when_the_gateway_confirms_and_only_once()
    {
        Game.Step();
        Game.Await(controller.Connect());
        controller.FetchProducts([new("a", "a", ProductType.Consumable), new("b", "b", ProductType.Consumable)]);

        // Neither a link that comes before any purchase nor one for another item than the awaited
        // "a" has an outcome.
        Return("success", "a", "paid");
        Buy();
        Return("success", "b", "paid");
        Assert.Empty(outcomes);

        // An unconfirmed authority fails, and so does "Success", as the status is case-sensitive.
        // The item stays awaited through both, so the third link pays. A new purchase answered
        // with the authority already used fails, which makes the fourth outcome.
        Return("success", "a", "forged");
        Return("Success", "a", "paid");
        Return("success", "a", "paid");
        Buy();
        Return("success", "a", "paid");

        Assert.Equal(["failed", "failed", "paid", "failed"], outcomes);
        Assert.Equal("?item=a&cost=190000&scheme=quorinhold%3A%2F%2Fpayment&desc=%DB%B5%20%D8%B3%DA%A9%D9%87", request);
        Assert.EndsWith("/page", Game.Links[^1].AbsoluteUri);
        Assert.False(Game.Log.Contains("authority=paid"));
    }

    [Fact]
    public void The_sandbox_switch_sends_the_request_to_the_sandbox_endpoint()
    {
        Game.Step();
        Game.Await(controller.Connect());
        controller.FetchProducts([new("a", "a", ProductType.Consumable)]);

        RESTApiZarinPalStore.Required.EnableSandbox();
        Buy();

        Assert.Null(request);
        Assert.EndsWith("/sandbox-page", Game.Links[^1].AbsoluteUri);
    }

    void Buy()
    {
        controller.Purchase("a");
        // Leaves time for the exchange with the loopback site to end before the test goes on.
        Game.Wait(0.1);
    }

    void Return(string status, string item, string authority)
    {
        DeepLinks.Current.Receive($"quorinhold://payment?status={status}&item={item}&authority={authority}");
        Game.Wait(0.1);
    }
}
