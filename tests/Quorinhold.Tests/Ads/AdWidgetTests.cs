/*
 * Puts single ad components on a running stage and checks them by what appears, what is logged or
 * where they end up. xUnit makes a new instance for each case, so the constructor's StartAds gives
 * both networks two seconds to load before a test body begins. Tests that load or lay something
 * out then let game time pass before they assert, since the result comes in later frames.
 */
using System.Numerics;
using Quorinhold.Monetization.Ads;
using Quorinhold.Monetization.Ads.Native;
using Quorinhold.Monetization.Ads.Overlays;
using Quorinhold.Monetization.Ads.Tapsell;
using Quorinhold.Scenes;
using Quorinhold.Scenes.Kit;
using Velmor.Engine;
using Velmor.Platform.Ads;
using Velmor.Platform.Ads.StandIns;

namespace Quorinhold.Tests.Ads;

/// <summary>The components that no screen of the game uses at present.</summary>
public sealed class AdWidgetTests : AdTest
{
    public AdWidgetTests() => StartAds();

    [Fact]
    public void A_native_ad_is_up_from_its_rendering_until_the_next_load()
    {
        var native = Service.Add<NativeAdController>();
        // Nothing has been loaded yet, so this must leave no trace; the log entry checked further
        // down can then come from nothing but the rendering.
        native.ShowAd();
        Assert.False(Game.Log.Contains("Native Overlay"));

        native.LoadAd();
        Game.Wait(1);
        native.RenderAd();
        Assert.True(Game.Sees("AdBanner") && Game.Log.Contains("Native Overlay ad paid 1000 USD."));

        Game.Log.ExpectError("Native Overlay ad failed to load an ad with error : No fill.");
        // Set after the first fill, so the banner is still up when the second load fails and has
        // to be taken down by it.
        AdMob.Exceptions[AdFormat.Native] = AdConduct.NoFill;
        native.LoadAd();
        Game.Wait(1);
        Assert.False(Game.Sees("AdBanner"));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    public void A_rating_shows_as_many_stars_as_it_has(int score, int shown)
    {
        var rating = new NativeStarController { stars = [new("1"), new("2"), new("3")] };
        rating.SetScore(score);
        // Comparing with the leading stars checks which ones light up as well as how many: -1
        // counts as 0, and 9 stops at the three that exist.
        Assert.Equal(rating.stars.Take(shown), rating.stars.Where(star => star.Active));
    }

    [Fact]
    public void A_press_can_request_a_native_banner_of_the_second_network()
    {
        var request = new RequestNativeAdOnMouseDown { onClick = Stage.Find<Tapsell_Native>()!.Request };
        new SceneObject("Target").Sized(200).With(new HitArea()).With(request);

        Game.Tap(Screen.CanvasSize / 2);
        Game.Until(() => Tapsell_Native.nativeAd is not null, 1);
    }

    [Fact]
    public void A_border_sizes_itself_and_pushes_its_neighbour_down()
    {
        var canvas = Containers.Canvas("Screen", Layers.Screen);
        var border = canvas.Box().Docked(Anchor.Top, 10).Add(new SetTopBorderSizeScript { padding = 4 });
        var neighbour = canvas.Box().At(Anchor.Top).Add<SetYPositionScript>();
        border.Owner.Scale = new Vector2(2, 1);
        border.onSizeChanged += neighbour.UpdatePosition;

        Game.Wait(1.5);
        Assert.Equal(4 + 57.6f, border.Owner.Size.Y, 0.01f);
        // The height is 4 of padding plus 57.6, so 61.6; the neighbour is expected at the whole
        // part, 61, plus 16, which makes 77.
        Assert.Equal((0, 61 + 16), (border.Owner.WorldBounds.Top, neighbour.Owner.Position.Y));
    }

    [Fact]
    public void The_developers_buttons_load_and_show()
    {
        var screen = Service.Add<AdMobTest>();
        var helper = Service.Add<AdRequestHelper>();
        Action[] buttons =
        [
            screen.RequestInterstisial, screen.RequestRewarded, helper.Inter, helper.Reward,
            Ads.RequestRewardedInterstisialChain, Ads.ShowInterstitialAdWithSplashPage,
            QuorinholdAdController.Required.PlayBannerTest,
        ];
        foreach (var press in buttons)
        {
            press();
            // Each ad is closed before the next button is pressed, so no request runs into an ad
            // that is still up.
            Watch();
        }

        Assert.All(
            ["Interstisial showed", "Rewarded user Earn Reward", "rewarde itnerstisial"],
            line => Assert.True(Game.Log.Contains(line)));

        screen.ShowBanner();
        Game.Until("AdBanner");
        screen.HideBanner();
        Game.UntilGone("AdBanner");
        Ads.BannerViewController.ShowAd();
        Game.Until("AdBanner");
    }
}
