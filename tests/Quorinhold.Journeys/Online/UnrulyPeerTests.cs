/*
 * Has an idle player who is not the master write a forbidden play, and checks that every game
 * refuses it. The card must stay in the hand, the turn must run out, and the match must then go on
 * to a clean finish.
 */
namespace Quorinhold.Journeys.Online;

public sealed class UnrulyPeerTests : OnlineTest
{
    [Fact]
    public async Task APlayThatDoesNotFollowTheSuitIsRefusedByEveryoneAndTheSeatsTimeRunsOut()
    {
        Table.Configure("HokmConfig", """{ "isFullOnlinePossible": false, "FakeOnline": false }""");
        await Seat(2, ShortMap);
        var peer = Table.Guests.Single(guest => !guest.Sees.IsMaster);
        peer.IsIdle = true;
        await Table.Until(
            () => peer.Sees is { Led: { } led, Turn: var turn, Seat: var seat, Hand: var hand }
                && turn == seat && !hand.All(card => Suit(card) == led) && hand.Any(card => Suit(card) == led),
            600,
            "the peer to hold a card that it must not play");

        var (place, held) = (peer.Sees.Seat, peer.Sees.Hand);
        var wrong = held.First(card => Suit(card) != peer.Sees.Led);
        // Announced before the writes, because an unexpected error in a log fails the test at
        // Finish.
        foreach (var guest in Table.Guests)
            await guest.Do($"expect-error Refused the play of card {wrong} from seat {place}: the seat holds the led suit");
        // The hand goes first, without the card, then the card itself: seat 2 writes 12, then 17.
        await peer.Do(
            $"write 1{place} {string.Join(',', held.Where(card => card != wrong))}", $"write 1{place + 5} {wrong}");
        await Table.Run(1);
        Assert.All(Table.Guests, guest => Assert.DoesNotContain(wrong, guest.Sees.Ground));
        Assert.Contains(wrong, peer.Sees.Hand);

        await Table.Until(() => Table.Guests.All(guest => guest.Sees.Turn != place), 3 * Promptly, "the turn to run out");
        peer.IsIdle = false;
        Assert.Contains(wrong, peer.Sees.Hand);
        var tricks = peer.Sees.Tricks.Sum();
        // From a sum of 3 the wait ends at 5.
        await Table.Until(() => peer.Sees.Tricks.Sum() > tricks + 1, 6 * Promptly, "the match to go on");
        await UntilAllSeeTheSameTrick();
        await Table.Finish();
    }

    /// <summary>
    /// Cards count from 1: 13 gives 0, 14 gives 1.
    /// </summary>
    static int Suit(int card) => (card - 1) / 13;
}
