using System.Numerics;
using SkiaSharp;

namespace Velmor.Engine;

/// <summary>How a picture meets a rectangle of other proportions.</summary>
public enum ImageMode
{
    /// <summary>Shown whole, in proportion.</summary>
    Contain,

    /// <summary>Fills the rectangle in proportion; the excess is cropped.</summary>
    Cover,

    Stretch,

    /// <summary>Stretched between the corners that <see cref="Image.Slices"/> marks, which keep their size.</summary>
    Sliced,
}

/// <summary>Shows a <see cref="Engine.Sprite"/>; nothing while it has none.</summary>
public sealed class Image : Graphic
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    public Sprite? Sprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>The unstretched borders of a sliced picture, in the sprite's own units.</summary>
    public Insets Slices { get; set; }

    /// <summary>Rounds the picture's corners at no cost per frame; a large value makes a disc.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Flips the picture in a right-to-left flow, as arrows need.</summary>
    public bool Mirrors { get; set; }

    /// <summary>
    /// Draws nothing, but has the raster of the sprite made on another thread at the size at which this would draw
    /// it, for the pictures that are soon to show it so. A picture's first drawing at a size is slow.
    /// </summary>
    public bool OnlyPrepares { get; set; }

    private protected override int Look() =>
        HashCode.Combine(Sprite, Mode, Slices, CornerRadius, Mirrors, OnlyPrepares);

    internal override void PrepareIfHidden(in Matrix3x2 toPixels)
    {
        if (Sprite is { } sprite && !Owner.IsShown)
            Prepare(sprite, toPixels.M11);
    }

    /// <summary>Has the raster that this placing would draw made on another thread, unless it is kept or on its way.</summary>
    internal void PrepareDrawn(in Placed item, float pixelsPerUnit)
    {
        if (Sprite is { } sprite)
            Prepare(sprite, item.Frame.Bounds, item.World, pixelsPerUnit);
    }

    /// <summary>
    /// Has the raster with which this would now draw another sprite made on another thread, for the picture that is
    /// about to take this one's place at its size: as the backdrop of the next screen takes the backdrop of this one.
    /// </summary>
    /// <param name="margins">The screen's margins when that picture is drawn, when they will be others than now.</param>
    public void PrepareInPlace(Sprite sprite, Insets? margins = null) =>
        Prepare(sprite, Screen.Current.PixelsPerUnitWith(margins ?? Screen.Current.Margins));

    void Prepare(Sprite sprite, float pixelsPerUnit) =>
        Prepare(sprite, Owner.LocalBounds, Owner.WorldMatrix, pixelsPerUnit);

    void Prepare(Sprite sprite, Rect bounds, in Matrix3x2 world, float pixelsPerUnit)
    {
        if (!Enabled || bounds.IsEmpty || pixelsPerUnit <= 0)
            return;

        var matrix = world * Matrix3x2.CreateScale(pixelsPerUnit);
        sprite.Prepare(ShapeFor(sprite, bounds, Density(matrix, pixelsPerUnit), pixelsPerUnit));
    }

    private protected override void Paint(Painter painter)
    {
        if (Sprite is not { } sprite || painter.Bounds.IsEmpty)
            return;

        var paint = painter.Tinted(Color);
        paint.IsAntialias = false;
        if (Mode == ImageMode.Sliced)
            PaintSliced(painter, sprite, paint);
        else
            PaintWhole(painter, sprite, paint);
    }

    /// <summary>
    /// Pixels per unit for the raster. It moves in octaves, so that an animated scale reuses a few rasters.
    /// </summary>
    static float Density(in Matrix3x2 matrix, float pixelsPerUnit)
    {
        var zoom = new Vector2(matrix.M21, matrix.M22).Length() / pixelsPerUnit;
        return pixelsPerUnit * zoom switch { > 2.6f => 4, > 1.3f => 2, > 0.55f => 1, _ => 0.5f };
    }

    /// <summary>The raster that a drawing of the sprite in these bounds, at this density, takes.</summary>
    RasterShape ShapeFor(Sprite sprite, Rect bounds, float density, float pixelsPerUnit)
    {
        if (Mode == ImageMode.Sliced)
            return new RasterShape(ToPixels(sprite.Size.X, pixelsPerUnit), ToPixels(sprite.Size.Y, pixelsPerUnit));

        var size = Mode == ImageMode.Contain
            ? sprite.Size * Math.Min(bounds.Width / sprite.Size.X, bounds.Height / sprite.Size.Y)
            : bounds.Size;
        return new RasterShape(
            ToPixels(size.X, density), ToPixels(size.Y, density), ToPixels(CornerRadius, density),
            Mode == ImageMode.Cover);
    }

    static int ToPixels(float length, float density) => (int)MathF.Round(length * density);

    void PaintWhole(Painter painter, Sprite sprite, SKPaint paint)
    {
        var (canvas, bounds) = (painter.Canvas, painter.Bounds);
        var density = Density(painter.Matrix, painter.PixelsPerUnit);
        var shape = ShapeFor(sprite, bounds, density, painter.PixelsPerUnit);
        var size = Mode == ImageMode.Contain
            ? sprite.Size * Math.Min(bounds.Width / sprite.Size.X, bounds.Height / sprite.Size.Y)
            : bounds.Size;
        if (OnlyPrepares)
        {
            sprite.Prepare(shape);
            return;
        }

        var raster = sprite.Raster(shape, painter.Textures);
        var pixels = new Vector2(raster.Width, raster.Height);
        var flipped = Mirrors && painter.IsRightToLeft;

        if (!flipped && painter.Matrix is { M12: 0, M21: 0 } matrix && matrix.M11 == density && matrix.M22 == density)
        {
            // Upright and unscaled: copying pixel for pixel is both sharper and cheaper.
            var corner = Vector2.Round(Vector2.Transform(bounds.Center, matrix) - pixels / 2);
            canvas.ResetMatrix();
            canvas.DrawImage(raster, corner.X, corner.Y, Exact, paint);
        }
        else
        {
            var drawn = size * pixels / (pixels - new Vector2(2 * Sprite.Bleed));
            if (flipped)
                canvas.Scale(-1, 1, bounds.Center.X, 0);
            canvas.DrawImage(raster, new Rect(bounds.Center - drawn / 2, drawn).ToSkia(), Smooth, paint);
        }

        painter.RestoreMatrix();
    }

    void PaintSliced(Painter painter, Sprite sprite, SKPaint paint)
    {
        var density = painter.PixelsPerUnit;
        var shape = ShapeFor(sprite, painter.Bounds, density, density);
        if (OnlyPrepares)
        {
            sprite.Prepare(shape);
            return;
        }

        var raster = sprite.Raster(shape, painter.Textures);
        var middle = new SKRectI(
            Sprite.Bleed + ToPixels(Slices.Left, density), Sprite.Bleed + ToPixels(Slices.Top, density),
            raster.Width - Sprite.Bleed - ToPixels(Slices.Right, density),
            raster.Height - Sprite.Bleed - ToPixels(Slices.Bottom, density));
        var target = painter.Bounds.Transform(Matrix3x2.CreateScale(density)).Inflate(Sprite.Bleed);

        painter.Canvas.Scale(1 / density);
        painter.Canvas.DrawImageNinePatch(raster, middle, target.ToSkia(), SKFilterMode.Linear, paint);
        painter.RestoreMatrix();
    }
}
