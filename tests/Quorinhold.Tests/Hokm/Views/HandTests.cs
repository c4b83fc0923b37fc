/*
 * Drives a real offline match through HokmPlayer up to a wanted moment, then works the local
 * player's cards with taps, drags or raw pointer calls and compares the views with the match's
 * entities. The constructor leads every test to a started match on OfflineMap6. Table holds the
 * rules' state, Spots the seats with their piles, and Hand the views in the local seat's pile. A
 * view and its entity are joined by number: the view's index is the entity's card id.
 */
using System.Numerics;
using Quorinhold.Hokm;
using Quorinhold.Hokm.Rules;
using Quorinhold.Hokm.Views;
using Quorinhold.Hokm.Views.Cards;
using Quorinhold.Pilot.Headless;
using Velmor.Engine;

namespace Quorinhold.Tests.Hokm.Views;

/// <summary>The local hand in a real offline match, under the pointer.</summary>
public sealed class HandTests : GameTest
{
    static readonly Vector2 MiddleOfTable = new(540, 900);

    readonly HokmPlayer player;

    public HandTests()
    {
        player = new HokmPlayer(Game);
        Game.Start();
        Game.Until("Hokm");
        foreach (var button in (string[])["Hokm", "PlayOffline", "OfflineMap6", "StartOffline"])
            Game.Tap(button);
    }

    static GameContext Table => Contexts.sharedInstance.game;

    static IReadOnlyList<spot> Spots => HokmViewService.instace.Spots;

    /// <summary>
    /// Built anew from the pile at each read, so a card that may leave the hand has to be kept in a
    /// local first.
    /// </summary>
    static List<CardViewScript> Hand => ViewsIn(Spots[0].handPile);

    [Fact]
    public void TheHakemSeesFiveCardsAndThenThirteenSortedOnesAndNobodyElses()
    {
        player.PlayUntil(() => Table.selfEntity is { isMustSetHokm: true });
        Game.Wait(2);
        Assert.Equal(5, Hand.Count(card => card.IsFaceUp && Game.Sees($"Hand/{card.index}")));
        Assert.True(Game.Sees("OwnSeat/Crown"));

        Game.Tap("TrumpClubs");
        Game.Wait(0.3);
        Assert.DoesNotContain(ViewsIn(HokmViewService.instace.Deck), card => card.IsFaceUp);
        Game.Wait(3);

        Assert.True(Game.Sees("Trump/clubs_badge"));
        Assert.Equal(13, Hand.Count(card => card.IsFaceUp));
        Assert.Equal(Hand.OrderBy(card => card.index), Hand.OrderBy(card => card.card.WorldPosition.X));
        Assert.DoesNotContain(Spots.Skip(1).SelectMany(seat => ViewsIn(seat.handPile)), card => card.IsFaceUp);
    }

    /// <summary>
    /// The condition is asked again while the deal goes on, so the order is asserted at each asking
    /// and not just for the full hand.
    /// </summary>
    [Fact]
    public void TheHandIsInOrderThroughoutTheDeal() => player.PlayUntil(() =>
    {
        Assert.Equal(Hand.OrderBy(card => card.index), Hand);
        return Hand.Count == 13;
    });

    [Fact]
    public void CardsOffSuitAreDimAndDeadWhileTheSuitCanBeFollowed()
    {
        PlayUntilSuitMustBeFollowed();
        foreach (var card in Hand)
        {
            var follows = EntityOf(card).Suit == Table.LedSuit;
            Assert.Equal(follows, Game.CanTap($"Hand/{card.index}"));
            Assert.Equal(follows ? Color.White : CardViewScript.Dimmed, card.CardSprite.Color);
        }

        var offSuit = Hand.First(card => !card.Collider.Enabled);
        // The press lands left of the card's origin, since the neighbour on the right lies over
        // the other side.
        Game.Drag(offSuit.card.ToWorld(new Vector2(-95, -130)), MiddleOfTable);
        Game.Wait(1);
        Assert.Contains(offSuit, Hand);
        Assert.True(Table.isCanSetInput);
    }

    [Fact]
    public void ACardDroppedLowStaysLiftedUntilAnotherIsChosen()
    {
        player.PlayUntil(() => Table.isCanSetInput && Hand.Count(card => card.Collider.Enabled) > 1);
        Game.Wait(3);
        var (dragged, tapped) = (Hand.First(card => card.Collider.Enabled), Hand.Last(card => card.Collider.Enabled));

        Game.Drag($"Hand/{dragged.index}", new Vector2(1000, 1850));
        Game.Wait(0.5);
        // Up is negative y, so the card that was let go below the table stays raised in its
        // holder, chosen but not played.
        Assert.Equal(new Vector2(0, -HokmCardConfigService.instance.PickUpYOffset), dragged.card.Position);
        Assert.True(Table.isCanSetInput);

        Game.Tap($"Hand/{tapped.index}");
        Game.Wait(0.5);
        Assert.Equal(Vector2.Zero, dragged.card.Position);

        // With a card chosen, a tap on the table plays it.
        Game.Tap("TableArea");
        Game.Wait(0.3);
        Assert.Equal([tapped], ViewsIn(Spots[0].groundPile));
    }

