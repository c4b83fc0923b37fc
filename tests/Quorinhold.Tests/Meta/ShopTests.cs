/*
 * Plays through the running game's shop by tapping named scene objects, and compares what the
 * player sees with the gems, coins and inventory that result. The inherited Tap, Back, Gems and
 * Core drive the menu, while Game.Step runs single frames and Game.Wait lets time pass, because an
 * order is settled some frames after its click. AssertStocked is shared by the visits to the shop
 * that must find it filled exactly once.
 */
using Orvane;
using Quorinhold.App.Menu;
using Quorinhold.Crossword;
using Quorinhold.Hokm.Views.Cards;
using Quorinhold.Hokm.Views.Match;
using Quorinhold.Meta.Shop;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Meta;

public class ShopTests() : MenuTest(Offline)
{
    [Theory]
    [InlineData(40, 0, 1)]
    [InlineData(39, 39, 0)]
    [InlineData(150, 110, 1)]
    public void AnOrderRepeatedInEveryFrameIsChargedAtMostOnce(int before, int after, int owned)
    {
        // The price is 40: a balance of 40 is just enough, 39 is one short, and 150 would pay for
        // three, so a second charge would leave 70 instead of 110.
        Gems = before;
        Tap("Shop", "shop/avatar_2");

        // Ordering again in ten frames running, with no wait between, lets the later clicks arrive
        // while the first order may still be open.
        for (var frame = 0; frame < 10; frame++)
        {
            InputService.Required.OnClickBuyItem();
            Game.Step();
        }

        Game.Wait(1);
        Assert.Equal(after, Gems);
        Assert.Equal(owned, Contexts.sharedInstance.foundation.GetEntitiesWithInventoryKey("avatar_2").Count);
        // With 40 gems the first order leaves nothing, yet the clicks after it must not raise the
        // notice: it belongs to the case in which nothing was bought.
        Assert.Equal(owned == 0, Game.Sees("NotEnoughCurrency"));
    }

    [Fact]
    public void APurchaseThatTheEconomyRefusesIsNotCelebrated()
    {
        Tap("Shop", "shop/avatar_2");
        InputService.Required.OnClickBuyItem();
        Game.Step();

        // The gems go after the order was placed with enough of them, so the refusal comes at the
        // settlement and not at the click.
        Gems = 0;
        Game.Wait(1);

        Assert.DoesNotContain("Buy", Game.Sounds);
        Assert.False(Game.Sees("Bought"));
        Assert.True(Game.Sees("NotEnoughCurrency"));
    }

    [Fact]
    public void ABoosterPackCanBeBoughtAgainAfterItsFlourish()
    {
        Tap("Shop", "BoostersTab", "shop/booster_Xp", "BuyItem/Buy");
        Assert.False(Game.CanTap("BuyItem/Buy"));

        Tap("BuyItem/Buy");

        Assert.Equal(110, Gems);
        // Two purchases of five each make 10.
        Assert.Equal(10, Core.GetEntityWithGameCatalogItem("booster_Xp")!.itemQuantity.value);
    }

    [Fact]
    public void AnEntryKnowsWhatItSellsBeforeItsPicturesHaveLoaded()
    {
        Tap("Shop");
        var details = new SceneObject("Entry").Add(new CardGameShopItemDetails
        {
            ShopItemIcon = new SceneObject("Icon").Add<Image>(),
            CurrencyIcon = new SceneObject("Currency").Add<Image>(),
            PriceValue = new SceneObject("Price").Add<Label>(),
        });

        // The task is kept and not awaited, so the checks below see what Init did before its first
        // real wait. A failure in it would stay hidden in the task, hence the look at its
        // exception.
        var loading = details.Init(Core.GetEntityWithGameCatalogItem("avatar_2")!);

        Assert.Null(loading.Exception);
        Assert.False(loading.IsCompleted);
        Assert.Equal(
            ("buyAvatar2", "avatar_2", "40"), (details.TransactionKey, details.ItemKey, details.PriceValue.Text));
        Assert.Null(details.ShopItemIcon.Sprite);
    }

    [Fact]
    public void ATimedBoosterSaysHowLongItLastsAndAPackHowManyItHolds()
    {
        Tap("Shop", "BoostersTab", "shop/xpBoosterFor2hour");
        Assert.Equal(["2"], Game.TextsOf("BuyItem/Hours/Count"));
        Assert.False(Game.Sees("BuyItem/Quantity"));

        // Back leaves the boosters tab chosen, so the next entry is tapped without naming the tab
        // again.
        Back();
        Tap("shop/booster_Xp");

        Assert.False(Game.Sees("BuyItem/Hours"));
        Assert.Equal(["5"], Game.TextsOf("BuyItem/Quantity/Count"));
    }

    [Fact]
    public void EachMenuSceneStocksItsShopOnceWithFreeItemsFirst()
    {
        Tap("Shop");
        Back();
        // A second visit in the same scene must add no entries; the trip to the crossword further
        // down then builds the menu afresh.
        Tap("Shop");
        AssertStocked();

        CrosswordScenes.OpenLevels();
        Game.UntilGone("MainMenu");
        // Coins spent while the menu is away must show in the new shop: 500 less 7 is 493.
        OrvaneSdk.wallet.Remove(OrvaneSdk.catalog.Find<Currency>("coin")!, 7);
        Game.Wait(1);
        CrosswordScenes.ReturnToMenu();
        AwaitMenu();
        Tap("Shop");

        AssertStocked();
        Assert.Equal(["493"], Game.TextsOf("shop/Coins"));
    }

    [Fact]
    public void ABoughtCardBackAndTableAreThereInTheNextMatch()
    {
        // Both are owned before the shop opens, so the taps on their entries need no Buy button.
        Purchase("buyBackCard3", "buyBackground2");
        Tap("Hokm", "HokmMenu/Shop", "CardBacksTab", "shop/backCard_3", "TablesTab", "shop/background_2", "shop/Back");
        Tap("PlayOffline", "StartOffline");

        new HokmPlayer(Game).AwaitMove();

        Assert.Equal("art/tables/background_2", Stage.Find<GameBorderView>()!.Background.Sprite?.Name);
        var backs = Stage.FindAll<CardViewScript>().Select(card => card.CardBack.Sprite?.Name);
        Assert.Contains("art/cardbacks/backCard_3", backs);
        Assert.Equal("avatar_1", Equipment.Worn("Avatar"));
    }

    static void AssertStocked()
    {
        var views = ViewService.Required;
        // avatar_4 stands before avatar_2, which costs 40, so the order follows price before
        // number. Stocking a tab twice would double its children, for instance 6 frames to 12.
        Assert.Equal(
            ["avatar_1", "avatar_4", "avatar_2", "avatar_5", "avatar_3", "avatar_6"],
            views.ShopAvatarTab.Children.Select(entry => entry.Name));
        SceneObject[] others =
            [views.ShopFrameTab, views.ShopBackCardTab, views.ShopBackgroundTab, views.ShopBoosterTab];
        Assert.Equal([6, 27, 10, 8], others.Select(tab => tab.Children.Count));
    }
}
