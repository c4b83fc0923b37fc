namespace Velmor.Engine;

/// <summary>Draws the blinking caret, or the selection, over the label of a focused text field.</summary>
sealed class Caret(TextField field, Label label) : Graphic
{
    const float Width = 4;

    private protected override void Paint(Painter painter)
    {
        if (!field.IsFocused)
            return;

        var (layout, origin) = label.Place(painter.Bounds, painter.IsRightToLeft);
        var height = layout.Spec.FontSize * 1.2f;
        var top = painter.Bounds.Center.Y - height / 2;
        if (field.IsAllSelected)
        {
            var selection = new Rect(origin.X, top, layout.Size.X, height).Inflate(Width);
            painter.Canvas.DrawRect(selection.ToSkia(), painter.Fill(label.Color.WithAlpha(0.25f)));
        }
        else if ((Clock.RealTime - field.CaretMovedAt) % 1 < 0.55)
        {
            var x = origin.X + layout.CaretX(field.Text[..field.CaretIndex].EnumerateRunes().Count());
            painter.Canvas.DrawRect(new Rect(x - Width / 2, top, Width, height).ToSkia(), painter.Fill(label.Color));
        }
    }
}