    [Fact]
    public void WhenTheHandLocksADraggedCardGoesBackAndTheTableTakesNoTap()
    {
        PlayUntilSuitMustBeFollowed();
        var held = Hand.First(card => card.Collider.Enabled);
        Game.Tap($"Hand/{held.index}");
        Game.Wait(0.5);
        // Raw pointer calls keep the pointer down across frames, so the hand can lock while the
        // card is held, which a whole Drag could not show.
        Input.Current.PointerDown(held.card.ToWorld(new Vector2(-95, -130)));
        Input.Current.PointerMove(MiddleOfTable);
        Game.Step(2);
        Assert.True(held.IsHeld);

        Table.selfEntity!.isCanSetInput = false;
        Game.Wait(0.5);
        Input.Current.PointerUp(MiddleOfTable);
        Game.Wait(0.5);

        Assert.Contains(held, Hand);
        Assert.Equal(held.RestPosition, held.card.Position);
        Assert.False(Table.isCardDraged || Game.CanTap("TableArea"));
    }

    [Fact]
    public void ACardDroppedAsTheTimeRunsOutGoesBackToTheHand()
    {
        PlayUntilSuitMustBeFollowed();
        var held = Hand.First(card => card.Collider.Enabled);
        Input.Current.PointerDown(held.card.ToWorld(new Vector2(-95, -130)));
        Input.Current.PointerMove(MiddleOfTable);
        Game.Step(2);

        // The clock is put at its limit and the card let go before another frame runs, so the next
        // step meets both at once.
        Table.selfEntity!.AddTimer(HokmGameConfigService.instance.config.MaxPlayersTimeForPlay);
        Input.Current.PointerUp(MiddleOfTable);
        Game.Wait(0.5);

        Assert.Contains(held, Hand);
        Assert.Equal(clickedCardKind.normal, EntityOf(held).cardClickState.value);
        Assert.False(Table.isSelectCardMovedToPile);
    }

    [Fact]
    public void EachTrickEndsFaceDownBeforeItsWinner()
    {
        player.PlayTricks(4);
        var taken = Table.GetEntities(GameMatcher.OutStatePile);
        Game.Wait(1.5);

        Assert.All(taken, card =>
        {
            // A taken card's playerId names the trick's winner, which leads to the seat whose
            // OutPile must hold it.
            var winner = Spots.Single(seat => seat.SpotId == card.playerId.value);
            Assert.Contains(card.cardTransform.value, winner.OutPile.Cards);
            Assert.False(card.cardTransform.value.Require<CardViewScript>().IsFaceUp);
        });
        Assert.Equal(4, Game.TextsOf("Scoreboard/Tricks").Sum(int.Parse));
        // The whole pack is still in the piles, wherever its cards have gone.
        Assert.Equal(52, DeckAndHandService.instance.piles.Sum(pile => pile.Cards.Count));
    }

    [Fact]
    public void AWinnersQuickLeadLiesOverTheTrickThatIsBeingGathered()
    {
        // The local player has won the trick that still lies on the table, and leads at once.
        player.PlayUntil(() => Table.isCanSetInput && Spots.All(seat => seat.groundPile.Cards.Count == 1));
        var lead = Hand.First(card => card.Collider.Enabled);
        Game.DoubleTap($"Hand/{lead.index}");

        var ownGround = Spots[0].groundPile.Owner;
        // Gathered cards hang beside the ground pile under the same parent, where a lower sibling
        // index lies underneath. The order has to hold in each of the 90 frames, not only once the
        // cards have come to rest.
        for (var frame = 0; frame < 90; frame++)
        {
            Game.Step();
            Assert.All(
                ownGround.Parent!.Children.Where(child => child.Get<CardViewScript>() is not null),
                gathered => Assert.True(gathered.SiblingIndex < ownGround.SiblingIndex));
        }

        Assert.Equal([lead], ViewsIn(Spots[0].groundPile));
    }

    [Fact]
    public void LeavingWhileNobodyIsSeatedBetweenRoundsEndsTheMatch()
    {
        player.PlayRounds(1);
        Game.Tap("MatchMenu");
        Game.Tap("Leave");
        // The leave dialog stays open until the local player's entity is gone, so that the
        // confirmation falls in the gap between rounds.
        Game.Until(() => Table.selfEntity is null);
        Game.Tap("ConfirmLeave");
        Game.Wait(5);

        Assert.True(Game.Sees("HokmMenu"));
        Assert.False(Table.isStart);
        Assert.Empty(HokmViewService.instace.cards);
    }

    static List<CardViewScript> ViewsIn(CardsPile pile) =>
        pile.Cards.ConvertAll(card => card.Require<CardViewScript>());

    static GameEntity EntityOf(CardViewScript card) => Table.GetEntityWithCardId(card.index)!;

    /// <summary>
    /// Stops at a turn where Enabled takes both values in the hand, so some cards may be played and
    /// some not; the wait then lets the cards come to rest.
    /// </summary>
    void PlayUntilSuitMustBeFollowed()
    {
        player.PlayUntil(() => Table.isCanSetInput && Hand.DistinctBy(card => card.Collider.Enabled).Count() == 2);
        Game.Wait(3);
    }
}
