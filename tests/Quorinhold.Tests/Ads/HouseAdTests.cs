/*
 * Tests the house ads, which promote games from a configured list with a template per game. The
 * constructor stores the configuration before the ads start, and StartService builds the service,
 * hands it templates for A, B and C and steps once so that it can start. Tests then show, open and
 * close promotions, or replace the list through OnTitleData and SetConfig while the service is
 * running.
 */
using Quorinhold.Monetization.Ads.House;
using Quorinhold.Scenes.Ads;
using Quorinhold.Scenes.Kit;
using Velmor.Engine;

namespace Quorinhold.Tests.Ads;

public sealed class HouseAdTests : AdTest
{
    /// <summary>
    /// Built from special cases: the first game has no template, B lists its MYKETT link second,
    /// and A has a BAZAAR link alone. C has a template but no entry.
    /// </summary>
    const string Configuration = """
        {"closebtnDelay": 2, "unknown": 1, "prioritys": [
          {"gameName": "WithoutTemplate", "marketLinks": [{"market": "MYKETT", "url": "https://example.invalid/x"}]},
          {"gameName": "B", "marketLinks": [
            {"market": "BAZAAR", "url": "https://example.invalid/other"},
            {"market": "MYKETT", "url": "https://example.invalid/b"}]},
          {"gameName": "A", "marketLinks": [{"market": "BAZAAR", "url": "https://example.invalid/a"}]}]}
        """;

    public HouseAdTests()
    {
        Preferences.SetString(HouseAdService.playfabKey, Configuration);
        StartAds();
    }

    [Fact]
    public void Games_are_promoted_in_the_remote_order_each_with_its_own_link()
    {
        var service = StartService();
        // The first entry is skipped for want of a template, then come B and A, and the list
        // starts over with B.
        foreach (var game in "BAB")
        {
            service.ShowAd(Callback);
            Game.Tap($"{game}/Open");
            // The close button appears after the configured delay of 2 s, and the banner gives way
            // while the promotion is up.
            Assert.False(Game.Sees("Close") || Game.Sees("AdBanner"));
            Game.Tap("Close");
            Game.Until("AdBanner");
        }

        Assert.Equal(["/b", "/a", "/b"], Game.Links.Select(link => link.AbsolutePath));
        Assert.Equal(3, Calls);
        Assert.Matches("(?s)Cross-Promotion-Impression.*\"B\".*Cross-Promotion-Click.*\"B\"", Reported());
    }

    [Fact]
    public void A_list_that_shrinks_or_empties_is_not_overrun()
    {
        var service = StartService();
        service.ShowAd(null);
        Game.Tap("Close");

        // One promotion has been shown, so the next position would lie past the end of a list of
        // one. B now comes without links, so opening it leads nowhere.
        service.OnTitleData(new() { [HouseAdService.playfabKey] = """{"prioritys": [{"gameName": "B"}]}""" });
        service.ShowAd(null);
        Game.Tap("B/Open");
        Game.Tap("Close");
        Assert.Empty(Game.Links);

        service.SetConfig("{}");
        service.ShowAd(Callback);
        Game.Wait(1);
        Assert.False(Game.Sees("HouseAds"));
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("null")]
    [InlineData("""{"prioritys": null}""")]
    [InlineData("""{"prioritys": [null]}""")]
    public void Unreadable_text_is_neither_stored_nor_an_obstacle_to_its_repair(string text)
    {
        StartService().OnTitleData(new() { [HouseAdService.playfabKey] = text });
        Assert.Equal(Configuration, Preferences.GetString(HouseAdService.playfabKey));

        // Planted directly in the preferences, because OnTitleData refuses such text; the service
        // must start with it and still accept a good list.
        Preferences.SetString(HouseAdService.playfabKey, text);
        var service = StartService();
        service.OnTitleData(new() { [HouseAdService.playfabKey] = Configuration });
        Assert.Equal(3, service.serverData.prioritys.Count);
    }

    static HouseAdDataPrefab Promotion(string name) => new(name, new Template(name, root =>
    {
        // Starts hidden, and AdView gets hold of it to reveal it later.
        var close = root.IconButton("Close", "close").At(0, -400).Inactive();
        var ad = root.Add(new AdView { closeButton = close.Owner });
        close.OnClick(ad.ClickCloseAd);
        root.Button("Open", "Kit/ok", ad.OpenUrl);
    }));

    HouseAdService StartService()
    {
        var service = AdServices.BuildHouseAds();
        service.houseAdDataPrefabs = [Promotion("A"), Promotion("B"), Promotion("C")];
        Game.Step();
        return service;
    }
}
