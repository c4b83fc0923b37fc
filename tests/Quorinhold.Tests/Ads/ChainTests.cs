using Quorinhold.App.Registry;
using Quorinhold.Monetization.Ads;
using Velmor.Engine;
using Velmor.Platform.Ads;
using Velmor.Platform.Ads.StandIns;
using static Velmor.Platform.Ads.AdFormat;

namespace Quorinhold.Tests.Ads;

public sealed class ChainTests : AdTest
{
    /// <summary>
    /// The expected order of fallback, which tests slice to withhold formats: [..2] leaves
    /// Interstitial as the first rewarded choice, and [2..3] leaves AppOpen to the interstitial
    /// chain.
    /// </summary>
    static readonly AdFormat[] RewardedOrder = [Rewarded, RewardedInterstitial, Interstitial, AppOpen];

    [Theory]
    [InlineData(0, "RewardedAd", "AdMob", 0)]
    [InlineData(1, "RewardedInterstitialAd", "AdMob", 0)]
    [InlineData(2, "InterstitialAd", "AdMob", 1)]
    [InlineData(3, "AppOpenAd", "AdMob", 1)]
    [InlineData(4, "RewardedAd", "Tapsell", 1)]
    public void The_rewarded_chain_shows_the_first_loaded_format_again_and_again(
        int lacking, string view, string network, int paidForClosingEarly)
    {
        StartAds(RewardedOrder[..lacking]);
        Ads.EnableDisableCustomAdManager(true);

        Ads.ShowRewardedChain(Callback);
        Game.Tap($"{view}/CloseAd");
        Assert.Equal(paidForClosingEarly, Calls);

        // The second gives the chain time to refill, so that the same format serves again instead
        // of the next one in line.
        Game.Wait(1);
        Ads.ShowRewardedChain(Callback);
        Game.Until(view);
        Game.Wait(0.5);
        Assert.Contains(network, Game.TextsOf("Network").Single());
        Watch();
        // Calls runs on over both shows: with two formats lacking, the early close has paid once
        // and the full view makes it 2.
        Assert.Equal(paidForClosingEarly + 1, Calls);
    }

    [Theory]
    [InlineData(2, "InterstitialAd")]
    [InlineData(3, "AppOpenAd")]
    [InlineData(4, "InterstitialAd")]
    public void The_interstitial_chain_calls_back_at_the_close(int lacking, string view)
    {
        StartAds(RewardedOrder[2..lacking]);
        Ads.EnableDisableCustomAdManager(true);

        Ads.ShowInterstisialChain(Callback);
        Game.Wait(5);
        Assert.True(Game.Sees(view) && Ads.IsAnyAdShowing);
        Assert.Equal(0, Calls);
        Game.Back();
        Assert.Equal(1, Calls);
    }

    [Fact]
    public void Empty_chains_report_no_fill_and_recover_when_the_network_does()
    {
        StartAds(RewardedOrder);
        Assert.False(Ads.isRewardedChainReady() || Ads.isInterstisialChainReady());

        Ads.ShowRewardedChain(Callback);
        Ads.ShowInterstisialChain(Callback);
        Assert.Matches("(?s)ad_no_fill.*\"rewarded\".*ad_no_fill.*\"interstitial\"", Reported());
        Assert.Equal(0, Calls);

        AdMob.Exceptions.Clear();
        Game.Until(() => Ads.isRewardedAdReady() && Ads.isRewardedInterstisialAdReady());
    }

    [Fact]
    public void A_failed_show_pays_nothing_and_a_good_one_reports_its_revenue()
    {
        StartAds();
        // Set after the ads have loaded, so it is the show that fails and not the load.
        AdMob.Conduct = AdConduct.ShowFailure;
        Ads.ShowRewardedChain(Callback);
        Game.Wait(5);
        Assert.False(Game.Sees("*Ad") || Ads.IsAnyAdShowing);
        Assert.Equal(0, Calls);

        AdMob.Conduct = AdConduct.Fill;
        Ads.ShowRewardedChain(Callback);
        Watch();
        // Exactly one line for both attempts, so the failed show has reported no revenue.
        Assert.Single(Reported().Split('\n'), line => line.Contains("stand-in/rewarded") && line.Contains("ADMOB"));
    }

