using Quorinhold.Hokm.Online;
using Quorinhold.Hosting;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Hokm.Online;

public sealed class InterruptionTests : RoomMatchTest
{
    static GameContext Match => Contexts.sharedInstance.game;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HalfAMinuteAwayChangesNothingAndSeventySecondsEndTheMatchAndSaySo(bool online)
    {
        var gems = Table.Gems;
        StartMatch(online);
        Player.PlayTricks(2);
        Player.AwaitMove();
        var before = Table;

        StayAway(30);
        Game.Wait(3);
        AssertSameMatch(before);
        Assert.False(Game.Sees("MatchGivenUp"));

        // Online, the room that only bots shared with the player was let go a minute after the player: the table is
        // gone, as it is for anyone who comes back to it, and so is the entry's cost.
        StayAway(70);
        var notice = online ? "MatchGone" : "MatchGivenUp";
        Game.Until(notice);
        Game.Tap($"{notice}/Ok");
        AssertStaysIn("HokmMenu");
        Assert.False(Game.Sees(notice));
        Assert.Null(InterruptedMatch.RoomName);
        Assert.Equal(online ? gems : before.Gems, Table.Gems);
        AssertANewMatchStartsCleanly(online);
    }

    /// <summary>Each of these is a frame in which a step has been decided, and its answer is still owed.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMatchGoesOnWhateverThePauseCutsShort(bool online)
    {
        Func<bool>[] moments =
        [
            () => true,
            () => Match.isAllCardInDeck,
            () => Match.hasRequestedHokm,
            () => Match.hasHokm && !Match.isTurn,
            () => CardsOnTable() == 1,
            () => CardsOnTable() == 4,
            () => Match.isSetEnded,
            () => !Match.isStart,
        ];
        StartMatch(online);
        ChooseHakem(2);
        foreach (var moment in moments)
        {
            Player.PlayUntil(moment);
            StayAway(5);
            Game.Until(() => Match.isStart && !Match.isReconnectGame);
        }

        Player.PlayTricks(1);
        Assert.Equal((1, 1, 52), (Table.Rounds, Table.Tricks.Sum(), Table.Cards));
        Assert.InRange(Table.Points.Sum(), 1, 3);

        static int CardsOnTable() => Match.GetGroup(GameMatcher.GroundPileState).Count;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameReopenedWithinAMinuteOffersTheReturnAndLaterDoesNot(bool online)
    {
        var gems = Table.Gems;
        StartMatch(online);
        Player.PlayTricks(2);
        Player.AwaitMove();
        var before = Table;

        // The embedded server goes down with its game.
        Game.Quit();
        Game.Server!.Stop();
        Game.Server.Start();
        Game.Restart(TimeSpan.FromSeconds(30));
        OpenHokm();
        Game.Tap("ReturnToMatch");
        Game.Wait(4);
        AssertSameMatch(before);
        Player.PlayTricks(1);

        // Given up, and told so as after a pause of the same length. Online, the room outlived its last player by no
        // more than that minute: the table is gone, and the entry is given back, as to anyone who finds it gone.
        Game.Restart(TimeSpan.FromSeconds(61));
        OpenHokm();
        var notice = online ? "MatchGone" : "MatchGivenUp";
        Game.Until(notice);
        Assert.False(Game.Sees("Reconnect"));
        Game.Tap($"{notice}/Ok");
        AssertStaysIn("HokmMenu");
        Assert.Null(InterruptedMatch.RoomName);
        Assert.Equal(online ? gems : before.Gems, Table.Gems);
    }

    /// <summary>
    /// The offer comes as the game starts, before anything else that it opens by itself, and counts the minute down;
    /// once the minute is over the offer is withdrawn and the match given up, as after a pause.
    /// </summary>
    [Fact]
    public void TheReturnIsOfferedAtTheStartAndCountsItsMinuteDown()
    {
        StartMatch(online: true);
        Player.PlayTricks(1);
        Player.AwaitMove();

        Game.Crash(TimeSpan.FromSeconds(10));
        Game.Until("MainMenu");
        Game.UntilGone("Loading");
        Game.Until("Reconnect", 3);
        var left = Seconds(Assert.Single(Game.TextsOf("Reconnect/TimeLeft")));
        Assert.InRange(left, 40, 50);

        Game.Wait(20);
        Assert.Equal(left - 20, Seconds(Assert.Single(Game.TextsOf("Reconnect/TimeLeft"))));

        Game.Until("MatchGivenUp", left - 20 + 1);
        Game.UntilGone("Reconnect", 1);
        Assert.Null(InterruptedMatch.RoomName);

        static int Seconds(string text) => int.Parse(new string([.. text.Where(char.IsAsciiDigit)]), null);
    }


    /// <summary>A crash in the middle of a round offers the same return as a tidy close, and costs nothing more.</summary>
    [Fact]
    public void AGameThatCrashedInAnOnlineRoundOffersTheReturn()
    {
        var gems = Table.Gems;
        StartMatch(online: true);
        Player.PlayTricks(2);
        Player.AwaitMove();
        var before = Table;
        Assert.Equal(gems - 25, before.Gems);

        CrashAndGoOnWith(before);
    }

    /// <summary>Long after the entry was paid, the way back is as recent as the match.</summary>
    [Fact]
    public void AGameThatCrashedMinutesIntoAnOnlineMatchOffersTheReturn()
    {
        StartMatch(online: true);
        var started = Game.WallClock.GetUtcNow();
        Player.PlayUntil(() => Game.WallClock.GetUtcNow() - started > TimeSpan.FromMinutes(2));
        Player.AwaitMove();
        var before = Table;

        CrashAndGoOnWith(before);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingBetweenRoundsStartsNoRoundInTheMenu(bool online)
    {
        StartMatch(online);
        Player.PlayRounds(1);
        Game.Tap("MatchMenu");
        Game.Tap("Leave");
        Game.Tap("ConfirmLeave");

        AssertStaysIn("HokmMenu");
        AssertANewMatchStartsCleanly(online);
    }

    [Fact]
    public void WhenTheServiceStopsThePlayerIsToldAndCanPlayOffline()
    {
        StartMatch(online: true);
        Player.PlayTricks(1);
        StopServer();
        Assert.True(Game.Sees("ReturnToMatch"));

        Game.Tap("GiveUpMatch");
        AssertStaysIn("HokmMenu");
        Game.Tap("PlayOnline");
        Game.Tap("NoInternet/Ok");
        AssertANewMatchStartsCleanly(online: false);
    }

    /// <summary>The match was never played out, so it costs nothing, and that is said once.</summary>
    [Fact]
    public void AReturnToARoomThatIsGoneEndsInTheMenuAndGivesTheEntryBack()
    {
        var gems = Table.Gems;
        StartMatch(online: true);
        Player.PlayTricks(1);
        Assert.Equal(gems - 25, Table.Gems);
        StopServer();
        Game.Skip(TimeSpan.FromSeconds(61));
        Game.Server!.Start();
        Game.Tap("ReturnToMatch");

        Game.Until("MatchGone");
        Game.Tap("MatchGone/Ok");
        AssertStaysIn("HokmMenu");
        Assert.Null(InterruptedMatch.RoomName);
        Assert.Equal(gems, Table.Gems);
        Game.Restart();
        OpenHokm();
        Game.Wait(3);
        Assert.Equal(gems, Table.Gems);
        Assert.False(Game.Sees("MatchGone"));
        AssertANewMatchStartsCleanly(online: true);
    }

    /// <summary>
    /// A server that dies keeps its rooms as they were a moment before, which can be the search before the match.
    /// </summary>
    [Fact]
    public void AReturnToARoomThatTheServerBroughtBackBeforeTheMatchGivesTheEntryBack()
    {
        var gems = Table.Gems;
        Search();
        var server = Path.Combine(Game.DataPath, EmbeddedServer.FolderName);
        UntilARoomIsKept();
        var beforeTheMatch = Directory.GetFiles(server).Where(path => !path.EndsWith("-shm", StringComparison.Ordinal))
            .ToDictionary(path => path, File.ReadAllBytes);
        Game.Until(() => Match.isStart);
        Player.PlayTricks(1);
        Assert.Equal(gems - 25, Table.Gems);

        Game.Server!.Stop();
        Array.ForEach(Directory.GetFiles(server), File.Delete);
        foreach (var (path, bytes) in beforeTheMatch) File.WriteAllBytes(path, bytes);
        Game.Server.Start();
        Game.Crash(TimeSpan.FromSeconds(10));
        OpenHokm();
        Game.Until(() => Game.CanTap("ReturnToMatch"));
        Game.Tap("ReturnToMatch");

        Game.Until("MatchGone");
        Game.Tap("MatchGone/Ok");
        AssertStaysIn("HokmMenu");
        Assert.Equal(gems, Table.Gems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LosingTheServiceBeforeTheFirstDealOffersNoReturnAndCostsNothing(bool isMatchFound)
    {
        var (gems, played) = (Table.Gems, Table.TotalGames);
        Search();
        Game.Until(() => !isMatchFound || Match.isCreateStart);
        StopServer();
        Game.Wait(15);

        Assert.True(Game.Sees("ConnectionProblem") && !Game.Sees("ReturnToMatch"));
        Game.Tap("GiveUpMatch");
        AssertStaysIn("HokmMenu");
        Assert.Equal((gems, played), (Table.Gems, Table.TotalGames));
    }

    void StayAway(int seconds)
    {
        Game.Minimise();
        Game.Skip(TimeSpan.FromSeconds(seconds));
        Game.Restore();
    }

    void StopServer()
    {
        Game.Server!.Stop();
        PhotonService.Client.Synchronize();
        Game.Until("ConnectionProblem");
    }

    /// <summary>Crashes, takes the return, and plays on in the same match.</summary>
    void CrashAndGoOnWith(TableState before)
    {
        Game.Crash(TimeSpan.FromSeconds(10));
        OpenHokm();
        Game.Until(() => Game.CanTap("ReturnToMatch"));
        Game.Tap("ReturnToMatch");
        Game.Wait(4);
        AssertSameMatch(before);
        Player.PlayTricks(1);
    }

    void AssertSameMatch(TableState before)
    {
        var now = Table;
        Assert.Equal(
            (before.Trump, before.Hakem, before.Turn, before.Gems), (now.Trump, now.Hakem, now.Turn, now.Gems));
        Assert.Equal(
            [before.Hand, before.Ground, before.Tricks, before.Points], [now.Hand, now.Ground, now.Tricks, now.Points]);
        Assert.Equal(before.Names, now.Names);
        Assert.Equal((now.Hand.Count, "Hand/*"), (now.ShownHand, now.Move));
    }
}
