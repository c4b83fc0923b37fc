using System.Text;
using System.Text.Json;
using SkiaSharp;
using Topten.RichTextKit;

namespace Velmor.Engine;

/// <summary>
/// A typeface in one weight. Pictographs come from the font at <see cref="SymbolsAddress"/>, emoji that it lacks from
/// the colour font at <see cref="EmojiAddress"/>, and other characters that it lacks from the system's fonts.
/// </summary>
public sealed class Font : IAsset<Font>
{
    /// <summary>The font of labels that name none.</summary>
    public const string DefaultAddress = "fonts/Vazirmatn-Medium";

    /// <summary>The optional font of pictographs, which a system may have no font for.</summary>
    public const string SymbolsAddress = "fonts/Symbols";

    /// <summary>The optional colour font of emoji, such as a player may type into a name.</summary>
    public const string EmojiAddress = "fonts/NotoColorEmoji";

    readonly SKTypeface typeface;

    /// <summary>The font that draws each character met so far that does not begin with an ASCII one.</summary>
    readonly Dictionary<int, string?> fallbacks = [];

    Font(string name, SKTypeface typeface)
    {
        this.typeface = typeface;
        Name = name;
        Material = new TextMaterial(name);
        Mapper = new Faces(typeface);
    }

    public string Name { get; }

    /// <summary>The plain material of this font: no outline and no shadow.</summary>
    public TextMaterial Material { get; }

    internal FontMapper Mapper { get; }

    /// <inheritdoc cref="Assets.Load{T}(string)"/>
    public static Font Load(string address) => Assets.Load<Font>(address);

    public static Font FromFile(string address, string path) => Decode(address, File.ReadAllBytes(path));

    /// <exception cref="InvalidDataException">The bytes are not a font file.</exception>
    public static Font Decode(string name, byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        return new Font(name, SKTypeface.FromData(data) ?? throw new InvalidDataException($"'{name}' is not a font."));
    }

    /// <summary>Whether a character is one of the pictographs, all of which lie beyond the basic plane.</summary>
    internal static bool IsSymbol(Rune character)
    {
        if (character.IsBmp || !Assets.Exists(SymbolsAddress))
            return false;

        using var symbols = new SKFont(Load(SymbolsAddress).typeface);
        return symbols.ContainsGlyph(character.Value);
    }

    /// <summary>
    /// The font that draws a character sequence that begins with a character which this font lacks, if one of the
    /// game's own fonts has it: the whole sequence, so that an emoji's modifiers and joiners stay with it.
    /// </summary>
    internal string? FallbackFor(Rune first)
    {
        if (first.Value < 0x80)
            return null;
        if (!fallbacks.TryGetValue(first.Value, out var family))
            fallbacks[first.Value] = family = FindFallback(first);
        return family;
    }

    string? FindFallback(Rune first)
    {
        if (IsSymbol(first))
            return SymbolsAddress;
        if (!Assets.Exists(EmojiAddress) || Has(typeface, first))
            return null;
        return Has(Load(EmojiAddress).typeface, first) ? EmojiAddress : null;

        static bool Has(SKTypeface face, Rune character)
        {
            using var font = new SKFont(face);
            return font.ContainsGlyph(character.Value);
        }
    }

    sealed class Faces(SKTypeface typeface) : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => style.FontFamily switch
        {
            SymbolsAddress or EmojiAddress => Load(style.FontFamily).typeface,
            _ => typeface,
        };
    }
}

/// <summary>The finish of a text. Lengths are fractions of the font size.</summary>
/// <param name="FontName">The font that the finish was made for, if for one in particular.</param>
public sealed record TextMaterial(string? FontName = null) : IAsset<TextMaterial>
{
    public Color Outline { get; init; }
    public float OutlineWidth { get; init; }
    public Color Shadow { get; init; }
    public float ShadowOffset { get; init; }

    public static TextMaterial FromFile(string address, string path) =>
        JsonSerializer.Deserialize<TextMaterial>(File.ReadAllBytes(path), Assets.JsonFormat)
        ?? throw new InvalidDataException("It is empty.");
}

/// <summary>The colours at the four corners of a text, blended across it.</summary>
public readonly record struct CornerColors(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    public static readonly CornerColors White = new(Color.White, Color.White);

    public CornerColors(Color top, Color bottom) : this(top, top, bottom, bottom) { }

    internal SKShader ToShader(Rect area)
    {
        using var corners = new SKBitmap(2, 2);
        corners.Pixels = [TopLeft.ToSkia(), TopRight.ToSkia(), BottomLeft.ToSkia(), BottomRight.ToSkia()];
        var centresOnCorners = SKMatrix.CreateScaleTranslation(
            area.Width, area.Height, area.Left - area.Width / 2, area.Top - area.Height / 2);
        return corners.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear), centresOnCorners);
    }
}