    [Fact]
    public void A_second_interstitial_takes_over_the_close_callback()
    {
        StartAds();
        Ads.ShowInterstitialAd(() => Assert.Fail("The first callback ran."));
        Ads.ShowInterstitialAd(Callback);
        Watch();
        Assert.Equal(1, Calls);
    }

    [Theory]
    [InlineData(0, "RewardedAd")]
    [InlineData(1, "RewardedInterstitialAd")]
    [InlineData(2, "InterstitialAd")]
    [InlineData(3, "AppOpenAd")]
    public void The_older_chain_steps_past_failed_loads_and_shows_after_its_splash(int lacking, string view)
    {
        StartAds();
        ForceFailures(lacking);

        // With Assert.Fail as the failure callback, a report from a format that the chain merely
        // steps past would end the test.
        Ads.RequestRewardedOrIntersitialRwardedOrIntersitisalOrAppOpen(Callback, Assert.Fail, showWithSplash: true);
        Game.Wait(4.5);
        Assert.True(Game.Sees("AdCountdown"));
        Game.Wait(1.3);
        Assert.True(Game.Sees("AdSplash") && !Game.Sees(view));
        Game.Until(view, 0.5);
        Watch();
        Assert.Equal(1, Calls);
    }

    [Fact]
    public void The_older_chains_report_only_the_last_failure_and_then_turn_to_a_house_ad()
    {
        StartAds(AppOpen);
        ForceFailures(3);
        var failures = new List<string>();
        // The house ad is tied to the interstitial request: the rewarded one leaves Calls at 0,
        // and the second request raises it to 1.
        Ads.AddHouseAdToFailOfInterstisial(new InstantHouseAd());

        Ads.RequestRewardedOrIntersitialRwardedOrIntersitisalOrAppOpen(Callback, failures.Add, false);
        Game.Wait(5);
        Assert.Equal(0, Calls);
        Ads.RequestIntersitisalOrAppOpen(Callback, failures.Add, false);
        Game.Wait(5);

        Assert.Equal(["App open ad failed to load.", "App open ad failed to load."], failures);
        Assert.Equal(1, Calls);
    }

    [Fact]
    public void A_load_on_demand_says_why_it_failed()
    {
        AdMob.Conduct = AdConduct.Silence;
        StartAds();
        var failures = new List<string>();

        Load();
        // The limit of 60 s runs on the scaled clock, so 70 s at scale 0 do not count, and the 61
        // s after it do.
        Clock.Scale = 0;
        Game.Wait(70);
        Assert.Empty(failures);
        Clock.Scale = 1;
        Game.Wait(61);
        Ads.isInitilized = false;
        Load();
        Ads.TurnOffAd();
        Load();
        // The obstacles pile up and none is cleared, so the messages also show the order of the
        // checks: the forced failure comes before removed ads, and those before the missing
        // initialization.
        Ads.ForceFailLoadRewarded = true;
        Load();

        Assert.Equal(
            ["No ad was loaded within 60 s.", "Mobile Ads is not initialized yet.", "Ads are removed.", "test fail"],
            failures);

        void Load() => Ads.RequestAndLoadRewardedAd(adPlacementEnum.defaultAd, Callback, failures.Add);
    }

    /// <summary>
    /// Fails the first formats of the older chain: 2 gives (true, true, false). App open has no
    /// switch here, so 3 leaves it as the last resort.
    /// </summary>
    static void ForceFailures(int formats) =>
        (Ads.ForceFailLoadRewarded, Ads.ForceFailInterstisialLoadRewarded, Ads.ForceFailInterstisialLoad) =
        (formats > 0, formats > 1, formats > 2);

    sealed class InstantHouseAd : IHouseAdService
    {
        public void ShowAd(Action? onAdPlayed) => onAdPlayed?.Invoke();
    }
}
