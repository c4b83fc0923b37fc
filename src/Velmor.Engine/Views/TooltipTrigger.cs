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

    /// <summary>Told the pivot that the tooltip takes when it goes to the other side of its trigger.</summary>
    public Action<SceneObject, Vector2>? Turned { get; init; }
}

/// <summary>
/// Shows one tooltip at a time beside its object, kept inside the canvas. A press elsewhere hides it. A tooltip that
/// would cover other controls or texts on its side goes to the other side of its trigger when it covers less there.
/// </summary>
public sealed class TooltipTrigger : Component
{
    const float ScreenMargin = 20;

    TooltipTemplate? shownTemplate;
    Vector2 measured;
    bool turned;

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
        (measured, turned) = (default, false);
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
        var (pivot, other) = (template.Pivot, Opposite(template.Pivot));
        if (size != measured)
        {
            measured = size;
            var wasTurned = turned;
            turned = Covered(tooltip, Centre(other)) < Covered(tooltip, Centre(pivot));
            if (turned != wasTurned)
                template.Turned?.Invoke(tooltip, turned ? other : pivot);
        }

        tooltip.WorldPosition = Centre(turned ? other : pivot);

        Vector2 Centre(Vector2 side)
        {
            var away = Vector2.One - 2 * side;
            var centre = Owner.WorldBounds.At(Vector2.One - side) + away * (size / 2 + new Vector2(template.Gap));
            var margin = size / 2 + new Vector2(ScreenMargin);
            return Vector2.Min(Vector2.Max(centre, margin), Screen.CanvasSize - margin);
        }
    }

    /// <summary>Above turns to below; a tooltip beside its trigger turns to the other side.</summary>
    static Vector2 Opposite(Vector2 pivot) => pivot.Y != 0.5f ? pivot with { Y = 1 - pivot.Y } : pivot with { X = 1 - pivot.X };

    /// <summary>How much of other controls and texts a tooltip there would cover.</summary>
    float Covered(SceneObject tooltip, Vector2 centre)
    {
        var area = new Rect(centre - tooltip.Size / 2, tooltip.Size);

        // What the tooltip hides already is what matters most.
        tooltip.Visible = false;
        var inspector = Inspector.Current;
        IEnumerable<Sighting> things =
            [.. inspector.Controls().Where(control => control.Object.Handler<ITapHandler>() is not null), .. inspector.Texts()];
        tooltip.Visible = true;
        return things
            .Select(thing => thing.Object)
            .Where(thing => !Owner.IsWithin(thing) && !thing.IsWithin(tooltip) && !thing.IsWithin(Owner))
            .Distinct()
            .Select(thing => thing.WorldBounds.Intersect(area))
            .Sum(covered => covered.IsEmpty ? 0 : covered.Width * covered.Height);
    }
}
