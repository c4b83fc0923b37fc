using System.IO.Enumeration;
using System.Numerics;

namespace Quorinhold.Pilot.Headless;

/// <summary>Something on the screen to look for or to touch. A plain string converts to a name.</summary>
public abstract record Target
{
    public static implicit operator Target(string name) => new NameTarget(name);

    public static implicit operator Target(Vector2 point) => new PointTarget(point);

    public static Target Text(string text) => new TextTarget(text);

    internal virtual bool IsShown => Objects().Any();

    /// <summary>The shown objects that the target stands for.</summary>
    internal abstract IEnumerable<SceneObject> Objects();

    /// <summary>The point at which a touch reaches the target now, if there is one.</summary>
    internal abstract Vector2? Reach();

    /// <summary>Scrolls the target into view, if it is a row of a list.</summary>
    internal virtual void Reveal() { }

    /// <summary>Where the target is, whether or not it reacts to a touch.</summary>
    internal virtual Vector2? Locate() => Reach();
}

/// <summary>A point of the canvas.</summary>
sealed record PointTarget(Vector2 Point) : Target
{
    public override string ToString() => $"{Point.X} {Point.Y}";

    internal override IEnumerable<SceneObject> Objects() => Inspector.Current.HitTest(Point) is { } hit ? [hit] : [];

    internal override Vector2? Reach() => Point;
}

/// <summary>Any text that contains this one; for a touch, the control that shows it.</summary>
sealed record TextTarget(string Part) : Target
{
    public override string ToString() => $"\"{Part}\"";

    internal override IEnumerable<SceneObject> Objects() => Matches().Select(text => text.Object);

    internal override Vector2? Reach()
    {
        var controls = Inspector.Current.Controls();
        return Matches()
            .Select(text => controls.LastOrDefault(control => control.Object == NearestControl(text.Object)))
            .FirstOrDefault(control => control is not null)?.Point;
    }

    internal override Vector2? Locate() => Matches().FirstOrDefault()?.Point;

    static SceneObject? NearestControl(SceneObject label) => (label.GetAbove<ITapHandler>() as Component)?.Owner;

    /// <summary>Whole texts first, then from front to back.</summary>
    IEnumerable<Sighting> Matches() =>
        Inspector.Current.Texts().Where(text => text.Text.Contains(Part)).Reverse().OrderBy(text => text.Text != Part);
}

/// <summary>
/// An object by name, or a loaded scene. "Shop/Close" is a Close anywhere below a Shop, and * stands for any letters.
/// </summary>
sealed record NameTarget(string Path) : Target
{
    internal override bool IsShown => Stage.IsLoaded(Path) || base.IsShown;

    public override string ToString() => Path;

    internal override IEnumerable<SceneObject> Objects() =>
        Stage.Objects().Where(item => IsMatch(item, Path) && item.IsShown);

    internal override Vector2? Reach() =>
        Inspector.Current.Controls().LastOrDefault(control => IsMatch(control.Object, Path))?.Point;

    internal override void Reveal()
    {
        if (Objects().FirstOrDefault() is { } row)
            row.Parent?.GetAbove<ScrollView>()?.Reveal(row);
    }

    internal override Vector2? Locate() => Reach() ?? Objects().LastOrDefault()?.WorldBounds.Center;

    // A name may hold slashes of its own, so each slash is only tried as the end of an ancestor's part.
    static bool IsMatch(SceneObject item, ReadOnlySpan<char> path)
    {
        if (HasName(item, path))
            return true;

        for (var slash = path.LastIndexOf('/'); slash > 0; slash = path[..slash].LastIndexOf('/'))
        {
            if (HasName(item, path[(slash + 1)..]) && IsBelowMatch(item, path[..slash]))
                return true;
        }

        return false;
    }

    static bool IsBelowMatch(SceneObject item, ReadOnlySpan<char> path) =>
        item.Parent is { } parent && (IsMatch(parent, path) || IsBelowMatch(parent, path));

    static bool HasName(SceneObject item, ReadOnlySpan<char> pattern) =>
        FileSystemName.MatchesSimpleExpression(pattern, item.Name, ignoreCase: false);
}
