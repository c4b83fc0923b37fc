using System.Numerics;

namespace Velmor.Engine;

/// <summary>
/// Lines children up in reading order. A child without a height of its own fills the row; growing children share
/// the width that the others leave.
/// </summary>
public sealed class RowLayout : LayoutGroup
{
    private protected override Vector2 Measure(List<SceneObject> items, float maxWidth)
    {
        var share = ShareWidth(items, maxWidth);
        var size = new Vector2(Gaps(items.Count), 0);
        foreach (var item in items)
        {
            var width = WidthOf(item, share, maxWidth);
            size = new Vector2(size.X + width, Math.Max(size.Y, item.PreferredHeight(width)));
        }

        return size;
    }

    private protected override void Arrange(List<SceneObject> items, Rect area)
    {
        var share = ShareWidth(items, area.Width);
        var x = area.Left + (area.Width - Measure(items, area.Width).X) * Alignment.X;
        foreach (var item in items)
        {
            var width = WidthOf(item, share, area.Width);
            var height = item.HasOpenHeight ? area.Height : item.PreferredHeight(width);
            item.Place(new Rect(x, area.Top + (area.Height - height) * Alignment.Y, width, height));
            x += width + Spacing;
        }
    }

    static float WidthOf(SceneObject item, float share, float available) =>
        item.Grow > 0 && float.IsFinite(share) ? item.Grow * share : item.PreferredWidth(available);

    /// <summary>The width of one unit of <see cref="SceneObject.Grow"/>.</summary>
    float ShareWidth(List<SceneObject> items, float available)
    {
        var (spare, shares) = (available - Gaps(items.Count), 0f);
        foreach (var item in items)
        {
            if (item.Grow > 0)
                shares += item.Grow;
            else
                spare -= item.PreferredWidth(available);
        }

        return shares > 0 ? Math.Max(spare, 0) / shares : 0;
    }
}
