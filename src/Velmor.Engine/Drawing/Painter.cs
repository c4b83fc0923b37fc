using System.Numerics;
using SkiaSharp;

namespace Velmor.Engine;

/// <summary>The canvas and the reusable tools with which the graphics of one object draw, in its local space.</summary>
sealed class Painter
{
    const int MaxCachedTints = 256;

    readonly SKPaint shared = new();
    readonly SKRoundRect rounded = new();
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    readonly Dictionary<float, SKMaskFilter> blurs = [];

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Where pictures are kept for this canvas; null when it draws in memory.</summary>
    public Textures? Textures { get; set; }

    public Rect Bounds { get; private set; }
    public bool IsRightToLeft { get; private set; }
    public float Opacity { get; private set; }

    /// <summary>The transform from the object's space to pixels.</summary>
    public Matrix3x2 Matrix { get; private set; }

    /// <summary>Pixels per canvas unit, whatever the object's own scale.</summary>
    public float PixelsPerUnit { get; private set; }

    public void Begin(SKCanvas canvas, in Placed item, in Matrix3x2 toPixels)
    {
        (Canvas, Bounds, IsRightToLeft) = (canvas, item.Frame.Bounds, item.Frame.IsRightToLeft);
        (Opacity, PixelsPerUnit, Matrix) = (item.Opacity, toPixels.M11, item.World * toPixels);
        RestoreMatrix();
    }

    public void RestoreMatrix()
    {
        var m = Matrix;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The shared paint, reset to fill with a colour at the object's opacity.</summary>
    public SKPaint Fill(Color color)
    {
        shared.Reset();
        shared.IsAntialias = true;
        shared.Color = color.ToSkia(Opacity);
        return shared;
    }

    public SKPaint Stroke(Color color, float width)
    {
        var paint = Fill(color);
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, width, SKStrokeJoin.Round);
        return paint;
    }

    public SKPaint Blurred(Color color, float blur)
    {
        var paint = Fill(color);
        if (blur <= 0)
            return paint;
        if (!blurs.TryGetValue(blur, out var filter))
            blurs[blur] = filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2);
        paint.MaskFilter = filter;
        return paint;
    }

    /// <summary>The shared paint, reset to multiply a picture or a shader by a colour.</summary>
    public SKPaint Tinted(Color color)
    {
        var paint = Fill(Color.White.WithAlpha(color.A));
        var tint = color.WithAlpha(1).ToSkia();
        if (tint == SKColors.White)
            return paint;

        if (!tints.TryGetValue(tint, out var filter))
        {
            if (tints.Count == MaxCachedTints)
                tints.Clear();
            tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        paint.ColorFilter = filter;
        return paint;
    }

    /// <summary>The shared rounded rectangle, set to a shape.</summary>
    public SKRoundRect Rounded(Rect shape, float radius)
    {
        radius = Math.Clamp(radius, 0, Math.Max(Math.Min(shape.Width, shape.Height) / 2, 0));
        rounded.SetRect(shape.ToSkia(), radius, radius);
        return rounded;
    }
}
