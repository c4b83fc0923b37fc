/*
 * Plays the purchase of coin and gem packs through the running game, from the tap on a pack to the
 * coins in the save, and checks that a paid pack is delivered once whatever comes between. The
 * market's behaviour is chosen by a word in the config/Market content, which Start writes before
 * the game begins and a test may rewrite before a restart. Most tests go through Start, Buy and
 * AwaitMenu and then compare Coins. The expected sums follow from a new game's 500 coins, 500 for
 * the first coin pack and 1,200 for the second.
 */
using Quorinhold.Economy;
using Quorinhold.Monetization.Stores;
using Quorinhold.Monetization.Stores.Backends;
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;
using Quorinhold.Scenes;
using Quorinhold.Tests.Backend;
using Quorinhold.Tests.Crossword;

namespace Quorinhold.Tests.Stores;

public sealed class PackPurchaseTests : BoardTest
{
    readonly ContentOverrides content;

    /// <summary>
    /// The overrides must exist before the base constructor runs, because it is given their folder;
    /// the private constructor then keeps the same object so that tests can change the market
    /// later.
    /// </summary>
    public PackPurchaseTests() : this(WithMarket(new ContentOverrides(), "Working")) { }

    PackPurchaseTests(ContentOverrides content) : base(Online with { ExtraContent = [content.Folder] }) =>
        this.content = content;

