/*
 * Sums the children's heights at the widths they will get, then hands out what the area leaves
 * over; children keep at least their preferred height, so a short area overflows.
 */
using System.Numerics;

namespace Velmor.Engine;

/// <summary>Stacks children from top to bottom. A child without a width of its own fills the column.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    private protected override Vector2 Measure(List<SceneObject> items, float maxWidth)
    {
        var size = new Vector2(0, Gaps(items.Count));
        foreach (var item in items)
        {
            size.X = Math.Max(size.X, item.PreferredWidth(maxWidth));
            size.Y += item.PreferredHeight(WidthOf(item, maxWidth));
        }

        return size;
    }

    private protected override void Arrange(List<SceneObject> items, Rect area)
    {
        var spare = area.Height - Measure(items, area.Width).Y;
        var shares = items.Sum(item => item.Grow);
        // Growing children use up the spare height, so alignment counts only without them; a
        // negative spare then starts the column above the area.
        var y = area.Top + (shares > 0 ? 0 : spare * Alignment.Y);
        foreach (var item in items)
        {
            var width = WidthOf(item, area.Width);
            // With 30 spare, children of Grow 1 and 2 gain 10 and 20.
            var height = item.PreferredHeight(width) + (shares > 0 ? Math.Max(spare, 0) * item.Grow / shares : 0);
            item.Place(new Rect(area.Left + (area.Width - width) * Alignment.X, y, width, height));
            y += height + Spacing;
        }
    }

    static float WidthOf(SceneObject item, float available) =>
        item.HasOpenWidth ? available : item.PreferredWidth(available);
}
