namespace Quorinhold.Scenes.Kit;

/// <summary>The colours of a button, which say how much it matters.</summary>
sealed record Tone(PanelStyle Panel, Color Ink, TextMaterial? Finish)
{
    /// <summary>Saffron: the one thing that the player most likely wants here.</summary>
    public static readonly Tone Primary = Raised(Palette.Saffron.Lighter(0.18f), Color.Hex("#EBA11C")) with
    {
        Ink = Color.Hex("#4A2A04"), Finish = null,
    };

    /// <summary>Turquoise.</summary>
    public static readonly Tone Secondary = Raised(Palette.Turquoise.Darker(0.04f), Color.Hex("#16938C"));

    /// <summary>Pomegranate: leaving, closing, giving up.</summary>
    public static readonly Tone Danger = Raised(Color.Hex("#E2544A"), Palette.Pomegranate.Darker(0.08f));

    /// <summary>Lapis: side errands.</summary>
    public static readonly Tone Calm = Raised(Color.Hex("#3862BD"), Palette.Lapis);

    /// <summary>Felt: navigation that should not draw the eye.</summary>
    public static readonly Tone Quiet = Raised(Palette.FeltLight.Lighter(0.05f), Color.Hex("#126567"));

    static Tone Raised(Color top, Color bottom) => new(
        new PanelStyle(top, 40)
        {
            FillBottom = bottom,
            Border = top.Lighter(0.45f).WithAlpha(0.55f), BorderWidth = 3,
            Edge = bottom.Darker(0.42f), Depth = 10,
            Gloss = Color.White.WithAlpha(0.13f),
        },
        Color.White,
        new TextMaterial { Shadow = bottom.Darker(0.55f).WithAlpha(0.75f), ShadowOffset = 0.06f });
}
