/*
 * Runs the whole game offline and checks that wallet, inventory and purchases agree with what the
 * entity contexts mirror, the menu shows and the save file holds. A test usually goes through
 * StartToMenu, changes something through the services, steps some frames and then compares.
 * Restart or Crash followed by WaitForMenu shows what reached the disk. The expected numbers build
 * on a new player's 500 coins and 150 gems.
 */
using Orvane;
using Quorinhold.App.Root;
using Quorinhold.Economy;
using Quorinhold.Scenes;
using Quorinhold.Scenes.Economy;
using Quorinhold.Scenes.Kit;
using Velmor.Engine;

namespace Quorinhold.Tests.Economy;

/// <summary>The economy in the whole game, without a network.</summary>
public sealed class EconomyInGameTests : GameTest
{
    /// <summary>
    /// Looked up on each use, like the two properties below, so that after a restart a test does
    /// not hold on to a context or service from the run before.
    /// </summary>
    static CoreContext Core => Contexts.sharedInstance.core;

    static FoundationContext Foundation => Contexts.sharedInstance.foundation;

    static IZYVCurrencyService Wallet => ZYVService.CurrencyService;

    [Fact]
    public void ANewPlayerHasTheStartingBalancesAndWearsTheDefaults()
    {
        StartToMenu();

        Assert.Equal(["500"], Game.TextsOf("Home/Coins"));
        Assert.Equal(["150"], Game.TextsOf("Home/Gems"));
        Assert.Equal(
            ["avatar_1", "backCard_1", "background_0", "frame_1"],
            Core.GetEntities(CoreMatcher.GameEquippedItem).Select(item => item.gameCatalogItem.Key).Order());
        Assert.Null(Core.GetEntityWithGameCatalogItem("emote1"));
    }

    [Fact]
    public void APurchaseIsMirroredAndOnDiskWithinFrames()
    {
        StartToMenu();
        var outcomes = new List<string>();

        Buy("buyFrame6");
        Buy("buyAvatar2");
        Game.Step(3);

        // The refused purchase costs nothing and the other costs 40 gems, hence 150 - 40 = 110
        // below.
        Assert.Equal(["failed buyFrame6", "bought buyAvatar2"], outcomes);
        Assert.Equal(110, Core.gem.value);
        // The three frames stepped above are all the time the purchase has had to reach the disk.
        Game.Crash();
        WaitForMenu();
        Assert.True(Core.GetEntityWithGameCatalogItem("avatar_2")!.isGameInventoryItem);
        Assert.Equal(110, Core.gem.value);

        void Buy(string key) => ZYVService.TransactionService.PurchaseTransaction(
            key, bought => outcomes.Add($"bought {bought.key}"), (failed, _) => outcomes.Add($"failed {failed.key}"));
    }

    [Fact]
    public void ManyChangesInAFrameAreOneSaveAndAChangeInTheLastFrameIsKept()
    {
        StartToMenu();
        var saves = 0;
        // Subscribed once the menu is up, so writes made while starting are not counted, and
        // neither are writes of other keys.
        ZYVService.PlayerPrefs.OnKeyWritten += key => saves += key == "ES3OrvaneSave" ? 1 : 0;

        for (var i = 0; i < 10; i++)
            Wallet.IncreaseCurrencyBalance("coin", 1);
        Game.Step(3);
        Assert.Equal(1, saves);

        Wallet.DecreaseCurrencyBalance("coin", 3);
        // No frame is stepped after the decrease, so closing must write it: 500 + 10 - 3 = 507.
        Game.Restart();
        WaitForMenu();
        Assert.Equal(507, Core.currency.value);
    }

