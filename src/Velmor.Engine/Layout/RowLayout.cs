using System.Numerics;

namespace Velmor.Engine;

/// <summary>
/// Lines children up in reading order. A child without a height of its own fills the row. Growing children share the
/// width that the others leave; when there is too little, those fitted to their content give way.
/// </summary>
public sealed class RowLayout : LayoutGroup
{
    private protected override Vector2 Measure(List<SceneObject> items, float maxWidth)
    {
        var widths = Divide(items, maxWidth);
        var size = new Vector2(Gaps(items.Count), 0);
        foreach (var item in items)
        {
            var width = widths.Of(item);
            size = new Vector2(size.X + width, Math.Max(size.Y, item.PreferredHeight(width)));
        }

        return size;
    }

    private protected override void Arrange(List<SceneObject> items, Rect area)
    {
        var widths = Divide(items, area.Width);
        var x = area.Left + (area.Width - Measure(items, area.Width).X) * Alignment.X;
        foreach (var item in items)
        {
            var width = widths.Of(item);
            var height = item.HasOpenHeight ? area.Height : item.PreferredHeight(width);
            item.Place(new Rect(x, area.Top + (area.Height - height) * Alignment.Y, width, height));
            x += width + Spacing;
        }
    }

    Widths Divide(List<SceneObject> items, float available)
    {
        var (spare, shares, fitted) = (available - Gaps(items.Count), 0f, 0f);
        foreach (var item in items)
        {
            var width = item.Grow > 0 ? 0 : item.PreferredWidth(available);
            spare -= width;
            shares += item.Grow;
            fitted += (item.Fit & Fit.Width) != 0 ? width : 0;
        }

        return new Widths(
            available,
            Share: shares > 0 ? Math.Max(spare, 0) / shares : 0,
            Squeeze: fitted > 0 ? Math.Clamp(1 + spare / fitted, 0, 1) : 1);
    }

    /// <param name="Share">The width of one unit of <see cref="SceneObject.Grow"/>.</param>
    /// <param name="Squeeze">The part of its wish that a fitted child gets.</param>
    readonly record struct Widths(float Available, float Share, float Squeeze)
    {
        public float Of(SceneObject item) => item.Grow > 0 && float.IsFinite(Share)
            ? item.Grow * Share
            : item.PreferredWidth(Available) * ((item.Fit & Fit.Width) != 0 ? Squeeze : 1);
    }
}
