using System.Numerics;
using SkiaSharp;

namespace Velmor.Engine;

/// <summary>
/// A text in its object's rectangle. Give it text in logical order: it is shaped and ordered here. What cannot fit
/// even at the smallest size ends in an ellipsis.
/// </summary>
public sealed class Label : Graphic, IContent
{
    /// <summary>
    /// No text is drawn smaller, in canvas units: 11 pixels in the smallest window that the game is made for, 405
    /// wide. Where the screen's margins shrink the canvas, the least size grows to keep those pixels. A text that does
    /// not fit at the least size ends in an ellipsis instead of shrinking further.
    /// </summary>
    public const float LegibleSize = 30;

    const float ShrinkStep = 0.93f;

    /// <inheritdoc cref="TextLayout.WarmUp"/>
    public static void WarmUp() => TextLayout.WarmUp(SKTypeface.Default);

    /// <summary>Marks may reach past the lines; this much of the font size is allowed for them.</summary>
    const float InkOverhang = 0.4f;

    string content = "";
    int revision;
    Func<string>? source;
    TextLayout? natural;
    (float Width, TextLayout? Layout) wrapped;
    (TextSpec Spec, Vector2 Room, float Least, TextLayout? Layout) fitted;
    (CornerColors Colors, Rect Area, SKShader? Shader) gradient;
    (bool InRightToLeftLocale, string? Text, bool IsRightToLeft) shown;
    (TextLayout? Layout, Vector4 Scale) prepared;
    (int Revision, Matrix3x2 Matrix, Frame Frame, float Least) preparedAt;

    /// <summary>Setting it replaces a <see cref="Source"/>.</summary>
    public string Text
    {
        get => content;
        set
        {
            source = null;
            Change(ref content, value ?? "");
        }
    }

    /// <summary>Supplies the text now, and again whenever another language is selected.</summary>
    public Func<string>? Source
    {
        get => source;
        set
        {
            // A text read again as it was, such as a line that a countdown sets every second, is no change to draw.
            source = value;
            Change(ref content, source?.Invoke() ?? content);
        }
    }

    /// <summary>Null stands for the default font.</summary>
    public Font? Font { get; set => Change(ref field, value); }

    public TextMaterial? Material { get; set; }

    public CornerColors Gradient { get; set; } = CornerColors.White;

    /// <summary>The size of the text, raised to the least legible one where it is smaller.</summary>
    public float FontSize { get; set => Change(ref field, value); } = 44;

    /// <summary>Whether the text takes the largest size between the two limits at which it fits.</summary>
    public bool AutoSize { get; set => Change(ref field, value); } = true;

    /// <summary>Half the font size unless set; never below the least legible size.</summary>
    public float? MinFontSize { get; set => Change(ref field, value); }

    /// <summary>The font size unless set.</summary>
    public float? MaxFontSize { get; set => Change(ref field, value); }

