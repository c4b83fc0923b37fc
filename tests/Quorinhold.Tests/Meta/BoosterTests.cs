/*
 * Checks how boosters for experience and trophies are bought, run out and are spent. A timed
 * booster ends at a time counted in seconds, and hours bought while one runs are added to that
 * end. A booster of units is chosen before a match and loses one unit to it. The timed tests play
 * offline and move the clock, while the spending tests go online and tap their way into a match.
 */
using Quorinhold.Hokm.Rules;
using Quorinhold.Meta.Boosters;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Meta;

public class TimedBoosterTests() : MenuTest(Offline)
{
    const int Hour = 3600;

    static Booster Xp => new XpBooster(Core);

    static int Running => Core.GetEntities(CoreMatcher.TimeyBooster).Count();

    [Fact]
    public void HoursRunOneAfterAnotherAndAllSurviveARestart()
    {
        var start = Booster.Now;
        Purchase("buy2HourXPBooster");
        Game.Skip(TimeSpan.FromMinutes(10));
        Purchase("buy2HourXPBooster");
        // Bought at 0 and at 10 minutes, two boosters of 2 hours end at 4 hours, not at 2 hours 10
        // minutes.
        Assert.Equal(start + 4 * Hour, Xp.MaxTime!.Value, tolerance: 1);
        Assert.Equal(Xp.MaxTime, Xp.PerHourActiveTime);
        Assert.Null(new TrophyBooster(Core).MaxTime);

        Game.Restart(TimeSpan.FromMinutes(10));
        AwaitMenu();
        Assert.Equal(start + 4 * Hour, Xp.MaxTime!.Value, tolerance: 1);
        Assert.Equal(2, Running);

        Game.Skip(TimeSpan.FromHours(2));
        Game.Step(5);
        // By now 10 + 10 + 120 = 140 minutes have passed: the first booster ended at 120, and the
        // second runs until 240.
        Assert.Equal(1, Running);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALapsedBoosterIsDeletedAndTheNextStartsFromNow(bool whileClosed)
    {
        Purchase("buy1HourXPBooster");
        if (whileClosed)
            Game.Restart(TimeSpan.FromHours(3));
        else
            Game.Skip(TimeSpan.FromHours(3));
        AwaitMenu();
        Assert.Empty(Contexts.sharedInstance.foundation.GetEntitiesWithInventoryKey("xpBoosterFor1hour"));

        Purchase("buy1HourXPBooster");

        // The lapsed hour ended two hours ago, so an hour added to that end would already be over.
        Assert.Equal(Booster.Now + Hour, Xp.MaxTime!.Value, tolerance: 1);
    }
}

public class BoosterSpendingTests() : MenuTest(Online)
{
    [Fact]
    public void ASelectedUnitIsSpentOnceAndDoublesTheExperienceShown()
    {
        Purchase("buyXPBooster", "buyTrophyBooster");
        Tap("Hokm", "PlayOnline", "OnlineMap1", "UseXp", "StartOnline");

        new HokmPlayer(Game).PlayMatch();
        Game.Wait(2);

        Assert.Equal([4, 5], Booster.Both(Core).Select(booster => booster.Units));
        // The match may be won or lost, so the expected text follows the outcome.
        Assert.Contains(Core.HasWonMatch ? "+100" : "+0", Game.TextsOf("Experience"));
    }

    [Fact]
    public void ATimedBoosterCoversAMatchWithNoUnitsLeft()
    {
        Purchase("buy1HourTrophyBooster");
        Tap("Hokm", "PlayOnline", "OnlineMap1", "StartOnline");

        Game.Until("Gameborder");

        // No booster was tapped on the way here: the running hour selects it.
        Assert.True(Core.isTrophyBoosterSelected);
        Assert.Equal(0, new TrophyBooster(Core).Units);
    }
}
