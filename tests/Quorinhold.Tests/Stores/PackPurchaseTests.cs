using Quorinhold.Monetization.Stores;
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;
using Quorinhold.Tests.Crossword;

namespace Quorinhold.Tests.Stores;

public sealed class PackPurchaseTests() : BoardTest(Online with { ExtraContent = [SetMarket("Working")] })
{
    static readonly string Overrides = Directory.CreateTempSubdirectory("quorinhold-market-").FullName;

    public override void Dispose()
    {
        Directory.Delete(Overrides, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void A_player_who_runs_out_of_coins_buys_on_the_board_and_plays_on()
    {
        Start("Working");
        OpenBoard();
        Coins = 0;

        Assert.Equal(0, Game.SolveLetter());
        Buy();
        Game.Until(() => Coins == 500);
        Game.Tap("PackShop/Close");
        Game.Wait(0.5);

        Assert.NotEqual(0, Game.SolveLetter());
    }

    [Fact]
    public void A_failed_consumption_fails_the_purchase_but_the_next_start_delivers_it()
    {
        Start("FailsToConsume");
        Game.Tap("Home/CoinsPlus");
        Buy();
        Game.Tap("Dialog/Ok");
        Assert.Equal(500, Coins);

        SetMarket("Working");
        Game.Restart();
        Game.Until(() => Game.CanTap("Settings"));
        Game.Wait(2);

        Assert.Equal(1000, Coins);
    }

    [Theory]
    [InlineData("Silent", 10, 13)]
    [InlineData("Unsupported", 0, 3)]
    public void A_market_that_is_out_of_order_holds_up_neither_the_start_nor_the_shop(string market, int earliest, int latest)
    {
        Start(market);
        Assert.InRange(Clock.RealTime, earliest, latest);

        Game.Tap("Home/CoinsPlus");
        Game.Tap(CrosswordPacks.Coins[0]);

        Game.Until(Target.Text("wrong Pay"));
    }

    [Fact]
    public void The_server_s_prices_and_rate_replace_the_list_s()
    {
        Start("Working");
        var prices = PurchaseManager.Required;

        prices.ApplyPriceOverrides([new("unlisted", 1, ""), new(CrosswordPacks.Gems[0], 1_250_009, null)]);
        prices.UpdateUSDToIRRExchangeRate(500_000);
        prices.UpdateUSDToIRRExchangeRate(0);
        Game.Tap("Home/GemsPlus");

        Game.Until(Target.Text("125,000 Toman"));
        Assert.Equal(2.5, prices.GetUSDPrice(CrosswordPacks.Gems[0]), precision: 3);
    }

    void Start(string market)
    {
        SetMarket(market);
        Game.Start();
        Game.Until(() => Game.CanTap("Settings"));
    }

    void Buy()
    {
        Game.Tap(CrosswordPacks.Coins[0]);
        Game.Tap("Pay");
    }

    /// <summary>Returns the folder that overrides the shipped content.</summary>
    static string SetMarket(string condition)
    {
        File.WriteAllText(
            Path.Combine(Directory.CreateDirectory(Path.Combine(Overrides, "config")).FullName, "Market.json"),
            $$"""{ "PublicKey": "key", "Payload": "q", "StandIn": "{{condition}}" }""");
        return Overrides;
    }
}
