/*
 * Tests the gate that runs a countdown and a splash before an interstitial, and the counter that
 * caps how many videos can be played. PlayBanner on the gate starts the sequence if the language,
 * the open view, the time since the last ad and the supply of ads allow it. Announces is how most
 * tests ask whether the gate is open, but it does so by starting a sequence.
 */
using Quorinhold.Monetization.Ads;
using Quorinhold.Monetization.Ads.Overlays;
using Velmor.Platform.Ads;

namespace Quorinhold.Tests.Ads;

public sealed class GateTests : AdTest
{
    static QuorinholdAdController Gate => QuorinholdAdController.Required;

    static VideoCounter Videos => VideoCounter.Required;

    [Fact]
    public void Two_requests_make_one_countdown_and_one_ad_and_close_the_gate_for_a_minute()
    {
        StartAds();
        Gate.PlayBanner();
        Game.Wait(4.5);
        Assert.Contains("0:04", Game.TextsOf("AdCountdown"));
        Game.Until("AdSplash", 1);
        Gate.PlayBanner();
        Game.Until("InterstitialAd", 2);
        Watch();

        // Also shows that the second request was not kept for later. These 57 s, the step in
        // Announces and the next 3 s make just over the minute.
        Assert.False(Game.TryUntil(() => Game.Sees("AdCountdown") || Game.Sees("InterstitialAd"), 57));
        Assert.False(Announces());
        Game.Wait(3);
        Assert.True(Announces());
    }

    [Fact]
    public void Nothing_is_announced_in_English_or_without_an_ad()
    {
        StartAds(AdFormat.Interstitial, AdFormat.AppOpen);
        Assert.False(Announces());

        // The second network now supplies an ad, which leaves the language as the one obstacle.
        Ads.EnableDisableCustomAdManager(true);
        Contexts.sharedInstance.core.ReplaceCoreLanguage("en");
        Assert.False(Announces());
        Contexts.sharedInstance.core.ReplaceCoreLanguage("fa");
        Assert.True(Announces());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5.5)]
    public void A_Hokm_table_that_opens_meanwhile_calls_the_ad_off(double seconds)
    {
        StartAds();
        Gate.PlayBanner();
        Game.Wait(seconds);
        Contexts.sharedInstance.ui.ReplaceUiVisibleView("Hokm", "Gameborder");
        Game.Step(2);

        Assert.False(Game.TryUntil(() => Game.Sees("AdCountdown") || Game.Sees("InterstitialAd"), 10));
        // An ad that was called off does not start the minute of rest, so the gate opens as soon
        // as the table is gone.
        Contexts.sharedInstance.ui.ReplaceUiVisibleView("Hokm", "HokmMenu");
        Assert.True(Announces());
    }

    [Fact]
    public void A_sequence_that_dies_does_not_block_the_gate()
    {
        StartAds();
        var dying = ShowTimerThenPlayAd.Required;
        Gate.PlayBanner();
        dying.Remove();
        Game.Wait(10);
        Assert.False(Game.Sees("InterstitialAd"));

        // The replacement takes over the timer and splash of the removed component; the gate must
        // find it and not wait for the sequence that was cut off.
        Gate.Owner.Add(new ShowTimerThenPlayAd { adTimer = dying.adTimer, splashImage = dying.splashImage });
        Assert.True(Announces());
    }

    [Fact]
    public void The_cap_on_videos_survives_a_restart_and_lifts_after_ten_minutes()
    {
        StartAds();
        for (var video = 0; video < 5; video++)
        {
            Assert.True(Videos.isVideoAvailable());
            Videos.VideoPlayed();
        }

        // Of the 600 s, 475 pass while the game is closed, which leaves 125 s, or 2 minutes and 5
        // seconds.
        Game.Restart(TimeSpan.FromSeconds(475));
        Assert.False(Videos.isVideoAvailable());
        Assert.Equal("2':5''", Videos.GetRemainingTime());
        Game.Skip(TimeSpan.FromSeconds(125));
        Assert.Equal(5, Videos.currentVideoAvailable);
    }

    [Theory]
    [InlineData(3725, "1:2':5''")]
    [InlineData(93_784, "1:2:3'")]
    public void Long_waits_are_written_in_larger_units(int seconds, string text) =>
        Assert.Equal(text, VideoCounter.ConvertToBestFormat(TimeSpan.FromSeconds(seconds)));

    bool Announces()
    {
        Gate.PlayBanner();
        Game.Step();
        return Game.Sees("AdCountdown");
    }
}
