namespace Quorinhold.Scenes.Kit;

/// <summary>
/// A rank of text. Vary one with <c>with</c>, or on the label with <c>Tinted</c> and <c>FontSized</c>.
/// </summary>
sealed record TextStyle(string FontAddress, float Size, Color Color, TextMaterial? Finish = null)
{
    const string Medium = "fonts/Vazirmatn-Medium";
    const string Bold = "fonts/Vazirmatn-Bold";
    const string Black = "fonts/Vazirmatn-Black";

    static readonly TextMaterial Shaded = new() { Shadow = Palette.Night.WithAlpha(0.6f), ShadowOffset = 0.06f };

    static readonly TextMaterial Outlined = new()
    {
        Outline = Palette.Night, OutlineWidth = 0.07f, Shadow = Palette.Night, ShadowOffset = 0.07f,
    };

    /// <summary>Large saffron letters with an outline, legible over any picture.</summary>
    public static readonly TextStyle Display = new(Black, 104, Palette.Saffron, Outlined);

    public static readonly TextStyle Title = new(Black, 64, Palette.Ivory, Shaded);
    public static readonly TextStyle Heading = new(Bold, 50, Palette.Ivory, Shaded);
    public static readonly TextStyle Body = new(Medium, 44, Palette.Ivory);
    public static readonly TextStyle Small = new(Medium, 36, Palette.Mist);
    public static readonly TextStyle Number = new(Black, 48, Palette.Ivory, Shaded);

    /// <summary>For paper and gold surfaces.</summary>
    public static readonly TextStyle Ink = new(Bold, 44, Palette.Ink);

    /// <summary>Outlined, for names and numbers that lie straight on a table or a picture.</summary>
    public static readonly TextStyle Overlay = new(Bold, 40, Palette.Ivory, Outlined);

    public Label NewLabel() => new()
    {
        Font = Font.Load(FontAddress), FontSize = Size, Color = Color, Material = Finish, LocalDigits = true,
    };
}
