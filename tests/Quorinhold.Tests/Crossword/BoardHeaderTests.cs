/*
 * Compares the order of the coin and gem counters on the menu, the shop and the board, and follows
 * bought gems as they fly across the board. Order finds both counters under a named screen through
 * Counter and IsBelow, and reduces their positions to a sign that can be compared between screens.
 */
using System.Numerics;
using Quorinhold.Scenes.Economy;

namespace Quorinhold.Tests.Crossword;

/// <summary>The board's header, as the menu's: the same counters in the same order, and gains that fly to them.</summary>
public sealed class BoardHeaderTests : BoardTest
{
    public BoardHeaderTests() : base(Online) => Game.Start();

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void The_board_shows_coins_then_gems_as_the_menu_and_the_shop_do(string locale)
    {
        Locales.Selected = Locales.Find(locale)!;
        Game.Until("Home/Coins");
        var menu = Order("Home");
        Game.Tap("Shop");
        Game.Until("shop/Coins");
        var shop = Order("shop");
        Game.Back();
        OpenBoard();

        Assert.Equal((menu, menu), (shop, Order("Board")));
        // Persian runs from right to left, so there the coins lie right of the gems and the sign
        // is 1; in English it is -1.
        Assert.Equal(locale == "fa", menu > 0);
    }

    [Fact]
    public void Gems_bought_on_the_board_burst_and_fly_to_its_counter()
    {
        Game.Until("Home/Coins");
        OpenBoard();
        Game.Tap("Board/GemsPlus");
        Game.Tap("irvelmorcrossword_gem1");
        Game.Until("Pay");
        Game.Tap("Pay");
        Game.Tap("Claim");

        // Single demands exactly one visible landing mark for gems, so a second one left by
        // another screen would fail here.
        var counter = Stage.FindAll<CoinFlight.Landing>().Single(mark => mark.Currency == "gem" && mark.Owner.IsShown);
        var flown = new List<Vector2>();
        // Notes the centre of each visible gem of the burst frame by frame. Those at half opacity
        // or less are left out, so the last entry is where a gem was still clearly seen.
        for (var frame = 0; frame < 200; frame++)
        {
            Game.Step();
            flown.AddRange(Stage.FindAll<Image>()
                .Where(gem => gem.Owner.Parent?.Name == "Burst" && gem.Owner.IsShown && gem.Owner.Opacity > 0.5f
                    && gem.Sprite?.Name.EndsWith("gem", StringComparison.Ordinal) == true)
                .Select(gem => gem.Owner.WorldBounds.Center));
        }

        Assert.NotEmpty(flown);
        // Allows 60 units around the counter, since a gem may fade before it reaches the middle.
        Assert.True(counter.Owner.WorldBounds.Inflate(60).Contains(flown[^1]), $"The last gem was at {flown[^1]}.");
        Assert.False(Game.Log.Contains("No mover"));
    }

    /// <summary>1 where the screen's coin counter lies right of its gem counter, -1 where it lies left of it.</summary>
    static int Order(string screen) =>
        Math.Sign(Counter(screen, "Coins").WorldBounds.Center.X - Counter(screen, "Gems").WorldBounds.Center.X);

    /// <summary>
    /// Several screens use the same counter names, so the name must be matched together with
    /// visibility and an ancestor.
    /// </summary>
    static SceneObject Counter(string screen, string name) => Stage.Objects()
        .Single(item => item.Name == name && item.IsShown && IsBelow(item, screen));

    /// <summary>
    /// Climbs from parent to parent and ends with false at the root; the item's own name is not
    /// considered.
    /// </summary>
    static bool IsBelow(SceneObject item, string name) =>
        item.Parent is { } parent && (parent.Name == name || IsBelow(parent, name));
}
