/*
 * Plays offline matches from the menu and checks what they leave behind: gems, experience,
 * statistics, a clear table after leaving, and the names at the table. StartMatch returns a
 * Referee, whose own count of points and rounds serves as the expected result; some tests destroy
 * it at once and look only at the game's state. Core and Table give the game's values, Number
 * reads a figure off the screen, and PhotonService.Deliver hands in room properties at awkward
 * moments.
 */
using System.Text.Json;
using Quorinhold.App.Root;
using Quorinhold.Hokm.Online;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Tests.Hokm.Rules;

public sealed class OfflineMatchTests : OfflineMatchTest
{
    const int StartingGems = 150;

    [Fact]
    public void EachMatchIsPaidAndCountedOnceAndSurvivesARestart()
    {
        // The test keeps its own tally, which CheckRecord compares with the game's. The loop needs
        // both three wins and a loss, so that the level rises and a streak is broken.
        var (wins, losses, streak, longest) = (0, 0, 0, 0);

        // Three wins pass the first level.
        while (wins < 3 || losses == 0)
        {
            var referee = StartMatch("OfflineMap2");
            Player.PlayMatch();
            // The player sits in team 1, whose points are at index 0.
            var won = referee.Points[0] > referee.Points[1];
            (wins, losses, streak) = won ? (wins + 1, losses, streak + 1) : (wins, losses + 1, 0);
            longest = Math.Max(longest, streak);

            Game.Wait(1);
            Assert.Equal(won ? 20 : 0, Number("Experience/Amount"));
            Game.Tap("BackToMenu");
            Game.Tap("CloseAd");
            CheckRecord();
        }

        Game.Restart();
        OpenHokm();
        CheckRecord();

        // Uses the tallies as they stand at the call. After 3 wins and 1 loss it expects 156 gems,
        // 60 experience, 4 games and a ratio of 300 / 4 = 75; the division drops fractions, so 2
        // wins in 3 games give 66.
        void CheckRecord()
        {
            Game.Until("Standing");
            Assert.Equal((StartingGems + 2 * wins, 20 * wins), (Core.gem.value, Core.lUM_TotalXp.Value));
            Assert.Equal((wins, longest), (Number("Standing/Wins"), Number("Standing/LongestStreak")));
            Assert.Equal((losses, streak), (Core.gameLoss.value, Core.currentStreak.value));
            Assert.Equal(
                (wins + losses, wins * 100 / (wins + losses)), (Number("Standing/TotalGames"), Core.winRatio.value));
            Assert.Equal((longest, 0), (Core.bestWinStreakOffline.value, Core.bestWinStreakOnline.value));
            Assert.Equal((Core.lUM_InLevelXp.Value, wins >= 3), (Number("Standing/Xp"), Number("Standing/Level") > 1));
        }
    }

    [Theory]
    [InlineData("before the deal")]
    [InlineData("mid-round")]
    [InlineData("in the pause after a round")]
    [InlineData("on the empty table between rounds")]
    public void LeavingEndsInTheMenuAndTheNextMatchIsClean(string moment)
    {
        // This map needs 7 points and a round gives at most 3, so the match is still open after
        // the one round that some cases play.
        StartMatch("OfflineMap6");
        Game.Until("Gameborder");
        if (moment == "mid-round") Player.PlayTricks(3);
        else if (moment != "before the deal") Player.PlayRounds(1);

        Game.Tap("MatchMenu");
        Game.Tap("Leave");
        // The question whether to leave is already open when the round's table is cleared, and it
        // is answered only then.
        if (moment == "on the empty table between rounds") Game.Until(() => !Table.isStart);
        Game.Tap("ConfirmLeave");
        Game.Until("HokmMenu");
        // A round or deal still under way would have these ten seconds to show itself in the menu.
        Game.Wait(10);

        Assert.True(Game.CanTap("PlayOffline"));
        Assert.Null(PhotonService.Client.CurrentRoom);
        Assert.Equal((false, 0), (Table.isStart, Table.GetGroup(GameMatcher.CardId).Count));
        // Leaving pays nothing, and it counts as neither a win nor a loss.
        Assert.Equal((StartingGems, 0, 0), (Core.gem.value, Core.gameWon.value, Core.gameLoss.value));

        // A match given up was played, and not won.
        Assert.Equal((1, 0), (Core.totalGames.value, Core.winRatio.value));

        var referee = StartMatch("OfflineMap1");
        Player.PlayMatch();
        // One point wins on this map, so a clean match takes exactly one round; leftovers of the
        // old score would show here or in the referee's checks.
        Assert.Equal(1, referee.Rounds);
    }

