using System.Numerics;

namespace Velmor.Engine;

/// <summary>Builds a tooltip and says how it lies against its trigger.</summary>
/// <param name="Build">Fills a new, empty object, given the trigger's texts.</param>
/// <param name="Pivot">The point of the tooltip that touches the opposite point of the trigger's rectangle.</param>
public sealed record TooltipTemplate(Action<SceneObject, IReadOnlyList<string>> Build, Vector2 Pivot)
{
    public float Gap { get; init; } = 16;

    /// <summary>How long the tooltip stays if nobody presses anywhere.</summary>
    public float? Seconds { get; init; }
}

/// <summary>
/// Shows one tooltip at a time beside its object, kept inside the canvas. A press elsewhere hides it.
/// </summary>
public sealed class TooltipTrigger : Component
{
    const float ScreenMargin = 20;

    TooltipTemplate? shownTemplate;

    /// <summary>Finds the template of a tooltip name.</summary>
    public Func<string, TooltipTemplate?> Templates { get; set; } = _ => null;

    public string TooltipName { get; set; } = "";

    public List<string> Texts { get; set; } = [];

    /// <summary>The tooltip that is shown; rows may be added to it.</summary>
    public SceneObject? Tooltip { get => field.OrAbsent(); private set; }

    /// <exception cref="KeyNotFoundException">There is no template for <see cref="TooltipName"/>.</exception>
    public void ShowTooltip()
    {
        HideTooltip();
        shownTemplate = Templates(TooltipName)
                        ?? throw new KeyNotFoundException($"There is no tooltip '{TooltipName}'.");

        var tooltip = Tooltip = new SceneObject(TooltipName, Owner) { IgnoresLayout = true };
        Stage.Assemble(() => shownTemplate.Build(tooltip, Texts));
        var view = tooltip.Add<View>();
        view.AutoHideSeconds = shownTemplate.Seconds;
        view.Hidden += tooltip.Destroy;
        view.Show();
        Place(tooltip, shownTemplate);
    }

    public void HideTooltip()
    {
        Tooltip?.Get<View>()?.Hide();
        Tooltip = null;
    }

    protected override void OnEnable() => Input.Current.Pressed += HideUnlessInside;

    protected override void OnDisable()
    {
        Input.Current.Pressed -= HideUnlessInside;
        HideTooltip();
    }

    // Rows that arrive late change the tooltip's size.
    protected override void OnUpdate()
    {
        if (Tooltip is { } tooltip)
            Place(tooltip, shownTemplate!);
    }

    void HideUnlessInside(SceneObject? hit)
    {
        if (Tooltip is { } tooltip && hit?.IsWithin(tooltip) != true)
            HideTooltip();
    }

    void Place(SceneObject tooltip, TooltipTemplate template)
    {
        var size = tooltip.Size;
        var away = Vector2.One - 2 * template.Pivot;
        var centre = Owner.WorldBounds.At(Vector2.One - template.Pivot) + away * (size / 2 + new Vector2(template.Gap));
        var margin = size / 2 + new Vector2(ScreenMargin);
        tooltip.WorldPosition = Vector2.Min(Vector2.Max(centre, margin), Screen.CanvasSize - margin);
    }
}
