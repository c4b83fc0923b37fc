using System.Globalization;
using System.Numerics;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace Velmor.Engine;

/// <summary>Everything but the room that decides how a text is laid out.</summary>
/// <param name="Alignment">Where shorter lines lie: 0 at the left, 1 at the right.</param>
readonly record struct TextSpec(
    string Text, Font Font, float FontSize, float CharacterSpacing, bool IsRightToLeft, float Alignment);

/// <summary>A text shaped, ordered and broken into lines, with its top left at the origin.</summary>
sealed class TextLayout
{
    /// <summary>The font's own line height leaves more air than a game wants.</summary>
    const float LineHeight = 0.88f;

    /// <summary>The font is centred on Persian letters; Latin letters and digits sit higher by this much.</summary>
    const float LatinDrop = 0.09f;

    /// <summary>By how many font sizes an evened line may exceed the average, so that it can end on a word.</summary>
    const float EvenLeeway = 2.5f;

    readonly TextBlock block;
    readonly float drop;

    public TextLayout(TextSpec spec, float maxWidth = float.PositiveInfinity, int? maxLines = null)
    {
        Spec = spec;
        block = new TextBlock
        {
            FontMapper = spec.Font.Mapper,
            BaseDirection = spec.IsRightToLeft ? TextDirection.RTL : TextDirection.LTR,
            Alignment = TextAlignment.Left,
            MaxWidth = float.IsFinite(maxWidth) ? Math.Max(maxWidth, spec.FontSize) + Slack : null,
            MaxLines = maxLines,
        };
        AddText(spec.Text, new Style
        {
            FontSize = spec.FontSize, LineHeight = LineHeight,
            LetterSpacing = spec.CharacterSpacing * spec.FontSize / 100,
        });
        Size = new Vector2(block.MeasuredWidth, block.MeasuredHeight);
        drop = Script.HasRightToLeftLetters(spec.Text) ? 0 : LatinDrop * spec.FontSize;
    }

    /// <summary>
    /// Shapes, orders and breaks a sample on another thread, at launch. The first text that a run laid out took 10 to
    /// 17 ms of its frame, whatever its font, for the code and the tables of characters that every text shares. The
    /// sample is shaped in a face of the system's, so that nothing of the game's fonts is touched from that thread.
    /// </summary>
    /// <param name="face">
    /// One that lasts for the run: the library keeps a shaper for each face that it has shaped. A system without fonts
    /// gives a face without glyphs, which the library cannot shape, and then nothing is readied.
    /// </param>
    public static Task WarmUp(SKTypeface face) => face.GlyphCount == 0 ? Task.CompletedTask : Task.Run(() =>
    {
        const string Sample = "بازی با دوستان: Level 12، ۳۴ سکه و 56 coins!";
        var sample = new TextBlock { FontMapper = new OneFace(face), BaseDirection = TextDirection.RTL, MaxWidth = 200 };
        var elements = StringInfo.GetTextElementEnumerator(Sample);
        while (elements.MoveNext())
        {
        }

        sample.AddText(Sample, new Style { FontSize = 30, LineHeight = LineHeight });
        _ = sample.Lines.Count;
    });

    /// <summary>
    /// By how much a text may exceed its room: rounding must not wrap a text that was measured to fit.
    /// </summary>
    public static float Slack => 0.5f;

    public TextSpec Spec { get; }
    public Vector2 Size { get; }
    public int LineCount => block.LineCount;

    /// <summary>The stretches of one typeface and direction.</summary>
    public IReadOnlyList<FontRun> Runs => block.FontRuns;

    /// <summary>The height without the air above the first line and below the last.</summary>
    public float InkHeight => Size.Y - 0.25f * Spec.FontSize;

    /// <summary>Whether the text was cut short, and ends in an ellipsis.</summary>
    public bool IsCut => block.Truncated;

    /// <summary>Whether some line had to end in the middle of a word.</summary>
    public bool BreaksWord => block.Lines.SkipLast(1).Any(line =>
        line.Runs.MaxBy(run => run.End) is { Length: > 0 } last
        && last.CodePoints[last.Length - 1] is var end and <= char.MaxValue && char.IsLetterOrDigit((char)end));

    /// <summary>The glyphs, ready to draw; null when there are none.</summary>
    public SKTextBlob? Glyphs => field ??= BuildGlyphs();

    /// <summary>
    /// A centred text whose last line would be a stray word, broken into as many lines of more equal length.
    /// </summary>
    public TextLayout Evened()
    {
        if (Spec.Alignment != 0.5f || LineCount < 2 || block.Lines[^1].Width > Size.X / 2)
            return this;

        var evened = new TextLayout(Spec, block.Lines.Average(line => line.Width) + EvenLeeway * Spec.FontSize);
        return evened.LineCount == LineCount && evened.Size.X < Size.X && !evened.BreaksWord ? evened : this;
    }

    /// <summary>The x of the caret that stands before a code point of a single line.</summary>
    public float CaretX(int codePoint) =>
        LineCount == 0 ? 0 : block.GetCaretInfo(new CaretPosition(codePoint)).CaretXCoord + ShiftOf(block.Lines[0]);

    /// <summary>The code point of a single line before which a click at <paramref name="x"/> puts the caret.</summary>
    public int CaretAt(float x) =>
        LineCount == 0 ? 0 : block.HitTestLine(0, x - ShiftOf(block.Lines[0])).ClosestCodePointIndex;

    void AddText(string text, Style style)
    {
        var added = 0;
        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var (at, next) = (elements.ElementIndex, elements.ElementIndex + elements.GetTextElement().Length);
            Rune.DecodeFromUtf16(text.AsSpan(at), out var first, out _);
            if (Spec.Font.FallbackFor(first) is not { } family)
                continue;

            block.AddText(text[added..at], style);
            block.AddText(text[at..next], style.Modify(fontFamily: family));
            added = next;
        }

        block.AddText(text[added..], style);
    }

    float ShiftOf(TextLine line)
    {
        var left = line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace)
            .Select(run => run.XCoord).DefaultIfEmpty().Min();
        return (Size.X - line.Width) * Spec.Alignment - left;
    }

    SKTextBlob? BuildGlyphs()
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var line in block.Lines)
        {
            var shift = new SKPoint(ShiftOf(line), drop);
            foreach (var run in line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace))
            {
                using var font = new SKFont(run.Typeface, Spec.FontSize);
                (font.Subpixel, font.Hinting, font.Edging) = (true, SKFontHinting.None, SKFontEdging.Antialias);
                SKPoint[] positions = [.. run.GlyphPositions.Select(position => position + shift)];
                builder.AddPositionedRun(run.Glyphs.AsSpan(), font, positions);
            }
        }

        return builder.Build();
    }
}

/// <summary>One typeface for every style.</summary>
sealed class OneFace(SKTypeface typeface) : FontMapper
{
    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => typeface;
}
