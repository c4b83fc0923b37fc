/*
 * Paints over a label by asking it where its text lies, so that the caret and the selection follow
 * the label's alignment and font size.
 */
namespace Velmor.Engine;

/// <summary>Draws the blinking caret, or the selection, over the label of a focused text field.</summary>
sealed class Caret(TextField input, Label label) : Graphic
{
    const float Width = 4;

    /// <summary>
    /// Lit for the first 0.55 of each second since the caret last moved, so a move shows it at
    /// once: 1.3 seconds later it is lit, 1.7 seconds later it is not.
    /// </summary>
    bool IsLit => (Clock.RealTime - input.CaretMovedAt) % 1 < 0.55;

    private protected override int Look() =>
        input.IsFocused ? HashCode.Combine(input.IsAllSelected, input.CaretIndex, IsLit) : 0;

    // The caret is as tall as the text's lines, whatever the field's height.
    internal override Rect Reach(Rect bounds, bool isRightToLeft)
    {
        var text = label.Reach(bounds, isRightToLeft);
        var height = label.Place(bounds, isRightToLeft).Layout.Spec.FontSize * 1.2f;
        // The margin leaves room for a caret that straddles either end of the text.
        return text.Union(new Rect(text.Left, bounds.Center.Y - height / 2, text.Width, height)).Inflate(Width);
    }

    private protected override void Paint(Painter painter)
    {
        if (!input.IsFocused)
            return;

        var (layout, origin) = label.Place(painter.Bounds, painter.IsRightToLeft);
        var height = layout.Spec.FontSize * 1.2f;
        var top = painter.Bounds.Center.Y - height / 2;
        if (input.IsAllSelected)
        {
            var selection = new Rect(origin.X, top, layout.Size.X, height).Inflate(Width);
            painter.Canvas.DrawRect(selection.ToSkia(), painter.Fill(label.Color.WithAlpha(0.25f)));
        }
        else if (IsLit)
        {
            // CaretIndex counts UTF-16 units but the layout counts code points: after one emoji of
            // two units, index 2 becomes 1.
            var x = origin.X + layout.CaretX(input.Text[..input.CaretIndex].EnumerateRunes().Count());
            painter.Canvas.DrawRect(new Rect(x - Width / 2, top, Width, height).ToSkia(), painter.Fill(label.Color));
        }
    }
}
