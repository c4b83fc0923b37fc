using System.Numerics;
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Ads;
using Quorinhold.Monetization.Ads.Tapsell;
using Velmor.Engine;
using Velmor.Platform.Ads;
using Velmor.Platform.Ads.StandIns;

namespace Quorinhold.Tests.Ads;

public sealed class ControllerTests : AdTest
{
    [Fact]
    public void Nothing_loads_before_consent_and_a_failed_start_is_retried_on_each_return()
    {
        Game.Log.ExpectError("Failed to gather consent with error: offline");
        Game.Log.ExpectError("Google Mobile Ads initialization failed.");
        (LocalAdConsent.Current.IsRequired, LocalAdConsent.Current.Fault) = (true, new("offline"));
        AdMob.FailsToStart = true;
        // The consent fault and the failing start must be in place before this call, because the
        // first attempt happens during it.
        StartAds();
        Ads.OnInit += Callback;
        Assert.False(Game.Sees("AdConsent"));

        LocalAdConsent.Current.Fault = null;
        LeaveAndReturn();
        // The second return comes while the consent form is up; one tap must still be enough to be
        // rid of it.
        LeaveAndReturn();
        Game.Tap("GeneralAds");
        Game.Wait(1);
        Assert.False(Game.Sees("AdConsent") || Ads.isInitilized || Ads.isRewardedChainReady());

        AdMob.FailsToStart = false;
        LeaveAndReturn();
        Game.Until(Ads.isRewardedChainReady);
        // Callback was attached after the first failed attempt, so a count of 1 means that OnInit
        // was raised by the successful start and not by the failed ones before it.
        Assert.Equal(1, Calls);
        Assert.False(Game.Sees("AdConsent") || Game.Sees("AppOpenAd"));
    }

    [Fact]
    public void A_return_shows_an_ad_unless_that_is_switched_off_or_another_has_just_closed()
    {
        StartAds();
        // Losing the focus without being minimised does not count as leaving, so no ad may follow.
        Game.Loop.SetFocus(false);
        Game.Loop.SetFocus(true);
        Assert.False(Game.Sees("AppOpenAd"));

        Assert.True(ReturnShowsAd());
        // ReturnShowsAd has just watched and closed an ad, so this return falls into the quiet
        // time after a close; the wait of 2 s below gets past it.
        Assert.False(ReturnShowsAd());
        Game.Wait(2);
        Ads.DisableAppOpen();
        Assert.False(ReturnShowsAd());
        Ads.EnableAppOpen();
        Ads.TurnOffAd();
        Assert.False(ReturnShowsAd());
        Ads.TurnOnAd();
        Assert.True(ReturnShowsAd());
    }

    [Fact]
    public void A_long_absence_during_an_ad_neither_stacks_another_nor_loses_the_callback()
    {
        // Without interstitials the chain shows an app open ad, the same format that a return
        // would bring up. The five minutes away also exceed the two-minute limit of the guard.
        StartAds(AdFormat.Interstitial);
        Ads.ShowInterstisialChain(Callback);
        Game.Wait(1);
        Game.Minimise();
        Game.Skip(TimeSpan.FromMinutes(5));
        Game.Restore();

        Watch();
        Assert.Equal(1, Calls);
    }

    [Fact]
    public void The_guard_outlasts_an_earlier_close_but_not_two_minutes()
    {
        StartAds();
        Ads.SetAnyAdShowing(true);
        // This close must not release the guard that is set again a second later. From that second
        // setting, 119 s still hold it, and another 1.1 s bring it past 120.
        Ads.SetAnyAdShowing(false);
        Game.Wait(1);
        Ads.SetAnyAdShowing(true);
        Game.Skip(TimeSpan.FromSeconds(119));
        Assert.True(Ads.IsAnyAdShowing);
        Game.Wait(1.1);
        Assert.False(Ads.IsAnyAdShowing);
    }

    [Fact]
    public void Preloading_can_be_stopped_and_resumed()
    {
        StartAds();
        Ads.isPreloading = false;
        Game.Wait(5);
        // Stopping also gives up what StartAds had loaded, so the chain is no longer ready even
        // though nothing was shown.
        Assert.False(Ads.isInterstisialChainReady());
        Assert.Equal(("Idle", "stopped"), (Ads.rewardedPreloaderState, Ads.rewardedBufferState));

        Ads.isPreloading = true;
        Game.Wait(1);
        Assert.Equal(("Ready", "available"), (Ads.rewardedPreloaderState, Ads.rewardedBufferState));
    }

    [Fact]
    public void A_missing_unit_is_reported_once_and_test_mode_needs_none()
    {
        Game.Log.ExpectError("AdMobController: no ad unit configured for Banner/Android / defaultAd.");
        StartAds();
        Ads.ADUnitConfig = new();

        Assert.All([1, 2], _ => Assert.Equal("unused", Ads.GetBannerUnitCode(adPlacementEnum.defaultAd)));
        // Two lookups have failed by now, and a single error shows that the second one was not
        // logged again.
        Assert.Single(Game.Log.Entries, entry => entry.Severity == LogSeverity.Error);

        // This controller has no unit configuration assigned and is not on the stage, so the
        // answer must come from test mode itself.
        var testing = new AdMobController { consent = Ads.consent, testMode = true };
        Assert.Equal("ca-app-pub-3940256099942544/6300978111", testing.GetBannerUnitCode(adPlacementEnum.defaultAd));
    }

