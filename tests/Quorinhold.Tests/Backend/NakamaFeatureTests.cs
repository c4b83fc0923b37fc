/*
 * Checks features that depend on data from the server: remote configuration, prices, notifications
 * and the purchase log. A test that needs other settings writes the server's file first and then
 * calls OpenMenu, which starts the game and waits for the title data. Results are read from the
 * game's entity contexts and from the server's tables.
 */
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Stores;
using Quorinhold.Scenes;
using Velmor.Engine;

namespace Quorinhold.Tests.Backend;

public sealed class NakamaFeatureTests() : GameTest(Online)
{
    static CoreContext Core => Contexts.sharedInstance.core;

    [Fact]
    public void RemoteConfigurationReachesEveryTreeWithoutPilingUp()
    {
        OpenMenu();
        var prizes = Core.GetEntitiesWithPrizeContent("WinnerCoinWeekly").Count;
        // Overwrites the value received at the start, so that finding 800,000 later proves that
        // the configuration was applied again when the menu was reloaded.
        Core.ReplaceDollarExchangeRate(1);

        Game.Await(Stage.Load(SceneNames.MainMenu));
        Game.Step(3);

        Assert.Equal((800_000, 30), (Core.dollarExchangeRate.value, Core.marketPurchaseFee.values["MYKETT"]));
        // Four prizes before and after: a second pass that added instead of replacing would give
        // eight.
        Assert.Equal((4, 4), (prizes, Core.GetEntitiesWithPrizeContent("WinnerCoinWeekly").Count));
    }

    [Fact]
    public void AMalformedSettingSparesTheOthers()
    {
        Game.WriteServerFile("remote-config.json", """
            { "DollarExchangeRate": "much", "MarketPurchaseFee": [], "PhotonSetting": "{", "AdManager": "null",
              "WinnerCoinWeekly": { "PrizeContent": [null] }, "BannerSetting": "top" }
            """);
        OpenMenu();

        // The one usable entry arrives, while a rate that is no number leaves the component absent
        // rather than set to some default.
        Assert.Equal(("top", false), (Core.bannerSetting.value, Core.hasDollarExchangeRate));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void TheOperatorsPricesReachThePriceListWhenEnabled(string enabled, bool applied)
    {
        var pack = CrosswordPacks.Gems[0];
        Game.WriteServerFile(
            "product-prices.json", $$"""{ "enabled": {{enabled}}, "products": [{ "id": "{{pack}}", "price": 70 }] }""");
        OpenMenu();
        Game.Step(5);

        Assert.True(VelmorApp.Services.Require<IVelmorPurchaseManager>().TryGetProductDesc(pack, out var listed));
        // Both sides are booleans: the price must be 70 when enabled and anything else when not.
        Assert.Equal(applied, listed.price == 70);
    }

    [Fact]
    public void ANotificationIsAcknowledged()
    {
        OpenMenu();
        Game.Execute($"INSERT INTO game_notifications (user_id, subject) VALUES ({Game.SignIn().UserId}, 'Hello')");

        Game.Skip(TimeSpan.FromMinutes(1));
        Game.Step(5);

        Assert.True(Game.Log.Contains("Hello"));
        // The row must be gone after the subject was logged; this is how the acknowledgement
        // shows.
        Assert.Empty(Game.Query($"SELECT id FROM game_notifications"));
    }

    [Theory]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    public void APurchaseMadeWhileTheServerIsAwayIsLoggedLaterIfLoggingIsOn(string setting, int logged)
    {
        Game.WriteServerFile("remote-config.json", $$"""{ "PurchaseLoggingEnabled": {{setting}} }""");
        OpenMenu();
        Game.Server!.Stop();

        Contexts.sharedInstance.foundation.CreateEntity()
            .AddOnIAPTransactionPurchaseSuccessReceipt("Myket", "{}", "order-1", "coin1", "1000", "IRR");
        // Gives the game time to try while the server is still down, so that the row can only come
        // from a later attempt.
        Game.Wait(2);
        Game.Server.Start();
        Game.Wait(5);

        Assert.Equal(logged, Game.Query($"SELECT transaction_id FROM game_purchases").Count);
    }

    /// <summary>
    /// Waits for the title data, not just the scene, because the assertions read what that data
    /// brings.
    /// </summary>
    void OpenMenu()
    {
        Game.Start();
        Game.Until(() => Core.nakamaEntity is { hasNakamaTitleData: true });
    }
}