    /// <summary>Extra room between characters, in hundredths of the font size. It breaks Persian joins.</summary>
    public float CharacterSpacing { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>
    /// Whether digits are drawn in the selected language's own forms. <see cref="Text"/> is not changed.
    /// </summary>
    public bool LocalDigits { get; set => Change(ref field, value); }

    /// <summary>
    /// Where the text lies in the rectangle (see <see cref="Anchor"/>); mirrored in a right-to-left flow.
    /// </summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The size at which the text is drawn in the present rectangle.</summary>
    public float FittedFontSize => Fitted(Owner.Size, Owner.IsRightToLeft).Spec.FontSize;

    /// <summary>Whether the text does not fit the present rectangle even at the least size, and ends in an ellipsis.</summary>
    public bool IsCut => Fitted(Owner.Size, Owner.IsRightToLeft).IsCut;

    /// <summary>Shows the text "TABLE/key" in whatever language is selected.</summary>
    public void Localize(string name, params object?[] arguments) => Source = () => Locales.Text(name, arguments);

    Vector2 IContent.Measure(float maxWidth) => Measured(SpecFor(Owner.IsRightToLeft), maxWidth).Size;

    /// <summary>The layout as it is drawn, and its top left corner in the object's space.</summary>
    internal (TextLayout Layout, Vector2 Origin) Place(Rect bounds, bool mirrored)
    {
        var layout = Fitted(bounds.Size, mirrored);
        return (layout, bounds.Min + (bounds.Size - layout.Size) * Alignment with { X = layout.Spec.Alignment });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.Content ??= this;
        FrameLoop.Current.Module<LiveLabels>().All.Add(this);
        Reread();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FrameLoop.Current.Module<LiveLabels>().All.Remove(this);
    }

    internal override void PrepareIfHidden(in Matrix3x2 toPixels)
    {
        if (!Owner.IsShown)
            PrepareGlyphs(new Placed(Owner, Owner.WorldMatrix, new Frame(Owner.LocalBounds, Owner.IsRightToLeft), 1, 0, 0,
                false), toPixels);
    }

    /// <summary>
    /// Has the glyphs of the text, as a frame would draw it for this placing, made on another thread (see
    /// <see cref="GlyphsAhead"/>), unless they were made for its present layout at that size.
    /// </summary>
    internal void PrepareGlyphs(in Placed item, in Matrix3x2 toPixels)
    {
        var matrix = item.World * toPixels;
        var at = (revision, matrix, item.Frame, LeastSize);
        if (!Enabled || Text.Length == 0 || item.Frame.Bounds.IsEmpty || preparedAt == at)
            return;

        // Asked of every hidden text in every frame drawn: nothing more while the text and its place stay as they are.
        preparedAt = at;
        var (layout, origin) = Place(item.Frame.Bounds, item.Frame.IsRightToLeft);
        var scale = new Vector4(matrix.M11, matrix.M12, matrix.M21, matrix.M22);
        if (prepared == (layout, scale) || layout.Glyphs is not { } glyphs)
            return;

        prepared = (layout, scale);
        var (drawn, stroke) = (glyphs.Bounds, (Material?.OutlineWidth ?? 0) * layout.Spec.FontSize);
        var ink = new Rect(origin.X + drawn.Left, origin.Y + drawn.Top, drawn.Width, drawn.Height).Inflate(stroke + 1);
        if (Material is { Shadow.A: > 0, ShadowOffset: var offset })
            ink = ink.Union(ink with { Min = ink.Min + new Vector2(0, offset * layout.Spec.FontSize) });
        FrameLoop.Current.Module<GlyphsAhead>().Add(this, item, toPixels, ink);
    }

    private protected override int Look() => HashCode.Combine(revision, Material, Gradient, LeastSize);

    internal override Rect Reach(Rect bounds, bool isRightToLeft)
    {
        if (Text.Length == 0)
            return bounds;

        var (layout, origin) = Place(bounds, isRightToLeft);
        var size = layout.Spec.FontSize;
        var ink = new Rect(origin, layout.Size).Inflate(size * (InkOverhang + (Material?.OutlineWidth ?? 0)));
        if (Material is { Shadow.A: > 0, ShadowOffset: var offset })
            ink = ink.Union(ink with { Min = ink.Min + new Vector2(0, offset * size) });
        return bounds.Union(ink);
    }

    private protected override void Paint(Painter painter)
    {
        if (Text.Length == 0)
            return;
        var (layout, origin) = Place(painter.Bounds, painter.IsRightToLeft);
        if (layout.Glyphs is not { } glyphs)
            return;

        var (canvas, size) = (painter.Canvas, layout.Spec.FontSize);
        if (Material is { Shadow.A: > 0 } shaded)
        {
            var paint = Outlined(painter, shaded.Shadow, shaded.OutlineWidth * size);
            canvas.DrawText(glyphs, origin.X, origin.Y + shaded.ShadowOffset * size, paint);
        }

        if (Material is { OutlineWidth: > 0 and var width, Outline: var outline })
            canvas.DrawText(glyphs, origin.X, origin.Y, Outlined(painter, outline, width * size));
        canvas.DrawText(glyphs, origin.X, origin.Y, FacePaint(painter, new Rect(origin, layout.Size)));
    }

    SKPaint Outlined(Painter painter, Color color, float width)
    {
        color = color.WithAlpha(color.A * Color.A);
        return width > 0 ? painter.Stroke(color, 2 * width) : painter.Fill(color);
    }

    SKPaint FacePaint(Painter painter, Rect area)
    {
        if (Gradient == CornerColors.White)
            return painter.Fill(Color);
        if (gradient.Shader is null || gradient.Colors != Gradient || gradient.Area != area)
            gradient = (Gradient, area, Gradient.ToShader(area));

        var paint = painter.Tinted(Color);
        paint.Shader = gradient.Shader;
        return paint;
    }

    /// <summary><see cref="LegibleSize"/> in this window.</summary>
    static float LeastSize => LegibleSize * Math.Max(Screen.Current.MarginShrink, 1);

    TextSpec SpecFor(bool mirrored)
    {
        var font = Font ?? Font.Load(Font.DefaultAddress);
        var inRightToLeftLocale = Locales.IsRightToLeft;
        if (shown.Text is null || shown.InRightToLeftLocale != inRightToLeftLocale)
        {
            var text = LocalDigits && inRightToLeftLocale ? Script.WithPersianDigits(Text) : Text;
            shown = (inRightToLeftLocale, text, Script.IsRightToLeft(text, inRightToLeftLocale));
        }

        return new TextSpec(
            shown.Text, font, Math.Max(AutoSize ? MaxFontSize ?? FontSize : FontSize, LeastSize),
            CharacterSpacing, shown.IsRightToLeft, mirrored ? 1 - Alignment.X : Alignment.X);
    }

    TextLayout Measured(TextSpec spec, float maxWidth)
    {
        if (natural?.Spec != spec)
            natural = new TextLayout(spec);
        if (!Wraps || natural.Size.X <= maxWidth + TextLayout.Slack)
            return natural;

        if (wrapped.Layout?.Spec != spec || wrapped.Width != maxWidth)
            wrapped = (maxWidth, new TextLayout(spec, maxWidth).Evened());
        return wrapped.Layout;
    }

    TextLayout Fitted(Vector2 room, bool mirrored)
    {
        var spec = SpecFor(mirrored);
        if (fitted.Layout is null || fitted.Spec != spec || fitted.Room != room || fitted.Least != LeastSize)
            fitted = (spec, room, LeastSize, FitInto(spec, new Vector2(Unbounded(room.X), Unbounded(room.Y))));
        return fitted.Layout;

        static float Unbounded(float length) => length > 0 ? length : float.PositiveInfinity;
    }

    TextLayout FitInto(TextSpec spec, Vector2 room)
    {
        var layout = Measured(spec, room.X);
        var smallest = AutoSize ? Math.Clamp(MinFontSize ?? spec.FontSize / 2, LeastSize, spec.FontSize) : spec.FontSize;
        while (Overflows(layout, room) && spec.FontSize > smallest)
        {
            spec = spec with { FontSize = Math.Max(spec.FontSize * ShrinkStep, smallest) };
            layout = new TextLayout(spec, Wraps ? room.X : float.PositiveInfinity);
        }

        if (!Overflows(layout, room))
            return layout;
        var lines = Wraps ? Math.Min(room.Y / layout.InkHeight, 1) * layout.LineCount : 1;
        return new TextLayout(spec, room.X, Math.Max((int)lines, 1));
    }

    static bool Overflows(TextLayout layout, Vector2 room) =>
        layout.Size.X > room.X + TextLayout.Slack || layout.InkHeight > room.Y || layout.BreaksWord;

    void Reread()
    {
        content = source?.Invoke() ?? content;
        Invalidate();
    }

    void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }

    void Invalidate()
    {
        revision++;
        (shown, fitted) = (default, default);
        if (Owner is { Fit: not Fit.None })
            Owner.InvalidateLayout();
    }

    /// <summary>Tells every label of a change of language, with one subscription for all.</summary>
    sealed class LiveLabels : EngineModule
    {
        public LiveLabels() => Locales.Changed += _ => All.ToList().ForEach(label => Log.Guard(label.Reread));

        public HashSet<Label> All { get; } = [];
    }
}