    [Fact]
    public void WhatALateAnswerChangesWhileTheGameClosesIsKept()
    {
        StartToMenu();

        // The restart follows at once, so the posted change has no stepped frame of its own to run
        // in. The second round does the same with a plain preference instead of the currency.
        Outside.Post(() => Wallet.IncreaseCurrencyBalance("coin", 7));
        Game.Restart();
        WaitForMenu();
        Outside.Post(() => ZYVService.PlayerPrefs.SetInt("late", 1));
        Game.Restart();
        WaitForMenu();

        Assert.Equal((507, 1), (Core.currency.value, ZYVService.PlayerPrefs.GetInt("late", 0)));
    }

    [Fact]
    public void EachStackHasItsOwnMirrorAndAnEmptyOneGoes()
    {
        StartToMenu();
        var potion = OrvaneSdk.catalog.Find<StackableInventoryItemDefinition>("booster_Xp")!;
        var (first, second) = (OrvaneSdk.inventory.CreateItem(potion, 5), OrvaneSdk.inventory.CreateItem(potion, 5));
        // Made and deleted within one frame, this stack must leave no trace: a mirror of it would
        // add a 9 to the quantities below.
        OrvaneSdk.inventory.Delete(OrvaneSdk.inventory.CreateItem(potion, 9));
        Game.Step();

        second.SetQuantity(2);
        Game.Step();
        Assert.Equal([5, 2], Quantities());

        // A quantity of zero discards the item itself, and its mirror goes with the next frame
        // while the other stack keeps its own.
        first.SetQuantity(0);
        Game.Step();
        Assert.Equal([2], Quantities());
        Assert.True(first.hasBeenDiscarded);

        static IEnumerable<long> Quantities() =>
            Foundation.GetEntitiesWithInventoryKey("booster_Xp").Select(stack => stack.zYVQuantity.value);
    }

    [Fact]
    public void ALostDefaultItemComesBackAtTheNextStart()
    {
        StartToMenu();
        ZYVService.InventoryService.DeleteItem(OrvaneSdk.catalog.Find<InventoryItemDefinition>("frame_1")!);

        Game.Restart();
        WaitForMenu();

        // Single also fails if the default was granted twice.
        Assert.Single(Foundation.GetEntitiesWithInventoryKey("frame_1"));
    }

    [Fact]
    public void WithoutATreeCountersMoveAndTheMirrorCatchesUpOnReturn()
    {
        StartToMenu();
        // From here nothing updates the mirror, so the counter and the save have to follow the
        // services directly.
        HokmGameController.Required.Owner.Destroy();
        Game.Step();

        Wallet.IncreaseCurrencyBalance("coin", 25);
        ZYVService.TransactionService.PurchaseTransaction("buyFrame2");
        Game.Step(3);
        Assert.Equal(["525"], Game.TextsOf("Home/Coins"));
        // Reads the file from disk with a separate SaveFile, past anything the running service
        // holds in memory.
        Assert.Contains("525", new SaveFile(ZYVSaveService.FileName).Load().Get<string>("ES3OrvaneSave"));

        Game.Await(Stage.Load(SceneNames.MainMenu));
        Game.Step(2);
        // The reloaded menu brings the mirror level with both changes: 500 + 25 coins and 150 - 40
        // gems.
        Assert.Equal((525, 110), (Core.currency.value, Core.gem.value));
        Assert.True(Core.GetEntityWithGameCatalogItem("frame_2")!.isGameInventoryItem);
    }

    [Fact]
    public void AGainFliesToTheCounterInStepsAlsoAfterTheMenuWasReloaded()
    {
        StartToMenu();
        // Loads the menu a second time, so that the counter is tested after a reload and not just
        // after a first start.
        Game.Await(Stage.Load(SceneNames.MainMenu));
        var counter = Containers.Canvas("Test", Layers.Screen).CoinCounter(kind: CounterKind.Progressive).Label;
        var shown = new List<string>();

        Wallet.IncreaseCurrencyBalance("coin", 110);
        ZYVCurrencyViewManager.ShowCurrency("coin", 110);
        for (var frame = 0; frame < 150; frame++)
        {
            Game.Step();
            shown.Add(counter.Text);
        }

        // Twelve texts, from 500 to 610 in tens: eleven steps make up the gain of 110. The first
        // frame must still show 500, and the 150 frames must be enough to reach the end.
        Assert.Equal(Enumerable.Range(0, 12).Select(step => $"{500 + 10 * step}"), shown.Distinct());
    }

