/*
 * Paints a panel from back to front: shadow, side wall, face, gloss and border, each only if the
 * style asks for it. The painter lends one shared paint and one shared rounded rectangle, so each
 * layer must be drawn before the next is set up. The gradient shader is kept here between frames
 * and disposed when it is replaced or the panel is destroyed.
 */
using System.Numerics;
using SkiaSharp;

namespace Velmor.Engine;

/// <summary>A rounded rectangle drawn by code, with gradient, border, depth and shadow.</summary>
public sealed class Panel : Graphic
{
    SKShader? gradient;
    (PanelStyle Style, float Top, float Bottom) gradientFor;

    public PanelStyle Style { get; set; } = new(Color.White);

    private protected override bool FillsItself => FillMethod != FillMethod.Radial;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        gradient?.Dispose();
    }

    private protected override int Look() => Style.GetHashCode();

    // A blur spreads about three of its deviations, which are half the blur.
    internal override Rect Reach(Rect bounds, bool isRightToLeft) => Style.Shadow.A > 0
        ? bounds.Union((bounds with { Min = bounds.Min + new Vector2(0, Style.ShadowOffset) }).Inflate(1.5f * Style.ShadowBlur))
        : bounds;

    private protected override void Paint(Painter painter)
    {
        var (canvas, style) = (painter.Canvas, Style);
        var body = FillsItself ? FilledPart(painter) : painter.Bounds;
        if (body.IsEmpty)
            return;

        if (style.Shadow.A > 0)
        {
            var shadow = body with { Min = body.Min + new Vector2(0, style.ShadowOffset) };
            var paint = painter.Blurred(style.Shadow * Color, style.ShadowBlur);
            canvas.DrawRoundRect(painter.Rounded(shadow, style.Radius), paint);
        }

        if (style.Depth > 0)
            canvas.DrawRoundRect(painter.Rounded(body, style.Radius), painter.Fill(style.Edge * Color));

        // The face is shorter than the body by the depth: with a body 100 high and a depth of 8,
        // the lowest 8 units show the edge colour.
        var face = body with { Size = body.Size - new Vector2(0, style.Depth) };
        // Capped before the insets below are subtracted: a radius of 999 on a 200 by 80 face
        // becomes 40, and a border 4 wide then follows a radius of 38.
        var radius = Math.Min(style.Radius, Math.Min(face.Width, face.Height) / 2);
        // A gradient is drawn even if its top colour is transparent, since its bottom may not be.
        if (style.Fill.A > 0 || style.FillBottom is not null)
            canvas.DrawRoundRect(painter.Rounded(face, radius), FacePaint(painter, face));

        if (style.Gloss.A > 0)
        {
            var inset = style.BorderWidth + Math.Min(face.Height * 0.07f, 8);
            var gloss = new Rect(face.Left + 2 * inset, face.Top + inset, face.Width - 4 * inset, face.Height * 0.4f);
            canvas.DrawRoundRect(painter.Rounded(gloss, radius - inset), painter.Fill(style.Gloss * Color));
        }

        if (style.BorderWidth > 0)
        {
            // The stroke is centred on its path, so half its width inwards keeps the border within
            // the face.
            var line = painter.Rounded(face.Inflate(-style.BorderWidth / 2), radius - style.BorderWidth / 2);
            canvas.DrawRoundRect(line, painter.Stroke(style.Border * Color, style.BorderWidth));
        }
    }

    SKPaint FacePaint(Painter painter, Rect face)
    {
        if (Style.FillBottom is not { } bottom)
            return painter.Fill(Style.Fill * Color);

        if (gradient is null || gradientFor != (Style, face.Top, face.Bottom))
        {
            gradient?.Dispose();
            gradientFor = (Style, face.Top, face.Bottom);
            // The shader leaves out the graphic's colour and opacity, which the tinted paint
            // applies, so a fade or a colour change reuses it.
            gradient = SKShader.CreateLinearGradient(
                new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
                [Style.Fill.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        }

        var paint = painter.Tinted(Color);
        paint.Shader = gradient;
        return paint;
    }
}
