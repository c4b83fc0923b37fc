/*
 * Visits the menu, the shop, the crossword board and the packs opened over it in each locale, and
 * checks the labels shown at each stop. AssertNoneUnder takes its labels from Shown, which passes
 * over hidden, disabled and empty ones. Each screen is given time to appear first, since a label
 * that is not yet shown would go unmeasured.
 */
using Quorinhold.Scenes.Stores;

namespace Quorinhold.Tests.Scenes;

/// <summary>
/// Every text that is shown, measured in the pixels that it is drawn with in the smallest window the game is made for,
/// also where an ad's strip shrinks the canvas.
/// </summary>
public sealed class DrawnSizeTests() : GameTest(Online with { Size = (405, 720) })
{
    const float LeastPixels = 11;

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void NoTextIsDrawnUnderElevenPixelsOrCutInTheMenusOnTheBoardOrInThePacksOverIt(string locale)
    {
        Game.Start();
        Locales.Selected = Locales.Find(locale)!;
        Game.Until("Home/Coins");
        AssertNoneUnder("the menu");
        Game.Tap("Shop");
        Game.Until("shop/Coins");
        AssertNoneUnder("the shop");
        Game.Back();

        Game.Tap("Crossword");
        Game.Until("Board");
        Game.Wait(0.5);
        AssertNoneUnder("the board");
        Game.Tap("Board/GemsPlus");
        Game.Wait(1);
        // Without a price label below the pack shop, the check that follows would pass by
        // measuring the board alone.
        Assert.Contains(Shown(), label => label.Owner.Parent?.Name == "Price" && IsBelow(label.Owner, PackShop.Name));
        AssertNoneUnder("the packs over the board");
    }

    static void AssertNoneUnder(string screen)
    {
        foreach (var label in Shown())
        {
            // Layout units become pixels here: a fitted size of 20 at a scale of 0.9 and 0.5
            // pixels per unit is 9 px, which fails.
            var pixels = label.FittedFontSize * label.Owner.WorldScale.Y * Screen.Current.PixelsPerUnit;
            Assert.True(pixels >= LeastPixels, $"On {screen}, '{label.Text}' is drawn at {pixels:0.0} px.");
            Assert.False(label.IsCut, $"On {screen}, '{label.Text}' is cut short.");
        }
    }

    static IEnumerable<Label> Shown() => Stage.FindAll<Label>()
        .Where(label => label.Owner.IsShown && label.Enabled && label.Text.Length > 0);

    // Climbs the parents up to the root; the item's own name does not count.
    static bool IsBelow(SceneObject item, string name) =>
        item.Parent is { } parent && (parent.Name == name || IsBelow(parent, name));
}
