/*
 * Checks the daily wheel, the video reward and the reconciling of a player's total. Two theories
 * feed plain numbers to static methods; the other tests drive a whole game against its own server
 * and compare the coin balance before and after a reward. Those begin with StartAsReturningPlayer,
 * then move the clock, stop the server or restart the game to reach the case in question. What the
 * server has recorded is read straight from its database.
 */
using Quorinhold.Crossword;
using Quorinhold.Crossword.Board;
using Quorinhold.Economy;
using Quorinhold.Meta.Daily;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Tests.Services;

public sealed class DailyRewardTests() : PlayerServiceTest(Online with { ShowsDaily = true })
{
    static long Coins => ZYVService.CurrencyService.GetCurrencyBalance("coin");

    // The weights are laid end to end and a roll belongs to the stretch whose upper end it does
    // not pass. With 10, 20 and 30 the stretches end at 10, 30 and 60, so roll 10 is still sector
    // 0 and roll 11 is sector 1. A zero weight is passed over, unless all are zero, when the first
    // item is taken.
    [Theory]
    [InlineData(new[] { 10f, 20, 30 }, 10, 0)]
    [InlineData(new[] { 10f, 20, 30 }, 11, 1)]
    [InlineData(new[] { 10f, 20, 30 }, 60, 2)]
    [InlineData(new[] { 0f, 5 }, 1, 1)]
    [InlineData(new[] { 0f, 0 }, 1, 0)]
    public void ARollFallsIntoItsStretchOfTheWeights(float[] weights, int roll, int sector)
    {
        FortuneItem[] items = [.. weights.Select((weight, index) => new FortuneItem($"{index}", weight, 0))];

        Assert.Same(items[sector], WheelOfFortune.ItemAt(items, roll));
    }

    // The device's total wins if it lies between finished and reachable, even against a larger one
    // on the server: 120 beats 500. Otherwise the server's is taken if it lies in that range, as
    // 150 is for a device at 80. With both outside, as 80 and 501 are, the finished 100 remains.
    [Theory]
    [InlineData(120, 500, 120)]
    [InlineData(80, 150, 150)]
    [InlineData(80, 501, 100)]
    [InlineData(0, 0, 100)]
    public void TheTotalIsReconciledWithinWhatTheLevelsHold(int onDevice, int onServer, int total) =>
        Assert.Equal(total, PlayFabConnection.ReconcileTotal(onDevice, onServer, finished: 100, reachable: 500));

    [Fact]
    public void EverySpinStopsOnItsPrizeAndPaysJustThat()
    {
        StartAsReturningPlayer();
        var wheel = PlayFabConnection.Required.dailyReward;
        // One distinct name per sector is what lets the resting angle be turned into an index
        // below.
        Assert.Equal(360 / WheelOfFortune.SectorDegrees, wheel.items.DistinctBy(item => item.name).Count());
        PlayFabConnection.Required.AllowAds = false;

        for (var day = 0; day < 6; day++)
        {
            Game.Until(() => Game.CanTap("Spin"));
            var before = Coins;
            Game.Tap("Spin");
            // The wheel is already turning from the tap, so this further call must not add a
            // second payment.
            wheel._Rotate();
            Game.UntilGone("Wheel");

            // Rounds the resting angle to the nearest sector; the remainder brings a full turn
            // back to index 0.
            var underPointer = (int)Math.Round(wheel.Owner.Rotation / WheelOfFortune.SectorDegrees) % wheel.items.Count;
            Assert.Equal(before + wheel.items[underPointer].reward, Coins);
            Game.Skip(TimeSpan.FromDays(1));
        }

        Assert.Equal(["6"], Query($"SELECT value FROM player_statistics WHERE name = 'DailyReward'"));
    }

    [Fact]
    public void ASpinThatTheServerMissedIsNotOfferedAgain()
    {
        StartAsReturningPlayer();
        Game.Until(() => Game.CanTap("Spin"));
        // The server is given an old reward date and is down during the spin, so after the restart
        // only what the device itself kept can hold the wheel back.
        AsOperator($"INSERT INTO player_data SELECT id, 'lastDailyReward', '01/01/2001', 0 FROM player_accounts");
        Game.Server!.Stop();
        Game.Tap("Spin");
        Game.UntilGone("Wheel");
        Game.Server.Start();

        Game.Restart();

        Assert.False(Game.TryUntil(() => Game.Sees("Wheel"), seconds: 15));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APingThatFailsDuringALoginStillLeadsToTheWheel(bool doesLoginSucceed)
    {
        StartAsReturningPlayer();
        Game.Server!.Stop();
        Game.Restart();
        Game.Until(() => MyClock.Instance is not null);

        // The first failed ping starts the clock, whose announcement is the moment to get a login under way.
        MyClock.Required.newDayComing += LogInOnce;
        Game.Until(() => MyClock.Required.workWithLocalTime);
        // Proves the overlap under test: the login is still out when the failed ping has been
        // handled.
        Assert.True(PlayFabConnection.Required is { loginRequestSent: true, internetAvailiblity: false });
        if (!doesLoginSucceed)
        {
            // Waiting for the warning before the server returns makes sure that this login fails.
            Game.Until("InternetWarning");
            Game.Server.Start();
        }

        Game.Until(() => Game.CanTap("Spin"), seconds: 90);
        Game.Wait(2);
        Assert.False(Game.Sees("InternetWarning"));

        void LogInOnce()
        {
            // Unsubscribes first, so that a later announcement cannot start a second login.
            MyClock.Required.newDayComing -= LogInOnce;
            if (doesLoginSucceed)
                Game.Server.Start();
            PlayFabConnection.Required.Login();
        }
    }

    [Fact]
    public void OverABoardTheWheelPaysOnce()
    {
        StartAsReturningPlayer();
        CrosswordScenes.OpenLevels();
        Game.Until(() => BoardManager.Instance is not null);
        var before = Coins;

        Game.Until(() => Game.CanTap("Spin"));
        Game.Tap("Spin");
        Game.UntilGone("Wheel");

        Assert.Equal(before + PlayFabConnection.Required.dailyReward.stopItem!.reward, Coins);
    }

    [Fact]
    public void TheFirstVideoOfALaterDayPaysDoubleAndTheLevelsVideoItsOwnAmount()
    {
        StartAsReturningPlayer();
        Game.Restart(away: TimeSpan.FromDays(1));
        Game.Until(() => PlayFabConnection.Instance is { newDaySetForVideo: true });
        Game.Wait(3);
        // Marks the next video as the level's. It pays its own 30 and leaves the day's double
        // unused, so the second video pays 2 × 20 and the third 20. All three count in the
        // statistic.
        PlayFabConnection.Required.isEndReward = true;

        long[] paid = [Video(), Video(), Video()];

        Assert.Equal([30, 40, 20], paid);
        Assert.Equal(["3"], Query($"SELECT value FROM player_statistics WHERE name = 'ViewVideo'"));

        long Video()
        {
            var before = Coins;
            PlayFabConnection.Required.VideoReward();
            Game.Wait(1);
            return Coins - before;
        }
    }

    // Starts the game twice, waiting for the time on both starts, so that the second finds a
    // player who has been here before.
    void StartAsReturningPlayer()
    {
        Game.Start();
        Game.Until(() => MyClock.Instance is { timeIsAvailabe: true });
        Game.Restart();
        Game.Until(() => MyClock.Instance is { timeIsAvailabe: true });
    }
}
