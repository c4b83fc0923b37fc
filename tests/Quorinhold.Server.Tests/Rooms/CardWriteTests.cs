/*
 * Checks which hand and ground writes WriteAuthority allows a seat, and how many bytes a played
 * card allocates. The constructor admits four members to one HostedRoom and deals each seat
 * thirteen cards, so a test starts from a full table. Preparation goes through the local Write,
 * which asks WriteAuthority first and then stores the value in the room. The two theories end in a
 * bare Allows call, whose answer is what they test.
 */
using Quorinhold.Protocol.Rooms;
using Quorinhold.Server.Rooms;
using static Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Server.Tests.Rooms;

/// <summary>A full table of four, on which the seats play their cards under the room's write authority.</summary>
public sealed class CardWriteTests
{
    readonly HostedRoom room = new("table", new RoomOptions(), new RoomMaker("u1", null), 1, 100_000, _ => { });
    readonly RoomMember[] members;

    public CardWriteTests()
    {
        Queue<RoomSession> unsent = [];
        for (var actor = 1; actor <= Seats.Count; actor++)
            room.Admit(new RoomSession($"u{actor}", null, 1024, 2048, unsent, () => { }));
        members = [.. room.Members];

        // Seat 1 holds 1 to 13, seat 2 14 to 26, and so on.
        foreach (var seat in Seats.All)
            Write(members[0], Hand(seat), string.Join(",", Enumerable.Range(seat * 13 - 12, 13)));
    }

    [Theory]
    [InlineData("1,2,3", "1,3", true)]
    [InlineData("1,2,3", " 3 , 1 ,", true)]
    [InlineData("1,2,3", "1,3,4", false)]
    [InlineData("1, 2 ,,3", "2", true)]
    [InlineData("1,2,3", "", true)]
    public void A_seat_may_only_take_cards_out_of_its_hand(string hand, string written, bool isAllowed)
    {
        var (member, seat) = SeatOf(actor: 2);
        Write(members[0], Hand(seat), hand);
        Write(members[0], turn, $"{seat}");

        Assert.Equal(isAllowed, WriteAuthority.Allows(member, Hand(seat), written));
    }

    [Theory]
    [InlineData("27", true)] // held
    [InlineData("28", true)] // just taken out of the hand
    [InlineData("29", false)] // held, but already out
    [InlineData("14", false)] // another seat's
    public void A_seat_lays_down_a_card_that_it_holds_and_that_lies_nowhere_else(string card, bool isAllowed)
    {
        // Actor 2 sits at seat 3, not seat 2, so its dealt cards are 27 to 39 and 14 belongs to
        // seat 2.
        var (member, seat) = SeatOf(actor: 2);
        Write(members[0], Hand(seat), " 27, 28 ,29");
        Write(members[0], turn, $"{seat}");
        // This takes 28 out of the hand, so 28 is the card that may still go down. The next write
        // puts 29 among the cards that are out while the hand still lists it.
        Write(member, Hand(seat), "27,29");
        Write(members[0], Out(seat), "29");

        Assert.Equal(isAllowed, WriteAuthority.Allows(member, Ground(seat), card));
    }

    [Fact]
    public void A_card_played_at_a_full_table_costs_the_service_little_more_than_its_news()
    {
        // One play beforehand runs the same paths, so that one-off costs such as JIT compilation
        // fall outside the measurement.
        Play(actor: 2, card: 31);
        var (member, seat) = SeatOf(actor: 3);
        // Both strings are built before the counter is read, so they are not charged to the
        // writes. Actor 3 sits at seat 2, holds 14 to 26 and gives up 20.
        var (turnValue, handLeft) = ($"{seat}", string.Join(",", Enumerable.Range(14, 13).Where(card => card != 20)));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Write(members[0], turn, turnValue);
        Write(member, Hand(seat), handLeft);
        Write(member, Ground(seat), "20");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("20", room.PlayedFromHand[2]);
        Assert.Equal("20", room[Ground(2)]?.Text);

        // Its news to the four members is some 500 bytes; reading every pile into a set cost 14 KB.
        Assert.InRange(allocated, 0, 1024);
    }

    (RoomMember Member, int Seat) SeatOf(int actor) => (members[actor - 1], Seats.OfActor(actor)!.Value);

    /// <summary>
    /// Splits the hand without trimming, so it relies on the plain "27,28,29" form that the
    /// constructor deals.
    /// </summary>
    void Play(int actor, int card)
    {
        var (member, seat) = SeatOf(actor);
        var hand = room[Hand(seat)]!.Value.Text!;
        Write(members[0], turn, $"{seat}");
        Write(member, Hand(seat), string.Join(",", hand.Split(',').Where(held => held != $"{card}")));
        Write(member, Ground(seat), $"{card}");
    }

    void Write(RoomMember writer, string key, string value)
    {
        Assert.True(WriteAuthority.Allows(writer, key, value));
        Assert.True(room.TrySet(key, value));
    }
}
