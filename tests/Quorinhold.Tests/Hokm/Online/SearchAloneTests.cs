/*
 * Checks the online search and the match that follows when nobody else is on the server: bots take
 * the empty seats, the fee and the prize are counted, idle turns run out, and a search is given up
 * at different moments. Search stops as soon as the player is in a room, so a test can act before
 * the bots come, while StartMatch runs on until the table opens. Game.Wait and Game.Until move the
 * game on, Table shows the result, and SecondsUntil measures the limits by the table's own clock.
 */
using System.Text.Json;
using Quorinhold.Hokm.Input;
using Quorinhold.Hokm.Online;
using Quorinhold.Protocol.Rooms;
using Quorinhold.Scenes.Kit;
using Quorinhold.Tests.Hokm.Rules;

namespace Quorinhold.Tests.Hokm.Online;

public sealed class SearchAloneTests : RoomMatchTest
{
    [Fact]
    public void NamedBotsComeAfterTenSecondsAndTheFeeAndThePrizeCountOnce()
    {
        var gems = Table.Gems;
        Search("OnlineMap1");
        // The two waits, 9.5 and then 1.5 seconds, fall on either side of the ten seconds after
        // which the bots come.
        Game.Wait(9.5);
        Assert.Equal((gems, 0), (Table.Gems, Table.Bots.Count));

        Game.Wait(1.5);
        Assert.Equal([2, 3, 4], Table.Bots);
        // The player's own default name is shown in the reader's language.
        var shown = Table.Names.Select(name => name == "Guest PLayer" ? Locales.Text("Profile/guestNickname") : name);
        Assert.All(shown, name => Assert.Contains(name, Game.TextsOf("MatchFound")));
        Assert.DoesNotContain("GuestPlayer", Table.Names);
        Game.Until(() => Table.IsRunning);
        Game.Wait(1);
        // The fee of 10 is taken and the game counted when the match runs, not when the search
        // begins.
        Assert.Equal((gems - 10, 1), (Table.Gems, Table.TotalGames));

        Player.PlayTricks(1);
        // Three points win on this map, so writing the score into the room ends the match without
        // playing it out. The prize of 20 then leaves the player 10 above the start, and the game
        // is not counted again.
        PhotonService.instance.setRoomProperties(RoomPropertiesKeys.FirstTeamRoundScore, "3");
        Game.Until("GameScore");
        Assert.Equal((1, gems - 10 + 20, 1), (Table.Winner, Table.Gems, Table.TotalGames));
    }

    /// <summary>The master's language must not decide in which script the others read the bots' names.</summary>
    [Fact]
    public void ABotIsNamedInTheRoomAsTheDatabaseSpellsItAndShownInTheReadersScript()
    {
        // The language is set before the search, because the player is the master here and the
        // bots' records are written to the room during the wait.
        Locales.Selected = Locale.Persian;
        Search("OnlineMap1");
        Game.Wait(11);

        var room = PhotonService.Client.CurrentRoom!;
        Assert.Equal([2, 3, 4], Table.Bots);
        foreach (var seat in Table.Bots)
        {
            using var record = JsonDocument.Parse(room[RoomPropertiesKeys.PlayerData(seat)]!);
            var name = record.RootElement.GetProperty("name").GetString()!;
            // The room must hold the plain Latin spelling even though the reader's language is
            // Persian; only the screen shows the translated text.
            Assert.Matches("^[A-Z][a-z]+$", name);
            Assert.Contains(Locales.Text($"Bots/{name}"), Game.TextsOf("MatchFound"));
        }
    }

    [Fact]
    public void AWholeMatchCanBePlayedOnASlowLink()
    {
        PhotonService.Client.Settings.SimulatedLatency = TimeSpan.FromMilliseconds(200);
        Search("OnlineMap1");

        Player.PlayMatch();

        var table = Table;
        // The winner is a team number, 1 or 2, while the points are indexed from 0.
        Assert.True(table.Points[table.Winner - 1] >= 3);
        // A round gives at least one point, and a sweep gives more, so there can be fewer rounds
        // than points but not more.
        Assert.InRange(table.Rounds, 1, table.Points.Sum());
        Assert.False(table.IsInRoom);
    }

    [Fact]
    public void AnIdleHakemGetsATrumpAt14SecondsAndAnIdleHandLocksAt12AndIsPlayedAt14()
    {
        var match = Contexts.sharedInstance.game;
        StartMatch(online: true);
        // From here on the referee checks the cards that the game plays for the idle player.
        new SceneObject("Referee").Add<Referee>();
        ChooseHakem(1);

        Game.Until(() => match.hakemEntity is { isMustSetHokm: true });
        Assert.InRange(SecondsUntil(() => match.hasHokm), 13.9, 14.3);

        // The hakem leads the first trick, so seat 1 gets the turn with an empty table.
        Game.Until(() => match.isCanSetInput);
        Assert.InRange(SecondsUntil(() => !match.isCanSetInput), 11.9, 12.2);
        Game.Step();
        Assert.False(Game.CanTap("Hand/*"));
        // The hand locked at about 12 seconds, so a card some 2 seconds later makes 14 in all.
        Assert.InRange(SecondsUntil(() => Table.Ground.Count == 1), 1.8, 2.3);
        Assert.Equal(12, Table.Hand.Count);

        // The card played for an idle player who follows must follow suit, which the referee checks.
        var hasFollowed = false;
        // The idle player may win tricks and lead again, so turns are let run out until one begins
        // with a card already on the table. An empty hand ends the loop, and the check after it
        // then fails.
        while (!hasFollowed && Table.Hand.Count > 0)
        {
            Game.Until(() => match.isCanSetInput);
            (hasFollowed, var held) = (Table.Ground.Count > 0, Table.Hand.Count);
            // The limit is measured from the moment when input opens until a card leaves the hand.
            Assert.InRange(SecondsUntil(() => Table.Hand.Count < held), 13.8, 14.4);
        }

        Assert.True(hasFollowed);
    }

