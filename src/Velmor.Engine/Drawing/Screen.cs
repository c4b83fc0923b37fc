using System.Numerics;
using SkiaSharp;

namespace Velmor.Engine;

/// <summary>Fits the canvas into the host's surface and draws the scenes there.</summary>
public sealed class Screen : EngineModule
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    /// <summary>The pixels around an object's reach that its smoothed edges may still touch.</summary>
    const float AntialiasMargin = 2;

    readonly Painter painter = new();
    readonly Letterbox letterbox = new();
    readonly Textures textures = new();
    readonly Damage damage = new();
    readonly List<SKRectI> areas = [];
    (object Pixels, int Width, int Height, Insets Margins, Color Background)? lastPainted;

    /// <summary>The collection of the display list that was last surveyed, until a drawing has used the survey.</summary>
    int? surveyedAt;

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
            if (value == field)
                return;

            field = value;
            Resize(Width, Height);
        }
    }

    /// <summary>By how much the margins shrink the canvas in this window: 1 without them.</summary>
    public float MarginShrink => Math.Min(Width / CanvasSize.X, Height / CanvasSize.Y) / PixelsPerUnit;

    /// <summary>The part of the world that is shown: the canvas and its margins.</summary>
    public Rect Bounds => BoundsWith(Margins);

    static Rect BoundsWith(Insets margins) => new(-margins.TopLeft, CanvasSize + margins.Total);

    /// <summary>
    /// Whether the host is to keep showing the last picture instead of drawing this frame's, as while one scene
    /// replaces another: the frames that empty the old and build the new have work enough without a picture.
    /// </summary>
    public bool HoldsPicture => FrameLoop.Current.Scenes.IsChanging;

    /// <summary>
    /// Called in a frame that holds its picture: once a new scene is built, lays it out, shapes its texts and has their
    /// glyphs and its pictures' rasters made on other cores, so that its first drawing has only to draw.
    /// </summary>
    public void PrepareHeld()
    {
        if (!FrameLoop.Current.Scenes.IsSettling)
            return;

        Fingerprint();
        PrepareShown();
    }

    /// <summary>What shows where nothing is drawn. The surround is a darker, patterned form of it.</summary>
    public Color Background { get; set; } = Color.Hex("#0B3B3C");

    Matrix3x2 ToPixels => Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Origin);

    /// <summary>The pixel of the canvas's top left corner.</summary>
    Vector2 Origin => Viewport.Min + Margins.TopLeft * PixelsPerUnit;

    public void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        var surface = new Vector2(Width, Height);
        PixelsPerUnit = PixelsPerUnitWith(Margins);
        var size = Vector2.Round(Bounds.Size * PixelsPerUnit);
        Viewport = new Rect(Vector2.Round((surface - size) / 2), size);
    }

    /// <summary>What <see cref="PixelsPerUnit"/> would be in this surface with these margins.</summary>
    public float PixelsPerUnitWith(Insets margins)
    {
        var bounds = BoundsWith(margins);
        return Math.Min(Width / bounds.Width, Height / bounds.Height);
    }

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Origin) / PixelsPerUnit;

    /// <summary>The pixel of the surface on which a point of the canvas lies now.</summary>
    public Vector2 ToSurface(Vector2 point) => point * PixelsPerUnit + Origin;

    /// <summary>Paints a frame over the whole surface.</summary>
    /// <param name="onlyChanges">
    /// Whether only what has changed is to be painted, when the canvas still holds the last frame painted.
    /// </param>
    /// <param name="pixels">What holds the pixels, when the canvas only records what is to be painted on them.</param>
    /// <returns>
    /// The areas painted, in pixels from the top left, until the screen is next drawn or asked what changed; null when
    /// that was the whole surface.
    /// </returns>
    public IReadOnlyList<SKRectI>? Draw(SKCanvas canvas, bool onlyChanges = false, object? pixels = null)
    {
        FrameLoop.Current.Module<VectorArtPreparer>().PrepareWaiting();
        // The hidden texts' glyphs are made from the next frame on, as the pictures are.
        FrameLoop.Current.Module<PreparedAhead>().Prepare(ToPixels);
        FrameLoop.Current.Module<GlyphsAhead>().Send(atOnce: false);
        var placed = Surveyed();
        surveyedAt = null;

        var now = (pixels ?? canvas, Width, Height, Margins, Background);
        var changed = damage.Changes(new SKRectI(0, 0, Width, Height), onlyChanges && lastPainted == now);
        damage.Keep();
        lastPainted = now;
        Paint(canvas, placed, textures.For(canvas), changed);
        return changed;
    }

    /// <summary>Whether most of the surface has changed since the last frame was painted, on whatever canvas.</summary>
    public bool ChangesMostOf()
    {
        Surveyed();
        var same = lastPainted is { } last && (last.Width, last.Height, last.Margins, last.Background)
            == (Width, Height, Margins, Background);
        return damage.Changes(new SKRectI(0, 0, Width, Height), same) is null;
    }

    /// <summary>
    /// A hash of all that decides the picture. While it stays the same, nothing needs redrawing. What it surveys serves
    /// the drawing that follows at once, unless the display list is collected again in between.
    /// </summary>
    public int Fingerprint()
    {
        var display = FrameLoop.Current.Module<DisplayList>();
        var hash = Survey(display.Collect());
        surveyedAt = display.Collections;
        return hash;
    }

    /// <summary>Draws the present state on a raster surface and returns it as a PNG file.</summary>
    public byte[] Snapshot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        Paint(surface.Canvas, FrameLoop.Current.Module<DisplayList>().Collect(), textures: null, changed: null);
        using var image = surface.Snapshot();
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    protected internal override void Shutdown() => textures.Release();

    /// <summary>
    /// Has the glyphs of the texts to be shown, and the rasters of the pictures, made on other cores at once: the frame
    /// that holds the picture draws nothing, and the next draws them. Made there one after another, the rasters of a
    /// screen of new pictures took that frame tens of milliseconds.
    /// </summary>
    void PrepareShown()
    {
        var toPixels = ToPixels;
        foreach (ref readonly var item in Surveyed())
        {
            if (!item.IsDrawn)
                continue;
            foreach (var graphic in item.Object.Graphics)
            {
                if (graphic is Label label)
                    label.PrepareGlyphs(item, toPixels);
                else if (graphic is Image image)
                    image.PrepareDrawn(item, PixelsPerUnit);
            }
        }

        FrameLoop.Current.Module<GlyphsAhead>().Send(atOnce: true);
        FrameLoop.Current.Module<RastersAhead>().BeginAll();
    }

    /// <summary>The shown objects as last surveyed, when nothing has been collected since; else surveyed anew.</summary>
    ReadOnlySpan<Placed> Surveyed()
    {
        var display = FrameLoop.Current.Module<DisplayList>();
        if (surveyedAt == display.Collections)
            return display.Collected;

        var placed = display.Collect();
        Survey(placed);
        surveyedAt = display.Collections;
        return placed;
    }

    /// <summary>
    /// Hashes what decides the picture, and notes for each shown object the pixels that its graphics may touch.
    /// </summary>
    int Survey(ReadOnlySpan<Placed> placed)
    {
        var display = FrameLoop.Current.Module<DisplayList>();
        var toPixels = ToPixels;
        var surface = new Rect(0, 0, Width, Height);
        var hash = new HashCode();
        hash.Add((Width, Height, Margins, Background));
        areas.Clear();
        damage.Begin();

        // The object drawn before is part of the look, so that a change of order repaints where it shows.
        SceneObject? before = null;
        foreach (ref readonly var item in placed)
        {
            if (!item.IsDrawn)
            {
                areas.Add(SKRectI.Empty);
                continue;
            }

            var clip = display.Clips[item.Clip];
            var look = HashCode.Combine(item.World, item.Frame, item.Opacity, clip, before);
            var reach = item.Frame.Bounds;
            foreach (var graphic in item.Object.Graphics)
            {
                look = HashCode.Combine(look, graphic.Fingerprint());
                reach = reach.Union(graphic.Reach(item.Frame.Bounds, item.Frame.IsRightToLeft));
            }

            var pixels = reach.Transform(item.World * toPixels)
                .Intersect(clip.Visible.Transform(toPixels)).Inflate(AntialiasMargin).Intersect(surface);
            var area = pixels.IsEmpty ? SKRectI.Empty : SKRectI.Ceiling(pixels.ToSkia(), outwards: true);
            areas.Add(area);
            damage.Note(item.Object, new Damage.Drawn(look, area));
            hash.Add(look);
            before = item.Object;
        }

        return hash.ToHashCode();
    }

    /// <param name="changed">The areas to paint again over the last frame; null to paint the whole surface.</param>
    void Paint(SKCanvas canvas, ReadOnlySpan<Placed> placed, Textures? textures, IReadOnlyList<SKRectI>? changed)
    {
        painter.Textures = textures;
        if (changed is null)
        {
            PaintArea(canvas, placed, new SKRectI(0, 0, Width, Height), isWhole: true);
            return;
        }

        foreach (var area in changed)
            PaintArea(canvas, placed, area, isWhole: false);
    }

    void PaintArea(SKCanvas canvas, ReadOnlySpan<Placed> placed, SKRectI area, bool isWhole)
    {
        var outside = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        canvas.Clear(Background.ToSkia());
        letterbox.Draw(canvas, new Rect(0, 0, Width, Height), Viewport, Background);

        var display = FrameLoop.Current.Module<DisplayList>();
        var toPixels = ToPixels;
        var inArea = canvas.Save();
        var clip = -1;
        for (var i = 0; i < placed.Length; i++)
        {
            ref readonly var item = ref placed[i];
            if (!item.IsDrawn || (!isWhole && !areas[i].IntersectsWith(area)))
                continue;
            if (item.Clip != clip)
            {
                canvas.RestoreToCount(inArea);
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