    [Theory]
    [InlineData(AdPosition.Bottom)]
    [InlineData(AdPosition.Top)]
    public void A_banner_lies_beside_the_canvas_and_gives_its_room_back(AdPosition position)
    {
        StartAds();
        Ads.ADUnitConfig = new() { bannerAdPosition = position };
        var (screen, before) = (Screen.Current, Screen.Current.Viewport);

        Ads.ShowBanner();
        Game.Until("AdBanner");
        var banner = Stage.Objects().Single(item => item.Name == "AdBanner").WorldBounds;
        // The banner must lie outside the canvas yet wholly on the screen: its overlap with the
        // canvas is empty, and cutting it to the screen's bounds leaves it unchanged.
        Assert.True(banner.Intersect(new Rect(Vector2.Zero, Screen.CanvasSize)).IsEmpty);
        Assert.Equal(banner, banner.Intersect(screen.Bounds));
        Assert.True(Vector2.Distance(screen.Bounds.Max, screen.ToCanvas(screen.Viewport.Max)) < 2);

        Ads.HideBanner();
        Game.Step();
        Assert.False(Game.Sees("AdBanner"));
        Assert.Equal(before, screen.Viewport);
    }

    /// <summary>
    /// The board's first frame is laid out at its final size: the room is there as the banner is asked for, as the
    /// screen that opens the board foresaw, and the answer leaves the canvas alone; an answer that brings nothing gives
    /// the room back, one that never comes after a moment.
    /// </summary>
    [Theory]
    [InlineData(AdConduct.Fill, true, true)]
    [InlineData(AdConduct.NoFill, true, false)]
    [InlineData(AdConduct.Silence, true, false)]
    [InlineData(AdConduct.ShowFailure, false, false)]
    public void A_banner_has_its_room_from_its_request_on_and_gives_it_back_when_none_comes(
        AdConduct conduct, bool isAwaited, bool comes)
    {
        StartAds();
        AdMob.Exceptions[AdFormat.Banner] = conduct;
        // The margins are foreseen before the request, as a screen that is about to open would do
        // it.
        var (screen, before, foreseen) = (Screen.Current, Screen.Current.Viewport, SceneBanner.Margins());

        Ads.ShowBanner();
        // Read without a step in between, so the room must be taken within the call itself and not
        // in a later frame.
        var asked = screen.Viewport;
        Assert.Equal(isAwaited, asked != before);
        Assert.Equal(isAwaited ? foreseen : default, screen.Margins);

        Game.Wait(0.3);
        Assert.Equal(comes, Game.Sees("AdBanner"));
        // After 0.3 s a refusal has already given the room back, while silence still holds it; the
        // further 2 s below outlast that wait as well.
        Assert.Equal(conduct is AdConduct.Fill or AdConduct.Silence ? asked : before, screen.Viewport);

        Game.Wait(2);
        Assert.Equal(comes ? asked : before, screen.Viewport);
        Assert.Equal(comes, Game.Sees("AdBanner"));
    }

    [Fact]
    public void A_banner_hidden_or_gone_before_its_answer_gives_its_room_back_at_once()
    {
        StartAds();
        var (screen, before) = (Screen.Current, Screen.Current.Viewport);
        var banners = Ads.BannerViewController;

        Ads.ShowBanner();
        // The request is still unanswered here. Hiding must free the room without a step, and the
        // answer that arrives during the later second must not bring the banner up.
        banners.HideAd();
        Assert.Equal(before, screen.Viewport);
        banners.ShowAd();
        Assert.NotEqual(before, screen.Viewport);
        Ads.HideBanner();
        Assert.Equal(before, screen.Viewport);

        Game.Wait(1);
        Assert.False(Game.Sees("AdBanner"));
        Assert.Equal(before, screen.Viewport);
    }

    [Fact]
    public void A_fallback_banner_that_fills_after_it_was_hidden_stays_away()
    {
        // Both networks lack banners at first, this one by the exception and the other through
        // StartAds, so ShowBanner is left waiting when it is hidden.
        Tapsell.Exceptions[AdFormat.Banner] = AdConduct.NoFill;
        StartAds(AdFormat.Banner);
        Ads.EnableDisableCustomAdManager(true);
        Ads.ShowBanner();
        Game.Wait(1);
        Ads.HideBanner();

        Tapsell.Exceptions.Clear();
        TapsellAdManager.Required.standardBanner.Preload();
        Game.Wait(1);
        Assert.False(Game.Sees("AdBanner"));

        Ads.ShowBanner();
        Game.Until("AdBanner");
        Assert.Contains(Game.TextsOf("AdBanner"), text => text.Contains("Tapsell"));
    }

    [Fact]
    public void The_second_network_replaces_an_expired_ad()
    {
        StartAds();
        Game.Skip(LocalTapsell.AdLifetime);
        Assert.False(TapsellAdManager.Required.isRewardedAdReady());
        // No one asks for a new ad: expiry alone must lead to the replacement within a second.
        Game.Until(TapsellAdManager.Required.isRewardedAdReady, 1);
    }

    void LeaveAndReturn()
    {
        Game.Minimise();
        Game.Restore();
        Game.Wait(0.3);
    }

    /// <summary>
    /// Tells whether a return brings up an app open ad, and watches it to its close if so. That
    /// close affects the next call, so the order of calls in a test matters.
    /// </summary>
    bool ReturnShowsAd()
    {
        LeaveAndReturn();
        var isShown = Game.Sees("AppOpenAd");
        if (isShown)
            Watch();
        return isShown;
    }
}
