/*
 * Compares the room's piles with what was seen a frame earlier and works out from the difference
 * what was played. OnLateUpdate checks the deck, lets Follow open a round, record plays, close a
 * trick or check the cards on offer, and only then stores the hands for the next frame. CloseTrick
 * and CloseRound work out winner and score, which must match the room's. Tests read Points and
 * Rounds as the expected result.
 */
using Quorinhold.Hokm.Online;
using Quorinhold.Hokm.Views.Cards;
using Quorinhold.Protocol.Rooms;
using Velmor.Platform.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Tests.Hokm.Rules;

/// <summary>
/// Watches the room's table at the end of every frame, and keeps its own score of the match by a second, independent
/// statement of the rules. A breach is an exception, which reaches the log and so fails the test.
/// </summary>
sealed class Referee : Component
{
    /// <summary>The suit, as card numbers order them, of each trump number.</summary>
    static readonly int[] TrumpSuits = [1, 0, 3, 2];

    /// <summary>
    /// In order of play, so the first entry is the lead.
    /// </summary>
    readonly List<(int Seat, int Card)> trick = [];
    readonly int[] tricks = new int[2];
    /// <summary>
    /// The hands as they were a frame ago, in which a card just played can still be found.
    /// </summary>
    Dictionary<int, List<int>> hands = [];
    /// <summary>
    /// The seat that must be hakem, or 0 before the first round, when the room's choice is
    /// accepted.
    /// </summary>
    int hakem;
    /// <summary>
    /// The seat whose play is expected, or 0 while no round is open.
    /// </summary>
    int toPlay;

    /// <summary>The points of team 1 and of team 2.</summary>
    public int[] Points { get; } = new int[2];

    public int Rounds { get; private set; }

    protected override void OnLateUpdate()
    {
        if (PhotonService.Client.CurrentRoom is not { HasCards: true } room) return;

        CheckDeck(room);
        // Play is followed only once a trump is set and the deck is empty, which means that the
        // deal is over.
        if (room.HasTrump && !room.Holds(Keys.deckCard)) Follow(room);
        hands = Seats.All.ToDictionary(seat => seat, seat => Cards(room, Keys.Hand(seat)));
    }

    static List<int> Cards(Room room, string key) => RoomText.ToNumbers(room[key]);

    static int Number(Room room, string key) => Assert.Single(Cards(room, key));

    /// <summary>
    /// Cards run from 1 to 52 with 13 to a suit, so 13 is in suit 0 and 14 in suit 1.
    /// </summary>
    static int Suit(int card) => (card - 1) / 13;

    /// <summary>
    /// Seats 1 and 3 give 0, seats 2 and 4 give 1, which is one less than the team's number in the
    /// room.
    /// </summary>
    static int Team(int seat) => (seat - 1) % 2;

    static void CheckDeck(Room room)
    {
        var piles = Seats.All.SelectMany(seat => new[] { Keys.Hand(seat), Keys.Ground(seat), Keys.Out(seat) });
        var cards = piles.Append(Keys.deckCard).SelectMany(pile => Cards(room, pile)).Order();
        // Each card must lie in exactly one pile, so both a lost card and a doubled one fail.
        Assert.True(cards.SequenceEqual(Enumerable.Range(1, 52)), $"The room holds {RoomText.Of(cards)}.");
    }

    void Follow(Room room)
    {
        // A finished round can stay on the table for a while, and must not be opened again.
        if (toPlay == 0 && !room.IsRoundOver) OpenRound(room);

        var played = Seats.All.Where(seat => room.Holds(Keys.Ground(seat))).ToList();
        foreach (var seat in played.Except(trick.Select(play => play.Seat)))
            Play(seat, Number(room, Keys.Ground(seat)));
        // An empty table after recorded plays means that the trick was gathered. Offers are
        // checked only in frames with no unrecorded change.
        if (trick.Count > 0 && played.Count == 0) CloseTrick(room);
        else if (trick.Count < Seats.Count && played.Count == trick.Count) CheckOffer();
    }

    void OpenRound(Room room)
    {
        Assert.All(Seats.All, seat => Assert.Equal(13, Cards(room, Keys.Hand(seat)).Count));
        if (hakem != 0) Assert.Equal(hakem, Number(room, Keys.Hakem));
        toPlay = hakem = Number(room, Keys.Hakem);
        // The stored hands are from before the rest was dealt, so the hakem must still hold the
        // same five first cards among its 13.
        Assert.Equal(5, hands[hakem].Intersect(Cards(room, Keys.Hand(hakem))).Count());
    }

    /// <summary>
    /// A seat that holds the led suit must follow it; the leader, or a seat without that suit, may
    /// play any card.
    /// </summary>
    List<int> LegalCards(int seat) =>
        trick is [var lead, ..] && hands[seat].FindAll(card => Suit(card) == Suit(lead.Card)) is [_, ..] following
            ? following
            : hands[seat];

    // While the player may play, the cards that take touches are exactly the legal ones.
    void CheckOffer()
    {
        var game = Contexts.sharedInstance.game;
        if (game.canSetInputEntity?.player.id is not { } seat) return;

        Assert.Equal(toPlay, seat);
        var alive = game.GetEntities(GameMatcher.CardId)
            .Where(card => card.cardTransform.value.Require<CardViewScript>().Collider.Enabled);
        Assert.Equal(LegalCards(seat).Order(), alive.Select(card => card.cardId.value).Order());
    }

    void Play(int seat, int card)
    {
        Assert.Equal(toPlay, seat);
        Assert.Contains(card, LegalCards(seat));
        trick.Add((seat, card));
        toPlay = seat % 4 + 1;
    }

    void CloseTrick(Room room)
    {
        Assert.Equal(Seats.Count, trick.Count);
        var trump = TrumpSuits[Number(room, Keys.Hokm)];
        var suit = trick.Exists(play => Suit(play.Card) == trump) ? trump : Suit(trick[0].Card);
        // Numbers rise with rank within a suit, so the highest number of the deciding suit wins,
        // and its seat leads next.
        toPlay = trick.Where(play => Suit(play.Card) == suit).MaxBy(play => play.Card).Seat;
        tricks[Team(toPlay)]++;

        Assert.Empty(trick.Select(play => play.Card).Except(Cards(room, Keys.Out(toPlay))));
        Assert.Equal(
            (tricks[0], tricks[1]), (Number(room, Keys.FirstTeamSetScore), Number(room, Keys.SecondTeamSetScore)));
        trick.Clear();
        // The trick counts are compared before this because CloseRound clears them, and the points
        // after it because CloseRound adds to them.
        if (tricks.Max() == 7) CloseRound(Team(toPlay));
        Assert.Equal(
            (Points[0], Points[1]), (Number(room, Keys.FirstTeamRoundScore), Number(room, Keys.SecondTeamRoundScore)));
    }

    void CloseRound(int winners)
    {
        var hakemWon = Team(hakem) == winners;
        // With the losers at no tricks, a hakem's team at 6 would reach 8 and is held at 7.
        Points[winners] = Math.Min(7, Points[winners] + (tricks.Min() > 0 ? 1 : hakemWon ? 2 : 3));
        if (!hakemWon) hakem = hakem % 4 + 1;
        Array.Clear(tricks);
        // This makes Follow open the next round once the room no longer shows this one as over.
        toPlay = 0;
        Rounds++;
    }
}
