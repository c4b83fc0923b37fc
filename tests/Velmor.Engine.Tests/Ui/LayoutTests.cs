/*
 * Checks where objects end up on the canvas of 1080 by 1920 units, through anchors, rows, columns,
 * grids and changes of parent. Each test builds a small tree with Box, which centres an object
 * unless told otherwise, and compares the resulting sizes or world bounds with figures worked out
 * by hand.
 */
using System.Numerics;

namespace Velmor.Engine.Tests.Ui;

public sealed class LayoutTests : UiTest
{
    [Fact]
    public void Anchors_mirror_in_Persian_except_in_a_branch_that_opts_out()
    {
        var table = Box(1080, 1920);
        table.Flow = Flow.LeftToRight;
        SceneObject[] corners = [Box(100, 50), Box(100, 50, table)];
        foreach (var corner in corners)
        {
            corner.AnchorMin = corner.AnchorMax = corner.Pivot = Anchor.TopLeft;
            corner.Position = new Vector2(10, 20);
        }

        Locales.Selected = Locale.Persian;

        // Mirrored, the 100-wide corner lies 10 from the right edge: 1080 - 10 - 100 = 970. The
        // one inside the left-to-right table stays at 10.
        Assert.Equal([new Rect(970, 20, 100, 50), new Rect(10, 20, 100, 50)], corners.Select(box => box.WorldBounds));
    }

    [Theory]
    [InlineData("en", 250, 370)]
    [InlineData("fa", 730, 250)]
    public void A_row_shares_its_spare_width_in_reading_order(string locale, float first, float second)
    {
        Locales.Selected = Locales.Find(locale)!;
        var row = Box(600, 100);
        row.Add(new RowLayout { Padding = 10, Spacing = 20 });
        // The absent box takes neither width nor spacing. That leaves 600 - 2 * 10 - 100 - 20 =
        // 460 for the growing one. The row starts at 240, so in English the boxes begin at 250 and
        // 370; in Persian they run from the right, at 730 and 250.
        var (fixedSize, absent, growing) = (Box(100, 40, row), Box(300, 40, row), Box(0, 0, row));
        (absent.Active, growing.Grow) = (false, 1);

        Assert.Equal(new Rect(first, 940, 100, 40), fixedSize.WorldBounds);
        Assert.Equal(new Rect(second, 920, 460, 80), growing.WorldBounds);
    }

    [Fact]
    public void Fitted_ancestors_follow_changes_deep_inside_them()
    {
        var column = Box(320, 0);
        column.Add<ColumnLayout>();
        var grid = Box(0, 0, column);
        grid.Add(new GridLayout { Columns = 3, Spacing = 10 });
        column.Fit = grid.Fit = Fit.Height;
        var cells = Enumerable.Range(0, 4).Select(_ => Box(0, 0, grid)).ToList();
        // Three columns with two gaps of 10 in 320 make square cells of 100. Four cells need two
        // rows: 100 + 10 + 100 = 210.
        Assert.Equal(new Vector2(320, 210), column.Size);

        cells[0].Destroy();
        Step();

        Assert.Equal(new Vector2(320, 100), column.Size);
        // With three cells left there is one row, and the last cell moves up to its third place,
        // one cell and one gap right of the middle.
        Assert.Equal(Middle + new Vector2(110, 0), cells[3].WorldPosition);
    }

    /// <summary>
    /// Places are counted in steps of 50, a cell and its gap, from the first cell. Five cells make
    /// rows of three and two rather than four and one, and the shorter row is shifted by half a
    /// step.
    /// </summary>
    [Theory]
    [InlineData(7, "0,0 1,0 2,0 3,0 0.5,1 1.5,1 2.5,1")]
    [InlineData(5, "0,0 1,0 2,0 0.5,1 1.5,1")]
    [InlineData(3, "0,0 1,0 2,0")]
    public void An_even_grid_balances_its_rows_and_centres_the_shorter(int count, string cells)
    {
        var grid = Box(500, 100);
        grid.Add(new GridLayout { Columns = 4, CellSize = new Vector2(40), Spacing = 10, Evens = true });
        var items = Enumerable.Range(0, count).Select(_ => Box(0, 0, grid)).ToList();
        var first = items[0].WorldBounds.Min;

        var places = items.Select(item => (item.WorldBounds.Min - first) / 50).Select(at => $"{at.X:0.#},{at.Y:0.#}");
        Assert.Equal(cells, string.Join(' ', places));
        var block = items.Aggregate(items[0].WorldBounds, (bounds, item) => bounds.Union(item.WorldBounds));
        Assert.Equal(grid.WorldBounds.Center, block.Center);
    }

    [Fact]
    public void Changing_parent_can_keep_the_place_on_the_screen()
    {
        Locales.Selected = Locale.Persian;
        var (hand, card) = (Box(400, 200), Box(50, 70));
        (hand.Position, hand.Rotation, hand.Scale) = (new Vector2(100, 500), 170, new Vector2(2));
        (card.Position, card.Rotation) = (new Vector2(-30, 40), -170);
        var before = card.WorldBounds;

        card.SetParent(hand, keepWorld: true);

        Assert.InRange(Vector2.Distance(before.Min, card.WorldBounds.Min), 0, 0.01);
        Assert.InRange(Vector2.Distance(before.Max, card.WorldBounds.Max), 0, 0.01);
        // The card must keep its -170 degrees on the screen under a parent turned by 170: -170 -
        // 170 = -340, which is the same as 20.
        Assert.Equal(20, card.Rotation, 0.01);
    }
}
