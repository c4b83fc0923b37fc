using System.Numerics;
using SkiaSharp;

namespace Velmor.Engine;

/// <summary>How a partly filled graphic is cut.</summary>
public enum FillMethod
{
    /// <summary>From the side where reading begins.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>
/// Something drawn in its object's rectangle. Graphics of one object are drawn in the order they were added.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The colour of text and rings; the tint of pictures and panels.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How much of the graphic is drawn, from 0 to 1.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>
    /// Whether, while its object is hidden, what it draws is made on another thread at the size at which it would be
    /// drawn, so that the frame that first shows it finds it made: the raster of a picture, as for the backdrop of a
    /// screen that is yet to open, whose first drawing in one piece would hold up that screen's first frame; the
    /// glyphs of a text. Graphics that have nothing to make ahead ignore it.
    /// </summary>
    public bool PreparesAhead
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                Register();
        }
    }

    /// <summary>Whether the graphic honours <see cref="FillAmount"/> by its shape, with no need to be cut.</summary>
    private protected virtual bool FillsItself => false;

    internal void Draw(Painter painter)
    {
        if (!Enabled || Color.A <= 0 || FillAmount <= 0)
            return;
        if (FillAmount >= 1 || FillsItself)
        {
            Paint(painter);
            return;
        }

        painter.Canvas.Save();
        if (FillMethod == FillMethod.Radial)
            ClipToSector(painter);
        else
            painter.Canvas.ClipRect(FilledPart(painter).ToSkia());
        Paint(painter);
        painter.Canvas.Restore();
    }

    internal int Fingerprint() => HashCode.Combine(Enabled, Color, FillAmount, FillMethod, Look());

    /// <summary>The part of the object's space that painting may touch: the bounds, and what shadows add.</summary>
    internal virtual Rect Reach(Rect bounds, bool isRightToLeft) => bounds;

    /// <summary>Has what this would now draw made on another thread, if its object is hidden.</summary>
    internal virtual void PrepareIfHidden(in Matrix3x2 toPixels)
    {
    }

    protected override void OnCreate()
    {
        Owner.Graphics = [.. Owner.Graphics, this];
        if (PreparesAhead)
            Register();
    }

    protected override void OnDestroy()
    {
        Owner.Graphics = Array.FindAll(Owner.Graphics, other => other != this);
        if (PreparesAhead)
            FrameLoop.Current.Module<PreparedAhead>().Hidden.Remove(this);
    }

    private protected abstract void Paint(Painter painter);

    void Register()
    {
        var hidden = FrameLoop.Current.Module<PreparedAhead>().Hidden;
        if (PreparesAhead)
            hidden.Add(this);
        else
            hidden.Remove(this);
    }

    /// <summary>A hash of everything else that <see cref="Paint"/> depends on. It is asked every frame.</summary>
    private protected abstract int Look();

    private protected Rect FilledPart(Painter painter)
    {
        var all = painter.Bounds;
        if (FillMethod == FillMethod.Vertical)
            return new Rect(all.Left, all.Bottom - all.Height * FillAmount, all.Width, all.Height * FillAmount);

        var width = all.Width * FillAmount;
        return new Rect(painter.IsRightToLeft ? all.Right - width : all.Left, all.Top, width, all.Height);
    }

    void ClipToSector(Painter painter)
    {
        var bounds = painter.Bounds;
        using var builder = new SKPathBuilder();
        builder.MoveTo(bounds.Center.X, bounds.Center.Y);
        builder.ArcTo(bounds.Inflate(bounds.Size.Length()).ToSkia(), -90, 360 * FillAmount, false);
        builder.Close();
        using var sector = builder.Detach();
        painter.Canvas.ClipPath(sector, antialias: true);
    }
}

/// <summary>The graphics that have what they draw made while they are hidden.</summary>
sealed class PreparedAhead : EngineModule
{
    public HashSet<Graphic> Hidden { get; } = [];

    /// <summary>Called as a frame is drawn, when it is known that this run draws its frames.</summary>
    public void Prepare(in Matrix3x2 toPixels)
    {
        foreach (var graphic in Hidden)
            graphic.PrepareIfHidden(toPixels);
    }
}
