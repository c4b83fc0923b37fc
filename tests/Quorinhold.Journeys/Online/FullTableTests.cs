/*
 * Plays online matches with two to four guests and checks seating, bots, gems and game counts.
 * Table opens the games, starts their search and moves them along together, and the assertions
 * read what each guest last saw in Sees. Finish comes last, as it fails a game that has logged an
 * error.
 */
namespace Quorinhold.Journeys.Online;

public sealed class FullTableTests : OnlineTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    public async Task FourPeopleSitAsTheyCameAndFinishWithTheSameScore(double latency)
    {
        await Table.Open(4, latency);
        var gems = Table.Guests[0].Sees.Gems;
        await Table.Search(ShortMap, Table.Guests);
        await UntilAllSeeTheSameTrick();

        // Each row is one guest's view, in order of arrival. The rows begin with 1, 3, 2, 4: the
        // first two to come sit opposite each other, as partners.
        int[][] places = [[1, 2, 3, 4], [3, 4, 1, 2], [2, 3, 4, 1], [4, 1, 2, 3]];
        Assert.Equal(places, Table.Guests.Select(guest => guest.Sees.Places.ToArray()));
        Assert.All(Table.Guests, guest => Assert.Empty(guest.Sees.Bots));

        await Table.PlayToTheEnd();
        await Table.Run(1);
        Assert.All(Table.Guests.Select(guest => guest.Sees), player =>
        {
            // Seats of equal parity form a team, so seat 3 wins with a Winner of 1.
            var hasWon = player.Seat % 2 == player.Winner % 2;
            Assert.Equal((gems - ShortMapFee + (hasWon ? ShortMapPrize : 0), 1), (player.Gems, player.TotalGames));
        });
        await Table.Finish();
    }

    [Fact]
    public async Task InRoomsForTwoThePairStartsAtOnceAgainstTwoBots()
    {
        Table.Configure("HokmConfig", """{ "isFullOnlinePossible": false, "FakeOnline": false }""");
        await Seat(2, ShortMap);
        await UntilAllSeeTheSameTrick();

        Assert.Equal([1, 3], Table.Guests.Select(guest => guest.Sees.Seat));
        Assert.All(Table.Guests, guest => Assert.Equal([2, 4], guest.Sees.Bots));
        await Table.Finish();
    }

    [Fact]
    public async Task OneWhoJoinsARoomAndCancelsBeforeItIsFullPaysAndCountsNothing()
    {
        await Table.Open(2);
        var joiner = Table.Guests[1];
        var gems = joiner.Sees.Gems;
        await Table.Search(ShortMap, Table.Guests);
        await Table.Run(2);
        await joiner.Do("tap CancelSearch");
        await Table.Until(() => joiner.Shows("OnlineMaps") && !joiner.Sees.IsInRoom);
        // Time goes on after the cancel, so that a late charge would still show.
        await Table.Run(2);
        Assert.Equal((gems, 0), (joiner.Sees.Gems, joiner.Sees.TotalGames));
        await Table.Finish();
    }

    [Fact]
    public async Task BotsTakeTheSeatsOfThoseWhoCancelOrLeave()
    {
        await Table.Open(3);
        var (first, second, third) = (Table.Guests[0], Table.Guests[1], Table.Guests[2]);
        await Table.Search(LongerMap, Table.Guests);
        await first.Do("tap CancelSearch");
        await Table.Until(() => second.Sees.IsAt(Moment.FirstLead) && third.Sees.IsAt(Moment.FirstLead));
        // The three came to seats 1, 3 and 2: a bot replaces the first, and another fills seat 4,
        // which nobody took.
        Assert.Equal([1, 4], third.Sees.Bots);

        await Table.Until(() => second.Sees.IsAt(Moment.RoundOver), 300);
        await second.Do("tap MatchMenu", "tap Leave", "tap ConfirmLeave");
        // One round is over and the next has a trick but no side with 7, so play went on after the
        // second guest left.
        await Table.Until(() => third.Sees is { Rounds: 1, Tricks: not [0, 0] and not ([7, _] or [_, 7]) });
        Assert.Equal([1, 3, 4], third.Sees.Bots);
        Assert.True(first.Shows("OnlineMaps") && second.Shows("HokmMenu"));
        Assert.False(first.Sees.IsInRoom || second.Sees.IsInRoom);
        await Table.Finish();
    }
}
