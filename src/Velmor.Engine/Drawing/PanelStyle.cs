namespace Velmor.Engine;

/// <summary>The look of a <see cref="Panel"/>. Lengths are canvas units.</summary>
/// <param name="Fill">
/// The colour of the face; of its top edge when <see cref="FillBottom"/> makes it a gradient.
/// </param>
/// <param name="Radius">The corner radius; anything beyond half the shorter side makes a pill or a disc.</param>
public sealed record PanelStyle(Color Fill, float Radius = 0)
{
    public Color? FillBottom { get; init; }

    public Color Border { get; init; }
    public float BorderWidth { get; init; }

    /// <summary>The colour of the side wall that shows below the face, <see cref="Depth"/> high.</summary>
    public Color Edge { get; init; }

    public float Depth { get; init; }

    /// <summary>The colour of a highlight across the upper part of the face.</summary>
    public Color Gloss { get; init; }

    public Color Shadow { get; init; }
    public float ShadowBlur { get; init; }

    /// <summary>How far below the panel the shadow lies.</summary>
    public float ShadowOffset { get; init; }
}