    [Fact]
    public void TheChoiceOfATrumpEndsNeitherBeforeTheFirstCardsNorWithoutATrump()
    {
        var match = Contexts.sharedInstance.game;
        StartMatch(online: true);
        ChooseHakem(1);
        Game.Until(() => match.hakemEntity is { isMustSetHokm: true });

        // The choice of a trump, the end of choosing and the order to deal are all sent too early,
        // before the first cards are there. Two seconds later the table must still have five cards
        // and no trump.
        HokmInputService.instance.SelectHokm(0);
        PhotonService.instance.setRoomProperties(RoomPropertiesKeys.MustSetHokm, RoomText.False);
        PhotonService.instance.setRoomProperties(RoomPropertiesKeys.dealOrder, RoomText.True);
        Game.Wait(2);
        Assert.Equal((false, 5), (match.hasHokm, Table.Hand.Count));

        // The test names no trump after this, yet play may open only with a trump set and all 13
        // cards in hand.
        Game.Until(() => match.isCanSetInput);
        Assert.Equal((true, 13), (match.hasHokm, Table.Hand.Count));
    }

    [Fact]
    public void ACancelledSearchCostsNothingAndLeavesNothingBehind()
    {
        var gems = Table.Gems;
        Search();
        Game.Wait(3);
        Game.Tap("CancelSearch");

        // This waits 15 seconds, beyond the time at which bots would have joined the cancelled
        // search.
        AssertStaysIn("OnlineMaps");
        Assert.Equal(gems, Table.Gems);
        AssertANewMatchStartsCleanly(online: true);
    }

    [Fact]
    public void ASearchThatTheBackKeyOutranIsNoStepOnTheWayBackOnceCancelled()
    {
        Game.Until(() => Game.CanTap("PlayOnline"));
        Game.Tap("PlayOnline");
        Game.Tap("OnlineMap1");
        Game.Tap("StartOnline");
        // Both steps back come before the search has put the player in a room, so the search
        // screen turns up after the player has left the maps.
        Navigation.Back();
        Navigation.Back();
        Game.Until(() => Game.CanTap("CancelSearch"));
        Game.Tap("CancelSearch");

        // One step back from the maps must reach the card game's menu, without passing the
        // cancelled search again.
        Game.Until(() => Game.CanTap("OnlineMaps/Back"));
        Game.Tap("OnlineMaps/Back");
        Game.Until("HokmMenu");
        Assert.DoesNotContain("MatchFound", Table.Views);
    }

    /// <summary>Once the bots are named the match is found: it can no longer be cancelled, and it is paid as it starts.</summary>
    [Fact]
    public void AFoundMatchCannotBeCancelledAndIsPaidOnceWhenItStarts()
    {
        var match = Contexts.sharedInstance.game;
        var gems = Table.Gems;
        Search("OnlineMap1");
        Game.Until(() => match.isMatchFound);
        // One more step lets the screen catch up with the found match before the button is tested.
        Game.Step();
        Assert.False(Game.CanTap("CancelSearch"));
        Assert.Equal((gems, 0), (Table.Gems, Table.TotalGames));

        Game.Until(() => Table.IsRunning);
        Game.Wait(1);
        Assert.Equal((gems - 10, 1), (Table.Gems, Table.TotalGames));
        Player.PlayRounds(1);
        var core = Contexts.sharedInstance.core;
        // A match against bots alone counts in totalGames and totalGameFakeOnline, but not in
        // totalGameOnline.
        Assert.Equal(
            (gems - 10, 1, 1, 0), (Table.Gems, Table.TotalGames, core.totalGameFakeOnline.value, core.totalGameOnline.value));
    }

    [Fact]
    public void AMasterWhoMinimisesGivesTheSearchUpButNotAMatchThatIsPaidFor()
    {
        var gems = Table.Gems;
        Search();
        Game.Minimise();
        // The room must be left while the game is still minimised, so this is checked before it is
        // restored.
        Assert.False(Table.IsInRoom);
        Game.Restore();
        AssertStaysIn("HokmMenu");
        Assert.Equal(gems, Table.Gems);

        Search();
        // The found match is the dividing line: before it minimising ends the search, after it the
        // match goes on and a trick can be played.
        Game.Until(() => Contexts.sharedInstance.game.isMatchFound);
        Game.Minimise();
        Game.Restore();
        Player.PlayTricks(1);
    }

    /// <summary>
    /// Gives the table time that passes until the condition holds. The condition must still be
    /// false at the call, or the result says nothing about the limit.
    /// </summary>
    double SecondsUntil(Func<bool> condition)
    {
        var start = Table.Time;
        Game.Until(condition);
        return Table.Time - start;
    }
}
