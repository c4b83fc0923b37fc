/*
 * Starts online matches, then changes the room's properties, the remote configuration or the saved
 * preferences, and checks what the game does with them. RoomMatchTest leaves each test of the
 * first class in the card game's menu; StartMatch opens a table, PhotonService.Deliver hands in a
 * property as if the room had sent it, and Game.Step lets the game react before Table is read
 * again. Playing further tricks at the end shows that the match was not stuck. RoundRulesTests
 * needs no game and checks only the arithmetic of points and of the next hakem.
 */
using Quorinhold.Economy;
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Online.Writers;
using Quorinhold.Hokm.Rules;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Tests.Hokm.Online;

public sealed class RoomTableTests : RoomMatchTest
{
    [Fact]
    public void EntriesThatMakeNoSenseAreSkippedAndTheMatchGoesOn()
    {
        StartMatch(online: true);
        Player.PlayTricks(1);
        Player.AwaitMove();
        var before = Table;
        (string, string?)[] nonsense =
        [
            ("Game", "Hokm"), ("RoomNumberOfPlayers", null), ("2", "nobody*"), ("6", "99"), ("26", "NaN"),
            ("30", "many"), ("11", "0,53,x,,"), ("17", "1,2"), ("20", ","), ("38", "1,1"),
            ("124", ""), ("spot_x", "bot"),
        ];

        foreach (var (key, value) in nonsense) PhotonService.Deliver(key, value);
        Game.Step(2);

        // The clock moved during the two steps, so the time is zeroed on both sides; the rest of
        // the state's text must be the same.
        Assert.Equal($"{before with { Time = 0 }}", $"{Table with { Time = 0 }}");
        Player.PlayTricks(1);
    }

    [Fact]
    public void APlayOfACardThatTheSeatDoesNotHoldOrThatBreaksTheSuitIsRefusedAndTheMatchGoesOn()
    {
        var game = Contexts.sharedInstance.game;
        StartMatch(online: true);
        GameEntity? offSuit = null;
        // The seat in turn must be another's, and the seat before it, (id + 2) % 4 + 1, must have
        // a card down: seat 2 looks at seat 1, seat 1 at seat 4. Its hand must hold both the led
        // suit and another one. The condition also sets offSuit, which the rest of the test relies
        // on.
        Player.PlayUntil(() => game.turnEntity is { isSelf: false } turn
            && game.CardsOnTable.Any(card => card.Seat == (turn.player.id + 2) % 4 + 1)
            && game.HandOf(turn.player.id) is var hand && hand.Exists(card => card.Suit == game.LedSuit)
            && (offSuit = hand.Find(card => card.Suit != game.LedSuit)) is not null);
        var seat = game.turnEntity!.player.id;
        var (hand, ground) = (Table.Hand, Table.Ground);
        // These cards are in the player's own hand, so the other seat cannot hold them.
        var taken = hand.Take(3).ToList();
        // The refusals are announced before they are provoked, because an unexpected error in the
        // log fails the test.
        Game.Log.ExpectError($"Refused a new hand from seat {seat}: card {taken[0]} is not the seat's to hold");
        Game.Log.ExpectError($"Refused the play of card {taken[0]} from seat {seat}: the seat does not hold it");
        Game.Log.ExpectError($"Refused the play of card {offSuit!.cardId.value} from seat {seat}: the seat holds the led");

        PhotonService.Deliver(RoomPropertiesKeys.Hand(seat), string.Join(',', taken));
        PhotonService.Deliver(RoomPropertiesKeys.Ground(seat), $"{taken[0]}");
        Game.Step();
        // This card is in the seat's hand, so the play passes the check of holding and is refused
        // for its suit alone.
        PhotonService.Deliver(RoomPropertiesKeys.Ground(seat), $"{offSuit.cardId.value}");
        Game.Step();

        Assert.Equal([hand, ground], [Table.Hand, Table.Ground]);
        Assert.True(offSuit.isHandState);
        Player.PlayTricks(2);
    }

