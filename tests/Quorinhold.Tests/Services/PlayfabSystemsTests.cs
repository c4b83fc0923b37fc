/*
 * Runs the player-service systems as a tree of their own and compares the entities they fill with
 * the server's database. A test puts a request into a context as an entity, and Settle runs the
 * tree and the game by turns until the answers have come back and been handled. LogIn has to come
 * first, since it initializes the tree and creates the player's data that the others read. Server
 * content is changed through Title or as the operator.
 */
using Quorinhold.Hokm.Online;
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;
using Quorinhold.Services.PlayFab.Systems;

namespace Quorinhold.Tests.Services;

/// <summary>The whole layer of player-service systems, which the game does not run, against the real server.</summary>
public sealed class PlayfabSystemsTests : PlayerServiceTest
{
    readonly Feature tree = new();

    /// <summary>
    /// The cleanup systems come last, after the systems whose entities they clear.
    /// </summary>
    public PlayfabSystemsTests() => tree
        .Add(new PlayfabFeature(contexts))
        .Add(new CheckPlayerStatisticsOnLoginSystem(contexts))
        .Add(new CreateUserDataSystem(contexts))
        .Add(new CloudScriptFeature(contexts))
        .Add(new RequestPurchaseItemSystem(contexts))
        .Add(new PlayfabEconomyFeature(contexts))
        .Add(new PlayfabSupportFeature(contexts))
        .Add(new GameCleanupSystems(contexts))
        .Add(new CoreCleanupSystems(contexts))
        .Add(new FoundationCleanupSystems(contexts));

    static Contexts contexts => Contexts.sharedInstance;

    static CoreEntity Player => contexts.core.RequirePlayfab();

    [Fact]
    public void TheLoginFillsThePlayerFetchesTheStoreAndRegistersAnEarlierPushToken()
    {
        var service = new SceneObject("Push").Add<PlayfabService>();
        // The token arrives before there is a login, so it has to be kept and registered once the
        // player is known.
        service.OnPushTokenReceived("token");

        LogIn();

        Assert.Equal([Player.playfabId.value], Query($"SELECT id FROM player_accounts WHERE push_token = 'token'"));
        Assert.True(
            Player is { playfabNewPlayer.value: true, hasPlayfabUserData: true, hasPlayfabUserAccountInfo: true });
        Assert.Equal(0, Player.playfabVirtualCurrency.value["GD"]);
        Assert.NotEmpty(Assert.Single(contexts.core.GetEntitiesWithPlayfabStoreId("store")).playfabStoreItems.value);
        Assert.Equal(["AppVersion"], Query($"SELECT name FROM player_statistics"));
    }

    [Fact]
    public void AMalformedTitleValueSparesTheOtherSettings()
    {
        Title.TitleData[TitleDataKey.DollarExchangeRate] = "a lot";
        Title.TitleData[TitleDataKey.MarketPurchaseFee] = """{"MYKETT":15}""";
        Title.TitleData[TitleDataKey.WinnerCoinWeekly] = """{"PrizeContent":[{"From":1,"To":3,"ItemName":"cup"}]}""";
        Title.TitleData[TitleDataKey.PhotonSetting] = """{"serverAddress":"rooms.test","port":81,"protocol":"TCP"}""";
        // Sets a known rate beforehand, so that the unreadable one can be seen to leave it at 5
        // while the settings around it are still applied.
        contexts.core.ReplaceDollarExchangeRate(5);

        LogIn();

        Assert.Equal(
            (5, 15), (contexts.core.dollarExchangeRate.value, contexts.core.marketPurchaseFee.values["MYKETT"]));
        Assert.Equal(3, Assert.Single(contexts.core.GetEntitiesWithPrizeContent("WinnerCoinWeekly")).rankTo.value);
        Assert.Equal(new Uri("http://rooms.test:81"), PhotonService.Client.Settings.DedicatedServer);
        Assert.True(Game.Log.Contains("'DollarExchangeRate' is malformed"));
    }

    [Fact]
    public void ChangesAreBatchedWithoutKnownValuesAndOneMadeDuringAnUpdateGoesAfterIt()
    {
        LogIn();
        Player.ReplacePlayerStatistics([new("known", 1)]);
        var (known, first) = (Change("known", 1), Change("first", 2));
        // Only executes, without stepping the game, so the update stays unanswered and "second" is
        // made while it is out.
        tree.Execute();
        Assert.True(contexts.core.isUpdatingPlayfabStatistics);
        Change("second", 3);
        tree.Execute();

        Settle();

        // AppVersion is left out because the login writes it. "known" equals the value the player
        // already has, so it is never sent and its entity stays, while the entity of a sent change
        // is destroyed.
        Assert.Equal(["first", "second"], Query($"SELECT name FROM player_statistics WHERE name <> 'AppVersion'"));
        Assert.Equal((false, true), (known.IsDestroyed, first.IsDestroyed));
        Assert.False(contexts.core.isUpdatingPlayfabStatistics);

        CoreEntity Change(string name, int value)
        {
            var change = contexts.core.CreateEntity();
            change.AddPendingPlayerStatisticsUpdate(name, value);
            change.isStatisticsUpdatePass = true;
            return change;
        }
    }

