/*
 * Checks the places that show what a transaction pays: the reward pop-up, the floating rows and
 * the tooltips, in an offline menu. Tests ask the registered services to show a catalog
 * transaction, let time pass for the display, and read the amounts from the rows. Each place has
 * its own row type, and Rows uses it to tell whose rows are on the stage.
 */
using Orvane;
using Quorinhold.App.Registry;
using Quorinhold.Economy;
using Quorinhold.Meta.Rewards;

namespace Quorinhold.Tests.Meta;

public class RewardTests() : MenuTest(Offline)
{
    const string RewardView = "RewardViewView";

    static IZYVRewardView Rewards => VelmorApp.Services.Require<IZYVRewardView>();

    static IZYVTooltipService Tooltips => VelmorApp.Services.Require<IZYVTooltipService>();

    [Fact]
    public void APopupShowsItsOwnPayoutsAndIsClaimedOnceForNothingMore()
    {
        Rewards.ShowReward(Transaction("onlineMap1Reward"), "Icon");
        // Another transaction's payouts are looked up while the pop-up is open. They must not
        // replace or join the three rows on show.
        ZYVService.TransactionService.GetTransactionPayouts(Transaction("buyXPBooster"));
        Game.Wait(2);
        Assert.Equal(["x  20", "x  50", "x  10"], Rows<PayoutView>());

        Game.Tap("Claim");
        // A second claim right after the tap must be finished at once, without starting another
        // payment.
        Assert.True(Rewards.ClaimReward().IsCompletedSuccessfully);
        Game.Wait(3);

        Assert.False(Game.Sees(RewardView));
        Assert.Empty(Rows<PayoutView>());
        Assert.Equal(150, Gems);
    }

    /// <summary>
    /// The second reward comes at the start of the claim or 0.4 seconds into it. When the claim
    /// closes, it must not take the new reward with it.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.4)]
    public void ARewardThatArrivesDuringAClaimOutlivesIt(double secondsIntoTheClaim)
    {
        Rewards.ShowReward(Transaction("leaderboardWeeklyReward1"), "Icon");
        Game.Wait(2);
        // Not awaited, so that the test can show the next reward while the claim is still running.
        Rewards.ClaimReward().Forget();
        Game.Wait(secondsIntoTheClaim);

        Rewards.ShowReward(Transaction("buyXPBooster"), "Image");
        Game.Wait(4);

        Assert.Equal(["x  5"], Rows<PayoutView>());
        Assert.True(Game.CanTap("Claim"));
    }

    [Fact]
    public void AClaimedGemFliesAsAGem()
    {
        Rewards.ShowReward(Transaction("irvelmorcrossword_gem1"), "Icon");
        Game.Wait(2);

        Game.Tap("Claim");
        // Stops while a mover is in flight, because its currency is read during the animation.
        // Single below also fails if more than one is flying.
        Game.Until(() => Stage.FindAll<CoinMover>().Any(mover => mover.sequencer.IsPlaying));

        Assert.Equal("gem", Stage.FindAll<CoinMover>().Single(mover => mover.sequencer.IsPlaying).CurrencyName);
    }

    [Fact]
    public void ARewardShowsWhereNoSystemsRun()
    {
        // Without the menu scene, its systems no longer run, so the pop-up has to open, show its
        // row and close on Back without them.
        Stage.Unload("MainMenu");
        Game.Wait(1);

        Rewards.ShowReward(Transaction("irvelmorcrossword_coin1"), "Icon");
        Game.Wait(2);
        Assert.Equal(["x  500"], Rows<PayoutView>());

        Game.Back();
        Game.Wait(3);
        Assert.False(Game.Sees(RewardView));
    }

    [Fact]
    public void FloatingRowsGoByThemselves()
    {
        // Two payout lists are joined into one set of rows. No claim is made, and the rows must be
        // gone two seconds after they were read.
        Rewards.ShowFloatingReward([.. Payouts("freeItems"), .. Payouts("buyXPBooster")], "Image", new("Spot"));
        Game.Wait(0.5);
        Assert.Equal(["10", "x  5"], Rows<FloatingRewardPayoutView>());

        Game.Wait(2);
        Assert.Empty(Rows<FloatingRewardPayoutView>());
    }

    [Fact]
    public void ATooltipHoldsOnlyWhatWasAskedForLast()
    {
        var anchor = Stage.Objects().First(member => member.Name == "Games");
        Tooltips.ShowRewardTooltip(Transaction("leaderboardWeeklyReward1"), "LeaderboardIcon", anchor);
        // Follows the first tooltip with no frame in between, so rows of the first that were left
        // behind would show up in the list below.
        Tooltips.ShowRewardTooltip(
            [.. Payouts("freeItems"), .. Payouts("buyXPBooster")], "Image", anchor, ZYVTooltipType.RewardTopCenter);
        Game.Wait(0.5);
        Assert.True(Game.Sees("RewardTopCenter"));
        Assert.Equal(["10", "x  5"], Rows<TooltipPayoutView>());

        // A text tooltip also replaces the payout tooltip, so its rows must disappear.
        Tooltips.ShowTextTooltip(new LocalizedString("Rewards", "claim"));
        Game.Wait(0.5);
        Assert.Equal(["Claim"], Game.TextsOf("TextWarningSimple"));
        Assert.Empty(Rows<TooltipPayoutView>());
    }

    static BaseTransaction Transaction(string key) => OrvaneSdk.catalog.Find<BaseTransaction>(key)!;

    static IReadOnlyList<ExchangeDefinition> Payouts(string key) => Transaction(key).payout.exchanges;

    /// <summary>
    /// Gives the texts exactly as displayed, so the two spaces in "x  5" are part of what the tests
    /// compare.
    /// </summary>
    static string[] Rows<T>() where T : PayoutRow => [.. Stage.FindAll<T>().Select(row => row.text.Text)];
}