    [Fact]
    public void AMasterThatNamesTheTrumpDealsOnceAndTheRoomHoldsAllFourHands()
    {
        // The delay leaves a gap between naming the trump and the room's answer, and the deal must
        // still happen only once.
        PhotonService.Client.Settings.SimulatedLatency = TimeSpan.FromMilliseconds(200);
        StartMatch(online: true);
        ChooseHakem(1);
        Game.Until(() => Table.Move is not null);
        Contexts.sharedInstance.game.ReplaceRequestedHokm(0);
        Game.Until(() => Table.Hand.Count == 13);
        var dealt = Table.Hand;
        // A second deal would need time to show; it would then change the hand noted in dealt.
        Game.Wait(3);

        var room = PhotonService.Client.CurrentRoom!;
        var hands = new[] { "11", "12", "13", "14" }.Select(key => RoomText.ToNumbers(room[key])).ToList();
        // The four hands together must be the numbers 1 to 52, so a card dealt twice or left out
        // fails here.
        Assert.Equal(Enumerable.Range(1, 52), hands.SelectMany(hand => hand).Order());
        Assert.Equal([dealt, dealt], [[.. hands[0].Order()], Table.Hand]);
    }

    /// <summary>
    /// The first row names the running version and hides the button. The second names another
    /// version and the third cannot be parsed, so both leave it shown.
    /// </summary>
    [Theory]
    [InlineData("""{"isEnable":false,"version":"1.0.0"}""", false)]
    [InlineData("""{"isEnable":false,"version":"0.9.0"}""", true)]
    [InlineData("not json", true)]
    public void RemoteConfigurationHidesTheOnlineButtonOnlyInTheVersionThatItNames(string value, bool isShown)
    {
        Game.Until("PlayOnline");
        var remote = Contexts.sharedInstance.core.GetGroup(CoreMatcher.NakamaTitleData).Single();

        remote.ReplaceNakamaTitleData(new() { ["OnlineGame"] = value });
        Game.Step(2);

        Assert.Equal(isShown, Game.Sees("PlayOnline"));
    }

    [Fact]
    public void SettingsAndStatisticsSurviveARestartAndOnlyRealNicknameChangesAreCounted()
    {
        var core = Contexts.sharedInstance.core;
        Assert.Equal(("Guest PLayer", 1, 0), (core.nickName.value, core.musicState.value, core.gameLoss.value));
        // The second "Mina" changes nothing, so three calls make two changes, which the counter
        // must show after the restart.
        foreach (var name in (string[])["Mina", "Mina", "مینا"])
        {
            core.ReplaceNickName(name);
            Game.Step();
        }

        core.ReplaceMusicState(0);
        core.ReplaceWorstLossStreakOnline(4);
        // A stored count that is not a number must be read as 0 and must not spoil the other
        // values.
        ZYVService.PlayerPrefs.SetString(PlayerPrefsKey.GameLoss, "damaged");
        Game.Step();
        Game.Restart();
        OpenHokm();

        core = Contexts.sharedInstance.core;
        Assert.Equal(
            ("مینا", 0, 4, 0),
            (core.nickName.value, core.musicState.value, core.worstLossStreakOnline.value, core.gameLoss.value));
        Assert.Equal("2", ZYVService.PlayerPrefs.GetString(PlayerPrefsKey.Nickname_Change_Counter));
    }
}

public sealed class RoundRulesTests
{
    /// <summary>
    /// A win is worth 1 if the losers took a trick. A sweep is worth 2 to the team that had the
    /// hakem and 3 to the other, and 6 + 3 stops at 7.
    /// </summary>
    [Theory]
    [InlineData(0, 3, false, 1)]
    [InlineData(0, 0, true, 2)]
    [InlineData(0, 0, false, 3)]
    [InlineData(6, 0, false, 7)]
    public void ASweepIsWorthMoreAndPointsStopAtSeven(int points, int losersTricks, bool hadHakem, int expected) =>
        Assert.Equal(expected, RoundRules.PointsAfterWin(points, losersTricks, hadHakem));

    /// <summary>
    /// Even seats are team 2. Hakem 4 stays when team 2 wins; when team 1 wins the role goes to the
    /// next seat, and 4 wraps round to 1.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 4)]
    [InlineData(4, 1, 1)]
    [InlineData(1, 2, 2)]
    public void TheHakemStaysOnlyWhileItsTeamWins(int hakem, int winningTeam, int expected) =>
        Assert.Equal(expected, RoundRules.NextHakem(hakem, winningTeam));
}
