/*
 * Checks that the reward for a finished weekly or monthly period is paid once, whether the game
 * was running, closed or killed at the time, or the clock was moved. A test usually scores, loads
 * the boards while the period runs, moves the clock past its end, and then compares the coins
 * gained and the pop-ups signalled. EndPeriod does the steps up to the new period, and Claim takes
 * one reward through the pop-up.
 */
using Quorinhold.Economy;
using Quorinhold.Meta.Leaderboards.Rewards;
using Velmor.Engine;

namespace Quorinhold.Tests.Meta.Leaderboards;

public sealed class PeriodRewardTests : LeaderboardTest
{
    /// <summary>
    /// Coins for first place on the weekly board. The player is alone on the board unless a test
    /// adds rivals, so this is the usual payment.
    /// </summary>
    const long FirstOfWeek = 1000;
    const long FirstOfMonth = 4000;

    /// <summary>
    /// Read after the base constructor has reached the menu, so the coins of a new player do not
    /// count as earned.
    /// </summary>
    readonly long coinsAtFirst;

    public PeriodRewardTests() => coinsAtFirst = Coins;

    static long Coins => ZYVService.CurrencyService.GetCurrencyBalance("coin");

    long Earned => Coins - coinsAtFirst;

    int PopUpSignals => Game.Log.Entries.Count(entry => entry.Message == "sending signal");

    [Fact]
    public void LoadingABoardInANewPeriodPaysTheOldOneOnce()
    {
        Score(7);
        LoadBoards();
        Game.Wait(60);
        LoadBoards();
        Assert.Equal(0, Earned);

        Game.Skip(TimeSpan.FromDays(7));
        // Both passes expect the same total, so a second payment on the second load would fail the
        // test.
        for (var loads = 0; loads < 2; loads++)
        {
            Game.Wait(60);
            LoadBoards();
            Assert.Equal(FirstOfWeek, Earned);
        }
    }

    [Fact]
    public void PeriodsThatEndedWhileTheGameWasClosedAreOfferedInTurnAndPaidOnceEach()
    {
        Score(7, "monthly");
        // 31 days are longer than a week and than any month but an equally long one, so both
        // boards have a finished period.
        EndPeriod(days: 31);
        Game.Wait(4);
        Assert.Equal((1, 0), (PopUpSignals, Earned));
        // The first pop-up is left unclaimed. Reloading the menu must offer it again, with nothing
        // lost and nothing paid so far.
        ReloadMenu();
        Game.Wait(4);

        // Sorted, because the test does not care which board is offered first.
        Assert.Equal(["Monthly ranking", "Weekly ranking"], new[] { Claim(), Claim() }.Order());
        Assert.False(Game.Sees("PeriodReward"));
        LoadBoards();
        Game.Restart();
        AwaitMenu();
        Game.Wait(4);
        LoadBoards();
        Assert.Equal((2, FirstOfWeek + FirstOfMonth), (PopUpSignals, Earned));
    }

    [Fact]
    public void ARewardOnOfferIsNotPaidAgainWhenTheBoardWasOpenedFirst()
    {
        EndPeriod();
        Game.Wait(4);
        Assert.True(Game.Sees("PeriodReward"));

        // Loading the boards while the pop-up is open stores the expiry of the new period. The
        // claim that follows must pay the old period and leave that expiry as it is.
        LoadBoards();
        var stored = LeaderboardLedger.StoredExpiry("weekly");
        Stage.Find<LeaderboardRewardView>()!.GrantAndShowReward();
        Game.Step(5);

        Assert.Equal((FirstOfWeek, stored), (Earned, LeaderboardLedger.StoredExpiry("weekly")));
        Assert.True(stored > Clock.UnixSeconds);
    }

    /// <summary>
    /// The first value is how many frames run between the claim and the end of the game. A normal
    /// restart and a kill after minimising must both end with 1000 coins, neither lost nor doubled.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void AClaimThatTheGamesEndCutsShortIsPaidOnce(int frames, bool isKilled)
    {
        EndPeriod();
        Game.Wait(4);

        Stage.Find<LeaderboardRewardView>()!.GrantAndShowReward();
        Game.Step(frames);
        if (isKilled)
        {
            Game.Minimise();
            Game.Crash();
        }
        else
        {
            Game.Restart();
        }

        AwaitMenu();
        LoadBoards();
        Assert.Equal(FirstOfWeek, Earned);
    }

    [Fact]
    public void AClockTurnedBackAndForthDoesNotPayAPeriodAgain()
    {
        Score(7);
        LoadBoards();

        // Measured from the start, the clock stands at +7, 0, +7, 0 and +7 days. The same week's
        // end is passed forwards three times, yet two rewards are expected, not three.
        foreach (var days in new[] { 7, -7, 7, -7, 7 })
        {
            Game.Skip(TimeSpan.FromDays(days));
            ReloadMenu();
            Score(7);
            LoadBoards();
        }

        Assert.Equal(2 * FirstOfWeek, Earned);
    }

    /// <summary>
    /// Rivals have 100 points or more and the player 7, so the player's rank is ahead + 1. Rank 2
    /// pays 600, rank 20 pays 50, and rank 21 pays nothing and signals no pop-up.
    /// </summary>
    [Theory]
    [InlineData(1, 600)]
    [InlineData(19, 50)]
    [InlineData(20, 0)]
    public void TheFinalRankPicksTheRewardAndARankWithoutOneOpensNoPopUp(int ahead, long reward)
    {
        AddRivals(ahead);
        EndPeriod();
        Game.Wait(4);
        Assert.Equal(reward > 0 ? 1 : 0, PopUpSignals);

        LoadBoards();

        Assert.Equal(reward, Earned);
    }

    [Fact]
    public void APlayerWhoDidNotScoreGetsNothingOfTheWinnersReward()
    {
        AddRivals(1);
        LoadBoards();
        // EndPeriod would submit a score of 7 first, so this test restarts by itself to keep the
        // player off the board.
        Game.Restart(TimeSpan.FromDays(7));
        AwaitMenu();
        Game.Wait(4);
        LoadBoards();

        Assert.Equal((0, 0), (PopUpSignals, Earned));
    }

    /// <summary>
    /// One text is not valid JSON; the other is valid but has values that are not times. Either way
    /// the next load must store an expiry in the future.
    /// </summary>
    [Theory]
    [InlineData("[1")]
    [InlineData("""{"weekly": "soon", "monthly": null}""")]
    public void ADamagedExpiryMapIsStartedAfresh(string damaged)
    {
        Game.Step();
        ZYVService.PlayerPrefs.SetString("LBExpiry", damaged);
        Game.Wait(4);

        LoadBoards();

        Assert.True(LeaderboardLedger.StoredExpiry("weekly") > Clock.UnixSeconds);
    }

    /// <summary>
    /// The order matters: the boards are loaded while the period still runs, so that its expiry is
    /// stored, and the clock then passes that expiry while the game is closed.
    /// </summary>
    void EndPeriod(int days = 7)
    {
        Score(7);
        LoadBoards();
        Game.Restart(TimeSpan.FromDays(days));
        AwaitMenu();
    }

    /// <summary>Presses the pop-up's button twice, takes the reward, and returns the board that was named.</summary>
    string Claim()
    {
        // Read before the tap, while the pop-up still names the board being claimed.
        var board = Game.TextsOf("PeriodReward/Board")[0];
        Game.DoubleTap("ClaimPeriod");
        Game.Until(() => Game.CanTap("Claim"));
        Game.Tap("Claim");
        Game.Wait(3);
        return board;
    }
}
