using System.Numerics;
using SkiaSharp;

namespace Velmor.Engine;

/// <summary>Fits the canvas into the host's surface and draws the scenes there.</summary>
public sealed class Screen : EngineModule
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    readonly Painter painter = new();
    readonly Letterbox letterbox = new();
    readonly Textures textures = new();

    public Screen() => Resize(540, 960);

    public static Screen Current => FrameLoop.Current.Module<Screen>();

    /// <summary>The surface's size in pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>The pixels that the canvas and its margins cover; the rest of the surface is the surround.</summary>
    public Rect Viewport { get; private set; }

    /// <summary>
    /// Room around the canvas, in its units, for what must not cover it. The canvas shrinks to give it.
    /// </summary>
    public Insets Margins
    {
        get;
        set
        {
            field = value;
            Resize(Width, Height);
        }
    }

    /// <summary>The part of the world that is shown: the canvas and its margins.</summary>
    public Rect Bounds => new(-Margins.TopLeft, CanvasSize + Margins.Total);

    /// <summary>What shows where nothing is drawn. The surround is a darker, patterned form of it.</summary>
    public Color Background { get; set; } = Color.Hex("#0B3B3C");

    /// <summary>The pixel of the canvas's top left corner.</summary>
    Vector2 Origin => Viewport.Min + Margins.TopLeft * PixelsPerUnit;

    public void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        var surface = new Vector2(Width, Height);
        PixelsPerUnit = Math.Min(surface.X / Bounds.Width, surface.Y / Bounds.Height);
        var size = Vector2.Round(Bounds.Size * PixelsPerUnit);
        Viewport = new Rect(Vector2.Round((surface - size) / 2), size);
    }

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Origin) / PixelsPerUnit;

    /// <summary>Paints a frame over the whole surface.</summary>
    public void Draw(SKCanvas canvas)
    {
        FrameLoop.Current.Module<VectorArtPreparer>().PrepareWaiting();
        Paint(canvas, textures.For(canvas));
    }

    /// <summary>A hash of all that decides the picture. While it stays the same, nothing needs redrawing.</summary>
    public int Fingerprint()
    {
        var display = FrameLoop.Current.Module<DisplayList>();
        var hash = new HashCode();
        hash.Add((Width, Height, Margins, Background));
        foreach (ref readonly var item in display.Collect())
        {
            if (!item.IsDrawn)
                continue;

            hash.Add(item);
            hash.Add(display.Clips[item.Clip]);
            foreach (var graphic in item.Object.Graphics)
                hash.Add(graphic.Fingerprint());
        }

        return hash.ToHashCode();
    }

    /// <summary>Draws the present state on a raster surface and returns it as a PNG file.</summary>
    public byte[] Snapshot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Paint(surface.Canvas, textures: null);
        using var image = surface.Snapshot();
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    protected internal override void Shutdown() => textures.Release();

    void Paint(SKCanvas canvas, Textures? textures)
    {
        painter.Textures = textures;
        canvas.Clear(Background.ToSkia());
        letterbox.Draw(canvas, new Rect(0, 0, Width, Height), Viewport, Background);

        var display = FrameLoop.Current.Module<DisplayList>();
        var toPixels = Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Origin);
        var outside = canvas.Save();
        var clip = -1;
        foreach (ref readonly var item in display.Collect())
        {
            if (!item.IsDrawn)
                continue;
            if (item.Clip != clip)
            {
                canvas.RestoreToCount(outside);
                canvas.Save();
                ApplyClip(canvas, display.Clips, clip = item.Clip, toPixels);
            }

            painter.Begin(canvas, item, toPixels);
            foreach (var graphic in item.Object.Graphics)
                graphic.Draw(painter);
        }

        canvas.RestoreToCount(outside);
    }

    void ApplyClip(SKCanvas canvas, IReadOnlyList<Clip> clips, int index, in Matrix3x2 toPixels)
    {
        canvas.ResetMatrix();
        canvas.ClipRect(clips[index].Visible.Transform(toPixels).ToSkia());
        for (; index != 0; index = clips[index].Outer)
        {
            if (clips[index] is { Radius: > 0 } rounded)
            {
                var shape = painter.Rounded(rounded.Shape.Transform(toPixels), rounded.Radius * PixelsPerUnit);
                canvas.ClipRoundRect(shape, antialias: true);
            }
        }
    }
}
