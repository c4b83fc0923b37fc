using static Quorinhold.Scenes.Kit.Palette;

namespace Quorinhold.Scenes.Kit;

/// <summary>The panel looks. All but <see cref="Paper"/> and <see cref="Gold"/> carry ivory text.</summary>
static class Surface
{
    /// <summary>A radius that makes any panel a pill or a disc.</summary>
    public const float Round = 999;

    /// <summary>A raised teal card: list rows, shop items, sections.</summary>
    public static readonly PanelStyle Card = new(FeltLight.Darker(0.06f), 36)
    {
        FillBottom = Color.Lerp(Felt, FeltLight, 0.35f),
        Border = Turquoise.WithAlpha(0.35f), BorderWidth = 3,
        Edge = FeltDeep.Darker(0.35f), Depth = 8,
    };

    /// <summary>A card that stands out from its neighbours: the player's own row, the best offer.</summary>
    public static readonly PanelStyle Featured = Card with
    {
        Fill = Lapis.Lighter(0.12f), FillBottom = Lapis.Darker(0.1f), Border = Saffron, BorderWidth = 4,
        Edge = Lapis.Darker(0.6f),
    };

    /// <summary>A sunken dark area that holds other things.</summary>
    public static readonly PanelStyle Well = new(Night.WithAlpha(0.42f), 32);

    /// <summary>A dark capsule for a number or a short text over any background.</summary>
    public static readonly PanelStyle Pill = new(Night.WithAlpha(0.66f), Round)
    {
        Border = Turquoise.WithAlpha(0.3f), BorderWidth = 3,
    };

    /// <summary>An ivory card, for ink text and suit marks.</summary>
    public static readonly PanelStyle Paper = new(Ivory, 32) { Edge = Color.Hex("#C9B381"), Depth = 8 };

    /// <summary>A saffron plate, for ink text.</summary>
    public static readonly PanelStyle Gold = Tone.Primary.Panel;

    public static readonly PanelStyle Window = new(Color.Lerp(Felt, FeltLight, 0.3f), 56)
    {
        FillBottom = Color.Lerp(FeltDeep, Felt, 0.4f),
        Border = Saffron, BorderWidth = 6,
        Edge = SaffronDeep.Darker(0.4f), Depth = 12,
    };

    /// <summary>A bar from edge to edge of the screen.</summary>
    public static readonly PanelStyle Band = new(Felt) { Edge = SaffronDeep, Depth = 6 };

    public static readonly PanelStyle Plaque = Tone.Calm.Panel with
    {
        Radius = Round, Border = Saffron, BorderWidth = 6, Edge = SaffronDeep.Darker(0.4f), Depth = 8, Gloss = default,
    };

    public static readonly PanelStyle Bubble = new(Night.WithAlpha(0.96f), 32)
    {
        Border = Saffron, BorderWidth = 3,
        Shadow = Color.Black.WithAlpha(0.4f), ShadowBlur = 24, ShadowOffset = 8,
    };

    /// <summary>The frame around what is selected.</summary>
    public static readonly PanelStyle Selection = new(Color.Clear, 40) { Border = Saffron, BorderWidth = 8 };
}
