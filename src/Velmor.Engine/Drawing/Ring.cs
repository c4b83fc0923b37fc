using SkiaSharp;

namespace Velmor.Engine;

/// <summary>
/// A circular stroke inside the object's rectangle, filled clockwise from the top: timers and spinners.
/// </summary>
public sealed class Ring : Graphic
{
    public float Thickness { get; set; } = 12;

    private protected override bool FillsItself => true;

    private protected override int Look() => Thickness.GetHashCode();

    private protected override void Paint(Painter painter)
    {
        var paint = painter.Stroke(Color, Thickness);
        paint.StrokeCap = SKStrokeCap.Round;
        painter.Canvas.DrawArc(painter.Bounds.Inflate(-Thickness / 2).ToSkia(), -90, 360 * FillAmount, false, paint);
    }
}
