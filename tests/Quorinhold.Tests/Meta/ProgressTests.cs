/*
 * Checks the figures of a player's progress. LevelRuleTests computes levels from small tables
 * without starting a game. ProgressTests runs the game offline, changes experience and match
 * counts, and reads what the standing display shows. It also compares tables that must agree with
 * the catalog.
 */
using Orvane;
using Quorinhold.Economy;
using Quorinhold.Hokm.Bots;
using Quorinhold.Meta.Levels;
using Quorinhold.Meta.Statistics;
using Quorinhold.Tests.Hokm.Rules;

namespace Quorinhold.Tests.Meta;

public sealed class LevelRuleTests
{
    /// <summary>
    /// Each row is the experience one level needs. A total of 299 fills the first 100 and leaves
    /// 199 in level 1. At 650, after 100 and 200, 350 are left, but the last row caps them at 300.
    /// With a single row of 500, a total of 700 is capped the same way.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 100, 200, 300)]
    [InlineData(100, 1, 0, 100, 200, 300)]
    [InlineData(299, 1, 199, 100, 200, 300)]
    [InlineData(300, 2, 0, 100, 200, 300)]
    [InlineData(650, 2, 300, 100, 200, 300)]
    [InlineData(70, 2, 20, 100, 50, 300)]
    [InlineData(700, 0, 500, 500)]
    public void ExperienceFillsLevelAfterLevel(int total, int level, int inLevel, params int[] rows) =>
        Assert.Equal((level, inLevel), new LevelUpService(new LevelTable { levelXp = [.. rows] }).LevelAt(total));
}

public sealed class ProgressTests : OfflineMatchTest
{
    [Fact]
    public void ExperienceStopsAtTheMaximum()
    {
        var levels = LevelUpService.Required;
        levels.IncreaseXpWithId(0, 1.49f);
        // A name that matches no map must neither throw nor add to the 14 shown below.
        levels.IncreaseXpWithName("no such map");
        Game.Wait(1);
        Assert.Equal(["14"], Game.TextsOf("Standing/Xp"));
        Assert.False(Game.Sees("Standing/MaxXp"));

        // Adds the whole maximum on top of the 14 already earned, which overshoots it. The balance
        // must still end exactly at the maximum, after one more gain too.
        ZYVService.CurrencyService.IncreaseCurrencyBalance("xp", levels.GetGameMaxXp());
        Game.Wait(1);
        levels.IncreaseXpWithId(0);

        Assert.Equal(levels.GetGameMaxXp(), ZYVService.CurrencyService.GetCurrencyBalance("xp"));
        Assert.Equal([$"{levels.LevelsMaxXp.Count}"], Game.TextsOf("Standing/Level"));
        Assert.True(Game.Sees("Standing/MaxXp"));
    }

    [Fact]
    public void TheTablesAgreeWithTheCatalog()
    {
        // The experience for a win stands both in the map's reward transaction and in the level
        // service. Single also fails if a map's reward is missing or listed twice.
        Assert.All(Core.GetEntities(CoreMatcher.Map), map =>
        {
            var reward = OrvaneSdk.catalog.All<VirtualTransaction>()
                .Single(transaction => transaction.key == map.mapTransactionKeys.RewardKey);
            var xp = reward.payout.exchanges.Single(payout => payout.tradableDefinition.key == "xp").amount;
            Assert.Equal(xp, LevelUpService.Required.GetWinMapXp(map.map.value));
        });

        var looks = HokmFakeOnlineService.Required.BotDatabase.bots
            .SelectMany(bot => new[] { bot.avatarKey, bot.frameKay, bot.backCardKey });
        // Every avatar, frame and card back that a bot wears must exist as a catalog item.
        Assert.All(looks, key => Assert.NotNull(Core.GetEntityWithGameCatalogItem(key)));
    }

    /// <summary>
    /// The fraction is cut off, so 2 of 3, or 66.7 percent, shows as 66%. More wins than matches
    /// would give 150 percent and is held at 100%.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "66%")]
    [InlineData(2, 2, "100%")]
    [InlineData(0, 5, "0%")]
    [InlineData(3, 2, "100%")] // offline wins of a save that left those matches out of the total
    public void TheWinRatioIsAWholePercentageOfTheMatchesPlayed(int won, int played, string shown)
    {
        Core.ReplaceGameWon(won);
        Core.ReplaceTotalGames(played);
        Game.Wait(1);
        Assert.Equal([shown], Game.TextsOf("Standing/WinRatio"));
    }

    [Fact]
    public void AStreakIsBrokenButItsRecordStands()
    {
        // After WW the record is 2 wins. LLL sets the current wins to 0 and the loss record to 3,
        // and the last W leaves 1 win and no current losses.
        var streaks = "WWLLLW".Aggregate(default(Streaks), (before, result) => before.After(result == 'W'));
        Assert.Equal(new Streaks(Wins: 1, MostWins: 2, Losses: 0, MostLosses: 3), streaks);
    }
}
