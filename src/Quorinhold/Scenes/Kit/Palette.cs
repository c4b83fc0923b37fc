namespace Quorinhold.Scenes.Kit;

/// <summary>The game's colours: teal felt, saffron and ivory, with the accents of tile-work.</summary>
static class Palette
{
    public static readonly Color FeltDeep = Color.Hex("#0B3B3C");
    public static readonly Color Felt = Color.Hex("#0F5557");
    public static readonly Color FeltLight = Color.Hex("#17807E");
    public static readonly Color Saffron = Color.Hex("#F5B52E");
    public static readonly Color SaffronDeep = Color.Hex("#D98E12");
    public static readonly Color Ivory = Color.Hex("#FFF6E0");
    public static readonly Color Pomegranate = Color.Hex("#C8372D");
    public static readonly Color Lapis = Color.Hex("#23458F");
    public static readonly Color Turquoise = Color.Hex("#2EC4B6");
    public static readonly Color Ink = Color.Hex("#1D2426");

    /// <summary>Text of second rank on felt.</summary>
    public static readonly Color Mist = Color.Hex("#A9D8D2");

    /// <summary>The darkest teal: wells, outlines and the dimmer.</summary>
    public static readonly Color Night = Color.Hex("#04191A");
}
