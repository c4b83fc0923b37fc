/*
 * Checks how a CardsPile places, moves and releases its cards. Each test hangs a pile under a
 * shared table object, adds cards and lets the game run before it reads their places. A card gets
 * a holder of its own under the pile, so positions are compared in world space and the drawing
 * order is read from the holders.
 */
using System.Numerics;
using Quorinhold.Hokm.Views;
using Velmor.Engine;

namespace Quorinhold.Tests.Hokm.Views;

public sealed class CardsPileTests : GameTest
{
    readonly SceneObject table;

    public CardsPileTests() => table = new SceneObject("Table");

    /// <summary>
    /// The arc's radius is the height: 13 cards end 30 degrees off the middle, so x is 50 sin 30 =
    /// 25, y is 50 cos 30 = 43.3, and each of the 12 gaps is 5 degrees. Sixty cards would need 295
    /// degrees and stop at 90 on either side. Height 0 gives a flat row as wide as the pile, and a
    /// negative height flips the arc and its tilt.
    /// </summary>
    [Theory]
    [InlineData(1, 50, 0, -50, 0)]
    [InlineData(13, 50, -25, -43.3, -30)]
    [InlineData(60, 50, -50, 0, -90)]
    [InlineData(3, 0, -50, 0, 0)]
    [InlineData(13, -50, -25, 43.3, 30)]
    public void CardsFanOutAsFarAsAngleAndWidthAllow(int count, float height, double x, double y, double tilt)
    {
        var pile = Pile(new CardsPile { width = 100, height = height, yPerCard = 0 });
        for (var i = 0; i < count; i++)
            pile.Add(table.Child("Card"), moveAnimation: false);
        Game.Step();

        var (first, last) = (pile.Cards[0], pile.Cards[^1]);
        Assert.Equal(x, Offset(first, pile).X, 0.1);
        Assert.Equal(y, Offset(first, pile).Y, 0.1);
        Assert.Equal(tilt, first.WorldRotation, 0.1);
        Assert.Equal(-x, Offset(last, pile).X, 0.1);
        Assert.Equal(-tilt, last.WorldRotation, 0.1);
    }

    [Fact]
    public void ACardSlidesInFromWhereItWasAndReportsItsArrival()
    {
        var pile = Pile(new CardsPile { height = 0 });
        var card = new SceneObject("Card", table) { Position = new Vector2(400, 0) };
        var arrivals = 0;
        pile.Add(card, moveAnimation: true, () => arrivals++);

        Game.Wait(0.2);
        Assert.InRange(Offset(card, pile).X, 10, 390);
        Game.Wait(0.5);
        Assert.Equal((0, 1), (Offset(card, pile).X, arrivals));
    }

    [Fact]
    public void ACardRemovedUnderWayStopsThereAndOutlivesItsHolder()
    {
        var pile = Pile(new CardsPile());
        var card = new SceneObject("Card", table) { Position = new Vector2(400, 0) };
        pile.Add(card, moveAnimation: true, () => Assert.Fail("It never arrived."));
        Game.Wait(0.2);
        var caughtAt = card.WorldPosition;

        // The second call finds the card gone already and must change nothing.
        pile.Remove(card);
        pile.Remove(card);
        Game.Wait(1);

        Assert.False(card.IsDestroyed);
        Assert.InRange(Vector2.Distance(caughtAt, card.WorldPosition), 0, 0.01);
        Assert.Empty(pile.Owner.Children);
    }

    [Fact]
    public void AnInsertedCardLiesUnderThoseToItsRight()
    {
        var pile = Pile(new CardsPile { width = 100 });
        pile.Add(table.Child("A"), moveAnimation: false);
        pile.Add(table.Child("C"), moveAnimation: false);
        Game.Step();
        pile.Add(table.Child("B"), 1, moveAnimation: true);
        Game.Wait(1);

        Assert.Equal(["A", "B", "C"], pile.Owner.Children.Select(holder => holder.Children.Single().Name));
        Assert.Equal(pile.Cards, pile.Cards.OrderBy(card => card.WorldPosition.X));
    }

    static Vector2 Offset(SceneObject card, CardsPile pile) => card.WorldPosition - pile.Owner.WorldPosition;

    CardsPile Pile(CardsPile pile) => table.Child("Pile").Add(pile);
}