    public override void Dispose()
    {
        content.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_player_who_runs_out_of_coins_buys_on_the_board_and_plays_on()
    {
        Start("Working");
        OpenBoard();
        Coins = 0;

        // With no coins no letter is solved; the same call after the purchase must solve at least
        // one.
        Assert.Equal(0, Game.SolveLetter());
        Buy();
        Game.Until(() => Coins == 500);
        Game.Tap("Claim");
        Game.Tap("PackShop/Close");
        Game.Wait(0.5);

        Assert.NotEqual(0, Game.SolveLetter());
    }

    [Fact]
    public void A_pack_bought_on_the_board_is_confirmed_and_logged_there_and_the_menu_shows_no_reward_for_it()
    {
        Start("Working");
        OpenBoard();
        Game.Tap("CoinsPlus");
        Buy();
        // The purchase has to be in the database before the reward is claimed and the board left,
        // so the log is written on the board and not by the menu.
        Game.Until(() => Game.Query($"SELECT product_id FROM game_purchases").Count == 1);
        Game.Tap("Claim");
        Game.Tap("PackShop/Close");

        Game.Await(Stage.Load(SceneNames.MainMenu));
        // Gives the menu time to bring up a reward, so that its absence below means something.
        Game.Wait(3);

        Assert.False(Game.Sees("Claim"));
        Assert.Single(Game.AnalyticsLog("firebase"), line => line.Contains("\"purchase\""));
    }

    [Fact]
    public void The_back_key_cancels_a_payment_and_double_clicks_buy_once_without_complaint()
    {
        OpenPaymentOfFirstPack();
        Game.Back();
        Game.Tap("Dialog/Ok");

        // Had either double tap started a second purchase, the sum at the end would be 1,500
        // instead of 1,000.
        Game.DoubleTap(CrosswordPacks.Coins[0]);
        Game.DoubleTap("Pay");
        Game.Tap("Claim");
        Game.Until(() => Game.CanTap(CrosswordPacks.Coins[1]));

        Assert.Equal(1000, Coins);
    }

    [Fact]
    public void A_crash_in_any_frame_after_the_payment_pays_exactly_once()
    {
        Start("Working");
        // Lets one frame more pass between payment and crash in each round, beginning with none.
        // The expected sum is taken anew, since every round leaves 500 coins more. The loop ends
        // after the round in which the coins had arrived before the crash, so that case is checked
        // for a second payment too.
        for (var (frames, wasPaid) = (0, false); !wasPaid; frames++)
        {
            var expected = Coins + 500;
            Game.Tap("Home/CoinsPlus");
            Buy();
            Game.Step(frames);
            wasPaid = Coins == expected;

            Game.Crash();
            AwaitMenu();
            Assert.Equal(expected, Coins);
        }
    }

    [Fact]
    public void An_order_that_was_paid_out_but_never_confirmed_is_not_paid_again()
    {
        Start("Working");
        var orders = Path.Combine(Game.DataPath, "deferred-purchases.json");
        Game.Tap("Home/CoinsPlus");
        Buy();
        // The file has to be copied while it still lists the order, which is gone from it once the
        // order is confirmed.
        Game.Until(() => File.Exists(orders));
        var unconfirmed = File.ReadAllText(orders);
        Assert.Contains(CrosswordPacks.Coins[0], unconfirmed);
        Game.Until(() => Coins == 1000);

        // Puts the order back beside a save that already holds its coins, as if the run had ended
        // between paying out and confirming. The next start must drop the order, leaving an empty
        // list, without adding to the 1,000.
        File.WriteAllText(orders, unconfirmed);
        Game.Crash();
        AwaitMenu();

        Assert.Equal((1000, "[]"), (Coins, File.ReadAllText(orders)));
    }

    [Fact]
    public void A_pack_bought_into_a_save_that_the_cloud_copy_replaces_is_paid_into_that_copy()
    {
        Start("Working");
        Coins = 777;
        Game.Quit();
        // With the local save deleted and the server stopped, the restart can reach neither copy
        // and has to begin a new game. The copy with 777 coins stays on the server.
        Array.ForEach(Directory.GetFiles(Game.DataPath, $"{ZYVSaveService.FileName}*"), File.Delete);
        Game.Server!.Stop();
        Game.Restart();
        AwaitMenu();

        // The player is told that the save is gone, and a new game begun.
        Game.Until("Dialog");
        Game.Tap("Dialog/Ok");
        Game.Server.Start();
        Game.Wait(30);
        Game.Tap("Home/CoinsPlus");
        Buy();
        Game.Until(() => Coins == 1000);

        // The first start takes over the cloud copy and pays the pack into it, 777 + 500 = 1,277;
        // the second shows that it is not paid again.
        for (var start = 0; start < 2; start++)
        {
            Game.Restart();
            AwaitMenu();
            Assert.Equal(1277, Coins);
        }
    }

    [Fact]
    public void A_failed_consumption_fails_the_purchase_but_the_next_start_delivers_it()
    {
        Start("FailsToConsume");
        Game.Tap("Home/CoinsPlus");
        Buy();
        Game.Tap("Dialog/Ok");
        Assert.Equal(500, Coins);

        // Rewrites the market's condition in the folder that the game already uses; the restart
        // reads it and finds the order still owed.
        WithMarket(content, "Working");
        Game.Restart();
        AwaitMenu();

        Assert.Equal(1000, Coins);
    }

    [Fact]
    public void A_purchase_with_a_foreign_payload_fails_and_its_token_stays_out_of_the_log()
    {
        OpenPaymentOfFirstPack();

        // The configured payload is "q", so an order that carries another one must be refused. The
        // order's number may be logged, its token may not.
        MyKetInAppStore.Required.OnPurchased(new("order-1", CrosswordPacks.Coins[0], "foreign", "secret-token"));

        Game.Tap("Dialog/Ok");
        Assert.Equal(500, Coins);
        Assert.True(Game.Log.Contains("order-1"));
        Assert.False(Game.Log.Contains("secret-token"));
    }

    [Fact]
    public void An_order_for_another_pack_that_comes_during_a_payment_waits_its_turn_and_both_are_paid()
    {
        OpenPaymentOfFirstPack();

        // One that an earlier run paid for, which the market consumes only now.
        MyKetInAppStore.Required.OnConsumed(new("order-2", CrosswordPacks.Coins[1], "q", "token-2"));
        // A second is long enough for the other order to be paid if it did not wait for the open
        // payment.
        Game.Wait(1);
        Assert.Equal(500, Coins);

        Game.Tap("Pay");
        // 500 + 500 + 1,200 for both packs; the restart then shows that neither is delivered
        // again.
        Game.Until(() => Coins == 2200);
        Game.Restart();
        AwaitMenu();
        Assert.Equal(2200, Coins);
    }

    /// <summary>
    /// The two numbers bound the seconds from the start until the menu can be used: a silent market
    /// is given up after about ten, an unsupported one holds up nothing.
    /// </summary>
    [Theory]
    [InlineData("Silent", 10, 13)]
    [InlineData("Unsupported", 0, 3)]
    public void A_market_that_is_out_of_order_holds_up_neither_the_start_nor_the_shop(
        string market, int earliest, int latest)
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
        // A rate of zero must leave the last one in force: 1,250,009 / 500,000 gives the 2.5
        // dollars expected below.
        prices.UpdateUSDToIRRExchangeRate(0);
        Game.Tap("Home/GemsPlus");

        // Ten rials make a toman, and the odd 9 rials are dropped.
        Game.Until(Target.Text("125,000 tomans"));
        Assert.Equal(2.5, prices.GetUSDPrice(CrosswordPacks.Gems[0]), precision: 3);
    }

    void Start(string market)
    {
        WithMarket(content, market);
        Game.Start();
        Game.Until(() => Game.CanTap("Settings"));
    }

    /// <summary>
    /// Tests read Coins right after this, so whatever a start still has to deliver must arrive
    /// within the two extra seconds.
    /// </summary>
    void AwaitMenu()
    {
        Game.Until(() => Game.CanTap("Settings"));
        Game.Wait(2);
    }

    /// <summary>Starts on a working market and opens the payment of the first coin pack.</summary>
    void OpenPaymentOfFirstPack()
    {
        Start("Working");
        Game.Tap("Home/CoinsPlus");
        Game.Tap(CrosswordPacks.Coins[0]);
        Game.Until("Pay");
    }

    void Buy()
    {
        Game.Tap(CrosswordPacks.Coins[0]);
        Game.Tap("Pay");
    }

    /// <summary>
    /// Changes the given overrides in place and returns them, so the constructor can chain the call
    /// while other callers ignore the result.
    /// </summary>
    static ContentOverrides WithMarket(ContentOverrides content, string condition) =>
        content.With("config/Market", $$"""{ "PublicKey": "key", "Payload": "q", "StandIn": "{{condition}}" }""");
}
