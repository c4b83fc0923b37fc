using System.Numerics;
using SkiaSharp;

namespace Velmor.Engine;

/// <summary>A picture, vector or bitmap, that is rasterised once for each size at which it is shown.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    /// <summary>The transparent pixels around every raster, which give a turned picture smooth edges.</summary>
    internal const int Bleed = 1;

    const int MaxRasters = 24;
    const int MaxCachedPixels = 4_000_000;
    const int MaxRasterSide = 4096;

    /// <summary>The fewest pixels of a band of a raster that is drawn in bands on several threads.</summary>
    const int PixelsPerBand = 32 * 1024;

    readonly Action<SKCanvas> draw;
    readonly List<(RasterShape Shape, bool OnCard, SKImage Image)> rasters = [];

    /// <summary>Rasters being made on other threads, each taken by the first drawing that needs it.</summary>
    readonly Dictionary<RasterShape, Task<SKImage>> coming = [];

    internal Sprite(string name, Vector2 size, Action<SKCanvas> paint) => (Name, Size, draw) = (name, size, paint);

    /// <summary>The address it was loaded from, or the name it was made with.</summary>
    public string Name { get; }

    /// <summary>The natural size, in canvas units.</summary>
    public Vector2 Size { get; }

    int CachedPixels => rasters.Sum(static raster => raster.Shape.Width * raster.Shape.Height);

    /// <inheritdoc cref="Assets.Load{T}(string)"/>
    public static Sprite Load(string address) => Assets.Load<Sprite>(address);

    public static Sprite FromFile(string address, string path) => Decode(address, File.ReadAllBytes(path));

    /// <summary>Reads an SVG, PNG, JPEG or WebP file.</summary>
    /// <exception cref="InvalidDataException">The bytes are none of these.</exception>
    public static Sprite Decode(string name, byte[] file) =>
        DecodeBitmap(name, file) ?? DecodeVector(name, file)
        ?? throw new InvalidDataException($"'{name}' is not a picture.");

    /// <summary>
    /// Readies the reading of vector pictures in the background, at launch, so that the splash does not wait for it.
    /// </summary>
    public static void WarmUp() => VectorArt.WarmUp();

    /// <inheritdoc cref="VectorArt.KeepIn"/>
    public static void KeepReadingsIn(string folder) => VectorArt.KeepIn(folder);

    /// <summary>The picture at its natural size, over white, as a JPEG file.</summary>
    public byte[] ToJpeg()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y)));
        surface.Canvas.Clear(SKColors.White);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var file = image.Encode(SKEncodedImageFormat.Jpeg, quality: 90);
        return file.ToArray();
    }

    public override string ToString() => Name;

    /// <param name="textures">Where the raster goes when it is drawn on a graphics card; null to keep it in memory.</param>
    internal SKImage Raster(RasterShape shape, Textures? textures)
    {
        shape = Bounded(shape);
        var onCard = textures is not null;

        // A texture is gone once the run that made it has ended, or the store has let it go for want of use.
        rasters.RemoveAll(static raster => raster.Image.Handle == IntPtr.Zero);
        foreach (var raster in rasters)
        {
            if (raster.Shape == shape && raster.OnCard == onCard)
            {
                textures?.Drawn(raster.Image);
                return raster.Image;
            }
        }

        while (rasters.Count == MaxRasters || CachedPixels > MaxCachedPixels)
        {
            rasters[0].Image.Dispose();
            rasters.RemoveAt(0);
        }

        var made = coming.Remove(shape, out var making) ? Take(making) : Rasterise(shape);
        rasters.Add((shape, onCard, textures?.Upload(this, made) ?? made));
        return rasters[^1].Image;
    }

    /// <summary>
    /// Has the raster of this shape made on another thread, unless it is kept or already on its way, so that the
    /// drawing that first needs it does not have to wait for it.
    /// </summary>
    internal void Prepare(RasterShape shape)
    {
        shape = Bounded(shape);
        if (Has(shape))
            return;

        var making = new Task<SKImage>(() => Rasterise(shape));
        coming.Add(shape, making);
        if (FrameLoop.CurrentOrNull?.Module<RastersAhead>() is { } ahead)
            ahead.Add(making);
        else
            making.Start(Ahead);
    }

    /// <summary>
    /// Where rasters are made ahead, their bands included: on half of the cores at most, which the frames drawn
    /// meanwhile take first.
    /// </summary>
    internal static readonly TaskScheduler Ahead =
        new BackgroundScheduler(Math.Max(1, Environment.ProcessorCount / 2), "Pictures ahead");

    /// <summary>The raster that was being made ahead; made now, on this thread, if its making has not begun.</summary>
    static SKImage Take(Task<SKImage> making)
    {
        if (making.Status == TaskStatus.Created)
            making.RunSynchronously(TaskScheduler.Default);
        return making.GetAwaiter().GetResult();
    }

    /// <summary>Whether a raster of this shape is on its way and its making has begun.</summary>
    internal bool IsMaking(RasterShape shape) =>
        coming.TryGetValue(Bounded(shape), out var making) && making.Status != TaskStatus.Created;

    /// <summary>Whether a raster of this shape is kept, or on its way.</summary>
    internal bool Has(RasterShape shape)
    {
        // Asked of every picture in every frame: a loop, where a predicate would make a closure each time.
        shape = Bounded(shape);
        if (coming.ContainsKey(shape))
            return true;
        foreach (var raster in rasters)
        {
            if (raster.Shape == shape)
                return true;
        }

        return false;
    }

    static RasterShape Bounded(RasterShape shape) => shape with
    {
        Width = Math.Clamp(shape.Width, 1, MaxRasterSide), Height = Math.Clamp(shape.Height, 1, MaxRasterSide),
    };

    static Sprite? DecodeBitmap(string name, byte[] file)
    {
        if (SKImage.FromEncodedData(file) is not { } image)
            return null;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new(name, new Vector2(image.Width, image.Height), canvas => canvas.DrawImage(image, 0, 0, sampling));
    }

    static Sprite? DecodeVector(string name, byte[] file)
    {
        if (VectorArt.Open(name, file) is not { } art)
            return null;
        FrameLoop.CurrentOrNull?.Module<VectorArtPreparer>().Add(art);
        return new Sprite(name, art.Size, art.Draw);
    }

    /// <summary>
    /// Draws the picture at a size. A large one, such as a screen's backdrop, is drawn in bands side by side: in one
    /// piece, its first drawing at a size held up its screen's first frame for tens of milliseconds.
    /// </summary>
    /// <param name="bands">By default, as many as the picture's size makes worth it.</param>
    internal SKImage Rasterise(RasterShape shape, int? bands = null)
    {
        var info = new SKImageInfo(shape.Width + 2 * Bleed, shape.Height + 2 * Bleed);
        using var pixels = new SKBitmap(info);
        var count = bands ?? Math.Clamp(info.Width * info.Height / PixelsPerBand, 1, Environment.ProcessorCount);
        var rows = (info.Height + count - 1) / count;
        if (count == 1)
            Paint(0);
        else
        {
            // On the scheduler that runs this, as a raster made ahead is; the loop's own default is the thread pool.
            Parallel.For(0, count, new ParallelOptions { TaskScheduler = TaskScheduler.Current }, Paint);
        }
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);

        void Paint(int band)
        {
            using var surface = SKSurface.Create(info, pixels.GetPixels(), info.RowBytes);
            var canvas = surface.Canvas;
            canvas.ClipRect(new SKRect(0, band * rows, info.Width, Math.Min((band + 1) * rows, info.Height)));
            Draw(canvas, shape);
        }
    }

    void Draw(SKCanvas canvas, RasterShape shape)
    {
        var area = new Rect(Bleed, Bleed, shape.Width, shape.Height);
        var radius = Math.Min(shape.Radius, Math.Min(area.Width, area.Height) / 2);
        using var outline = new SKRoundRect(area.ToSkia(), radius);
        canvas.Clear();
        canvas.ClipRoundRect(outline, antialias: true);

        var scale = area.Size / Size;
        if (shape.Crops)
            scale = new Vector2(Math.Max(scale.X, scale.Y));
        canvas.Translate(area.Center.X, area.Center.Y);
        canvas.Scale(scale.X, scale.Y);
        canvas.Translate(-Size.X / 2, -Size.Y / 2);
        draw(canvas);
    }
}

/// <summary>
/// What a raster is made for, in pixels. When it crops, the picture keeps its proportions and covers it.
/// </summary>
readonly record struct RasterShape(int Width, int Height, int Radius = 0, bool Crops = false);

/// <summary>
/// The rasters asked for ahead in a frame, whose making begins as the next frame begins. Begun at once, as the board's
/// backdrop is on the tap that opens it, they took the cores from the bands in which that same frame was then drawn.
/// </summary>
sealed class RastersAhead : EngineModule
{
    readonly List<(long Frame, Task Making)> waiting = [];

    public void Add(Task making) => waiting.Add((Clock.Frame, making));

    /// <summary>Begins the making of all that wait, in a frame that draws nothing.</summary>
    public void BeginAll()
    {
        foreach (var (_, making) in waiting)
        {
            if (making.Status == TaskStatus.Created)
                making.Start(Sprite.Ahead);
        }

        waiting.Clear();
    }

    // Those asked for in this frame's input wait too: this module may have come into being there, just before.
    protected internal override void BeginFrame() => waiting.RemoveAll(static each =>
    {
        if (each.Frame == Clock.Frame)
            return false;
        if (each.Making.Status == TaskStatus.Created)
            each.Making.Start(Sprite.Ahead);
        return true;
    });
}
