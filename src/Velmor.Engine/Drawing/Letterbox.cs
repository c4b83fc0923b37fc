/*
 * Covers the surface around the viewport with a repeating star pattern, then draws a shade and a
 * light rim along the viewport's edge. Draw works in surface pixels, so it needs a canvas without
 * a transform. The tile shader is kept and made anew only when the background colour changes.
 */
using SkiaSharp;

namespace Velmor.Engine;

/// <summary>Fills the part of the window beside the canvas with dim tile-work and frames the canvas.</summary>
sealed class Letterbox
{
    const int TileSize = 96;
    const int ShadeSteps = 8;

    readonly SKPaint tiles = new();
    readonly SKPaint line = new() { Style = SKPaintStyle.Stroke };
    Color? tileColor;

    public void Draw(SKCanvas canvas, Rect surface, Rect viewport, Color background)
    {
        if (viewport.Size == surface.Size)
            return;
        if (tileColor != background)
        {
            tileColor = background;
            tiles.Shader = CreateTiles(background);
        }

        // The side strips take the full height and the other two only the viewport's width, so
        // none overlap.
        canvas.DrawRect(new SKRect(0, 0, viewport.Left, surface.Bottom), tiles);
        canvas.DrawRect(new SKRect(viewport.Right, 0, surface.Right, surface.Bottom), tiles);
        canvas.DrawRect(new SKRect(viewport.Left, 0, viewport.Right, viewport.Top), tiles);
        canvas.DrawRect(new SKRect(viewport.Left, viewport.Bottom, viewport.Right, surface.Bottom), tiles);

        // All eight strokes start at the viewport's edge and are 3 to 24 pixels wide, so they add
        // up there and fade outwards.
        for (var step = 1; step <= ShadeSteps; step++)
            Outline(canvas, viewport, step * 3, Color.Black.WithAlpha(0.07f));
        Outline(canvas, viewport, 2, background.Lighter(0.22f));
    }

    void Outline(SKCanvas canvas, Rect viewport, float width, Color color)
    {
        (line.StrokeWidth, line.Color) = (width, color.ToSkia());
        // A stroke is centred on its path, so this keeps it wholly outside the viewport.
        canvas.DrawRect(viewport.Inflate(width / 2).ToSkia(), line);
    }

    /// <summary>Eight-pointed stars, each made of two squares, that touch at their tips.</summary>
    static SKShader CreateTiles(Color background)
    {
        using var surface = SKSurface.Create(new SKImageInfo(TileSize, TileSize));
        using var paint = new SKPaint();
        (paint.IsAntialias, paint.Color) = (true, background.Darker(0.3f).ToSkia());

        var canvas = surface.Canvas;
        // Half a side of 96 / √8 ≈ 33.9 puts the corners 48 from the centre, so the turned
        // square's tips reach the tile's edges.
        var half = TileSize / MathF.Sqrt(8);
        canvas.Clear(background.Darker(0.45f).ToSkia());
        canvas.Translate(TileSize / 2f, TileSize / 2f);
        canvas.DrawRect(-half, -half, 2 * half, 2 * half, paint);
        canvas.RotateDegrees(45);
        canvas.DrawRect(-half, -half, 2 * half, 2 * half, paint);
        paint.Color = background.Darker(0.4f).ToSkia();
        canvas.DrawCircle(0, 0, TileSize / 5f, paint);

        using var tile = surface.Snapshot();
        return tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
    }
}