    [Fact]
    public void ASecondOrderToDealLeavesTheHandsAlone()
    {
        var referee = StartMatch("OfflineMap1");
        // A turn is open, so the cards have been dealt when the second order arrives. The referee
        // then follows the hands to the end of the match.
        Player.PlayUntil(() => Table.isTurn);
        PhotonService.Deliver(RoomPropertiesKeys.dealOrder, RoomText.True);

        Player.PlayMatch();
        Assert.Equal(1, referee.Rounds);
    }

    [Fact]
    public void AResultThatArrivesBeforeTheOwnReckoningPaysOnce()
    {
        StartMatch("OfflineMap1");
        // The order matters: the round has ended, the score is set, and the result arrives from
        // the room before the game has closed the match itself. Paying for both would give 152
        // gems and two wins instead of 151 and one.
        Player.PlayUntil(() => Core.isCreateEndRound);
        Core.ReplaceFirstTeamRound(1);
        Game.Wait(1);
        PhotonService.Deliver(RoomPropertiesKeys.EndMatch, "1");

        Player.PlayMatch();
        Assert.Equal((StartingGems + 1, 1), (Core.gem.value, Core.gameWon.value));
    }

    [Fact]
    public void TheEntryIsChargedOnceThoughTheMatchIsPausedAndResumed()
    {
        var entries = new HashSet<FoundationEntity>();
        // The counter must be in place before the match starts, or it would miss the entry.
        HokmGameController.Required.systems.Add(new EntryCounter(entries));
        StartMatch("OfflineMap1").Owner.Destroy();
        Player.PlayTricks(2);

        Game.Minimise();
        Game.Wait(30);
        Game.Restore();
        Player.PlayMatch();

        // This fails if the entry was charged again after the pause, and also if it was not
        // charged at all.
        Assert.Single(entries);
    }

    [Fact]
    public void NoTwoAtATableShareANameOrAFaceAndTheBotsAreNamedInTheReadersLanguage()
    {
        // The player is called as a bot is, and wears one bot's face.
        Core.ReplaceNickName("Shirin");
        // A clash depends on how the bots are drawn, so many tables are tried.
        for (var table = 0; table < 15; table++)
        {
            StartMatch("OfflineMap1").Owner.Destroy();
            // The records are not there at once; a missing room or an unwritten record reads as
            // null and keeps the wait going.
            Game.Until(() => Seats.All.All(seat => Record(seat) is not null));
            var records = Seats.All.Select(seat => JsonDocument.Parse(Record(seat)!))
                .Select(record => (Name: Text(record, "name"), Face: Text(record, "avatar"))).ToList();
            Assert.Equal(4, records.DistinctBy(record => record.Name).Count());
            Assert.Equal(4, records.DistinctBy(record => record.Face).Count());

            if (table == 0)
            {
                Game.Until("Gameborder");
                // The language changes while the table is open, so the names on screen have to
                // follow it.
                foreach (var locale in new[] { Locale.Persian, Locale.English })
                {
                    Locales.Selected = locale;
                    Game.Wait(0.2);
                    // The first record is the player's, whose chosen name is not translated, so
                    // only the bots are checked.
                    Assert.All(records.Skip(1), bot => Assert.Contains(Locales.Text($"Bots/{bot.Name}"),
                        Game.TextsOf("Gameborder")));
                }
            }

            Game.Tap("MatchMenu");
            Game.Tap("Leave");
            Game.Tap("ConfirmLeave");
            Game.Until("HokmMenu");
        }

        static string? Record(int seat) => PhotonService.Client.CurrentRoom?[RoomPropertiesKeys.PlayerData(seat)];

        static string Text(JsonDocument record, string name) => record.RootElement.GetProperty(name).GetString()!;
    }

    /// <summary>
    /// Exactly one text must be found under the name, and it must be a whole number; otherwise the
    /// test fails.
    /// </summary>
    int Number(string name) => int.Parse(Assert.Single(Game.TextsOf(name)), null);

    /// <summary>
    /// Collects the entities that report a purchase with the key of the map entry. The component is
    /// checked again in Filter, since it may be gone by the time the system runs.
    /// </summary>
    sealed class EntryCounter(HashSet<FoundationEntity> entries) : PerEntitySystem<FoundationEntity>(
        Contexts.sharedInstance.foundation, FoundationMatcher.OnVirtualTransactionPurchaseSuccess.Added())
    {
        protected override bool Filter(FoundationEntity entity) =>
            entity.hasOnVirtualTransactionPurchaseSuccess
            && entity.onVirtualTransactionPurchaseSuccess.value.key == "offlineMapEntry";

        protected override void Execute(FoundationEntity entity) => entries.Add(entity);
    }
}