    [Fact]
    public void PurchasesOfOneFrameAllJoinTheInventoryAndARefusalReachesItsOwnCallback()
    {
        LogIn();
        var refusals = new List<PlayerErrorCode>();
        (string, string, int)[] orders = [("WELCOME", "gifts", 0), ("hint", "store", 30), ("hint", "store", 1)];
        foreach (var (item, store, price) in orders)
        {
            var request = contexts.game.CreateEntity();
            request.AddPlayfabPurchaseRequest(new(item, store, "GD", price));
            request.AddPlayfabErrorCallback(error => refusals.Add(error.Error));
        }

        Settle();
        Assert.Equal(["WELCOME", "hint"], Player.playfabUserInventory.value.Select(item => item.ItemId));
        Assert.Equal([PlayerErrorCode.PriceMismatch], refusals);

        contexts.game.CreateEntity().AddPlayfabConsumeItemRequest(
            new(Player.playfabUserInventory.value[1].ItemInstanceId));
        Settle();
        RereadInventory();
        Assert.Single(Player.playfabUserInventory.value);
        // A new player has 0, the gift brings 100 and the hint costs 30, which leaves 70; the
        // refused order took nothing.
        Assert.Equal(70, Player.playfabVirtualCurrency.value["GD"]);
    }

    [Fact]
    public void ACatalogThatIsReadAgainReplacesItsItems()
    {
        LogIn();
        ReadCatalog();
        Title.Catalog.Add(new("new"));
        ReadCatalog();

        // The lookup by version must find one entity whose list ends with the added item, not a
        // second entity beside the old one.
        Assert.Equal(
            "new", contexts.core.GetEntityWithPlayfabCatalogVersion("main")!.playfabCatalogItems.value[^1].ItemId);

        void ReadCatalog()
        {
            contexts.game.CreateEntity().AddPlayfabGetCatalogItemRequest("main");
            Settle();
        }
    }

    [Fact]
    public void EachOperatorGrantMakesOneMessageAndTheMailboxStaysOnUntilAllAreClaimed()
    {
        Game.Start();
        Game.Until("MainMenu");
        LogIn();
        const string ByOperator = "Granted via Game Manager";
        // The first three rows make messages: one with quantity 3, one without a quantity because
        // "many" is no number, and one for a purchase product. The badge, the grant already
        // claimed and the item that was not granted by the operator make none.
        foreach (var (item, annotation, data) in new[]
        {
            ("avatar_2", ByOperator, """{"q":"3"}"""), ("avatar_3", ByOperator, """{"q":"many"}"""),
            ("irvelmorcrossword_coin1", ByOperator, null), ("referralBadge", ByOperator, null),
            ("avatar_4", ByOperator, """{"ItemSupport":"Claimed"}"""), ("avatar_5", "bought", null),
        })
        {
            AsOperator(
                $"INSERT INTO player_items VALUES (NULL, {Player.playfabId.value}, {item}, {annotation}, {data})");
        }

        RereadInventory();
        // A second reading must not make the same messages again.
        RereadInventory();

        var messages = contexts.foundation.GetEntities(FoundationMatcher.PlayfabSupportMessage).ToList();
        Assert.True(messages is
        [
            { supportItem.value.key: "avatar_2", supportItemQuantity.value: 3 },
            { hasSupportItem: true, hasSupportItemQuantity: false },
            { hasSupportIAP: true },
        ]);
        foreach (var message in messages)
        {
            // Checked before each claim, so the mailbox is seen to stay on down to the last open
            // message.
            Assert.True(contexts.foundation.playfabSupportMailBoxEntity!.isPlayfabSupportMailBoxOn);
            message.isRequestClaimSupportMessage = true;
            Settle();
            message.isClaimedSupportMessage = true;
            Settle();
        }

        Assert.False(contexts.foundation.playfabSupportMailBoxEntity!.isPlayfabSupportMailBoxOn);
        // The three claimed here and avatar_4, which was stored as claimed.
        Assert.Equal(4, Query($"SELECT item FROM player_items WHERE custom_data LIKE '%Claimed%'").Count);
    }

    /// <summary>
    /// The packed number is the power of ten times 1,000,000 plus the six leading digits. 1234.5 is
    /// 1.2345 × 10^3, which gives 3,000,000 + 123,450; 0.5 is 5 × 10^-1, which gives -1,000,000 +
    /// 500,000. 9.999996 rounds up to 10, so its power becomes 1 and its digits 100,000.
    /// </summary>
    [Theory]
    [InlineData(1, 100_000)]
    [InlineData(1234.5, 3_123_450)]
    [InlineData(0.5, -500_000)]
    [InlineData(0.001, -2_900_000)]
    [InlineData(9.999996, 1_100_000)]
    [InlineData(9.99999e20, 20_999_999)]
    public void APackedNumberKeepsSixDigits(double number, int packed)
    {
        Assert.Equal(packed, PlayfabExtension.encode(number));
        // Compares by ratio, since six digits bound the relative error and not the absolute one.
        Assert.InRange(PlayfabExtension.decode(packed) / number, 0.99999, 1.00001);
    }

    void LogIn()
    {
        Game.Step();
        tree.Initialize();
        Settle();
        Assert.True(Player.isPlayfabAuthenticate);
    }

    void RereadInventory()
    {
        contexts.game.CreateEntity().isGetUserInventory = true;
        Settle();
    }

    /// <summary>
    /// Each round executes, cleans up and then steps the game, which lets answers in for the next
    /// round. Several rounds are needed because one answer can lead to a further request.
    /// </summary>
    void Settle()
    {
        for (var frame = 0; frame < 8; frame++)
        {
            tree.Execute();
            tree.Cleanup();
            Game.Step();
        }
    }
}
