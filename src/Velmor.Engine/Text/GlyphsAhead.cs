using System.Numerics;
using SkiaSharp;

namespace Velmor.Engine;

/// <summary>
/// Draws texts that are about to be shown once, as a frame would draw them, on a canvas of their own on another thread.
/// The drawing library keeps the glyphs that it has rasterised, for each size and colour on the screen, for every
/// canvas; made there, they are not made in the frame that first shows the texts, which spent 1 to 1.5 ms on them as
/// each screen opened.
/// </summary>
sealed class GlyphsAhead : EngineModule
{
    const int MaxSide = 4096;

    // Used on the frame thread only: a text is recorded there, and played on another.
    readonly Painter painter = new();
    readonly SKPictureRecorder recorder = new();
    readonly List<(SKPicture Drawing, SKRectI Area)> waiting = [];

    /// <summary>The making last sent.</summary>
    public Task? Last { get; private set; }

    /// <summary>Records a text as the frame would draw it, to be played when the glyphs are next sent.</summary>
    /// <param name="ink">Where its glyphs lie, in its object's space.</param>
    public void Add(Label text, in Placed item, in Matrix3x2 toPixels, Rect ink)
    {
        var pixels = ink.Transform(item.World * toPixels);
        var canvas = recorder.BeginRecording(pixels.ToSkia());
        painter.Begin(canvas, item, toPixels);
        text.Draw(painter);

        // Moved by whole pixels only, so that each glyph falls on the fraction of a pixel that the frame's does.
        var area = SKRectI.Floor(pixels.ToSkia(), inwards: false);
        waiting.Add((recorder.EndRecording(), area));
    }

    /// <summary>Has the glyphs asked for so far made, and returns their making; null when none were asked for.</summary>
    /// <param name="atOnce">
    /// Whether the making begins now, as in a frame that holds its picture; else as the next frame begins, so that it
    /// does not take the cores from the drawing of this one.
    /// </param>
    public Task? Send(bool atOnce)
    {
        if (waiting.Count == 0)
            return null;

        var drawings = waiting.ToArray();
        waiting.Clear();
        var making = new Task(() => Play(drawings));
        if (atOnce)
            making.Start(Sprite.Ahead);
        else
            FrameLoop.Current.Module<RastersAhead>().Add(making);
        return Last = making;
    }

    static void Play((SKPicture Drawing, SKRectI Area)[] drawings)
    {
        foreach (var (drawing, area) in drawings)
        {
            using (drawing)
            {
                var info = new SKImageInfo(Math.Clamp(area.Width + 1, 1, MaxSide), Math.Clamp(area.Height + 1, 1, MaxSide));
                using var surface = SKSurface.Create(info);
                if (surface is null)
                    continue;
                surface.Canvas.Translate(-area.Left, -area.Top);
                surface.Canvas.DrawPicture(drawing);
            }
        }
    }
}