    [Fact]
    public void CancellingAPurchaseThatNobodyBeganDoesNotBreakTheTree()
    {
        StartToMenu();

        OrvaneSdk.transactions.PlatformPurchaseFailure("stray", "Purchase failed");
        Game.Step(2);

        Game.CheckLog();
    }

    [Fact]
    public void OpeningTheCardGameAgainKeepsOneEntityPerMap()
    {
        StartToMenu();
        for (var opening = 0; opening < 2; opening++)
        {
            // Going through false makes each pass a new opening. A second set of entities would
            // give 18 maps instead of 9.
            Core.isHokmGameLunched = false;
            Core.isHokmGameLunched = true;
            Game.Step();
        }

        var first = Core.GetEntityWithMap(6)!;
        Assert.Equal(9, Core.GetGroup(CoreMatcher.Map).Count);
        Assert.Equal((10, 20, 3), (first.mapPrice.value, first.mapReward.value, first.mapRounds.value));
    }

    [Fact]
    public void WithEveryCopyOfTheSaveDamagedTheyAreKeptAsideAndANewGameStartsAndSaysSo()
    {
        var main = Path.Combine(Game.DataPath, ZYVSaveService.FileName);
        // Both copies are damaged before the first start, since one readable copy could still be
        // loaded.
        File.WriteAllText(main, "damage");
        File.WriteAllText(main + ".bak", "damage too");

        StartToMenu();
        Assert.Equal([Locales.Text("Shell/saveAfresh")], Game.TextsOf("Dialog/Message"));
        Game.Tap("Dialog/Ok");
        Assert.Equal(["500"], Game.TextsOf("Home/Coins"));
        var kept = Directory.GetFiles(Game.DataPath, $"{ZYVSaveService.FileName}.unreadable-*").Select(File.ReadAllText);
        // Distinct allows the same contents to be set aside more than once; what counts is that
        // neither text is lost.
        Assert.Equal(["damage", "damage too"], kept.Distinct().Order());

        Wallet.IncreaseCurrencyBalance("coin", 1);
        Game.Restart();
        WaitForMenu();
        Assert.Equal(["501"], Game.TextsOf("Home/Coins"));
        Assert.False(Game.Sees("Dialog"));
    }

    [Fact]
    public void AnOlderBuildsProgressAndGoldAreTakenOverOnce()
    {
        var legacy = ObscuredPreferences.Open();
        // Key and value are both obscured, and all values are text, so the takeover has to turn
        // "7" into a number and "True" into 1.
        foreach (var (key, value) in new[] { ("gold", "1200"), ("selectedLevel", "7"), ("telegramClicked", "True") })
            Preferences.SetString(legacy.Obscure(key), legacy.Obscure(value));

        StartToMenu();
        // The old gold replaces the starting 500 rather than adding to it, while the gems keep
        // their starting 150.
        Assert.Equal((1200, 150), (Core.currency.value, Core.gem.value));
        Assert.Equal((7, 1), (ZYVService.PlayerPrefs.GetInt("selectedLevel"), Preferences.GetInt("telegramClicked")));

        Wallet.DecreaseCurrencyBalance("coin", 200);
        Game.Restart();
        WaitForMenu();
        // Taking the gold over again at this start would bring back 1200.
        Assert.Equal(1000, Core.currency.value);
    }

    void StartToMenu()
    {
        Game.Start();
        WaitForMenu();
    }

    /// <summary>The menu is built behind the loading screen: a player meets it once that has gone.</summary>
    void WaitForMenu()
    {
        Game.Until(() => Game.Sees("Home/Coins") && !Stage.IsLoaded(SceneNames.Loading));
        Game.Wait(1);
    }
}
