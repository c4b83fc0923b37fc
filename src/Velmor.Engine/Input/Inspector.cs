using System.Numerics;

namespace Velmor.Engine;

/// <summary>Something on the screen: its name, the text it shows and a world point on it.</summary>
public sealed record Sighting(SceneObject Object, string Name, string Text, Vector2 Point);

/// <summary>How much the engine is keeping for later. Routines count as waits.</summary>
public readonly record struct PendingWork(int Waits, int Tweens, int Listeners);

/// <summary>Describes the screen as a player meets it, for tests and tools. Lists run from back to front.</summary>
public sealed class Inspector : EngineModule
{
    /// <summary>Where a control is tried, as fractions of it: a card in a fan shows only its edge.</summary>
    static readonly Vector2[] Probes =
    [
        .. from y in new[] { 0.5f, 0.25f, 0.75f, 0.08f, 0.92f }
        from x in new[] { 0.5f, 0.25f, 0.75f, 0.12f, 0.88f, 0.04f, 0.96f }
        select new Vector2(x, y),
    ];

    public static Inspector Current => FrameLoop.Current.Module<Inspector>();

    static DisplayList DisplayList => FrameLoop.Current.Module<DisplayList>();

    /// <summary>The views that are showing or shown; the text is the category.</summary>
    public IReadOnlyList<Sighting> Views() =>
    [
        .. from item in DisplayList.Collect().ToArray()
        let view = item.Object.Get<View>()
        where view is { IsVisible: true }
        select new Sighting(item.Object, view.ViewName, view.Category, item.WorldBounds.Center),
    ];

    /// <summary>The texts that are drawn, whether or not something covers them.</summary>
    public IReadOnlyList<Sighting> Texts() =>
    [
        .. from item in DisplayList.Collect().ToArray()
        where item.Opacity > 0 && DisplayList.Clips[item.Clip].Visible.Overlaps(item.WorldBounds)
        from label in item.Object.Graphics.OfType<Label>()
        where label is { Enabled: true, Text.Length: > 0, Color.A: > 0 }
        select new Sighting(item.Object, item.Object.Name, label.Text, item.WorldBounds.Center),
    ];

    /// <summary>The objects that would react to a tap or a drag now, each with a point that reaches it.</summary>
    public IReadOnlyList<Sighting> Controls()
    {
        var placed = DisplayList.Collect().ToArray();
        var controls = new List<Sighting>();
        foreach (var item in placed.Where(item => IsControl(item.Object)))
        {
            var reaching = Probes.Select(probe => Vector2.Transform(item.Frame.Bounds.At(probe), item.World))
                .Where(point => Reaches(DisplayList.HitTest(placed, point), item.Object));
            controls.AddRange(reaching.Take(1)
                .Select(point => new Sighting(item.Object, item.Object.Name, CaptionOf(item.Object) ?? "", point)));
        }

        return controls;
    }

    public PendingWork Pending() => new(
        FrameLoop.Current.Scheduler.Count,
        TweenRunner.Current.Count,
        FrameLoop.Current.Module<Signals>().ListenerCount + Locales.ListenerCount);

    public SceneObject? HitTest(Vector2 point) => DisplayList.HitTest(point);

    /// <summary>
    /// Scrolls the frontmost list that holds a shown object of this name until the object is in view.
    /// </summary>
    /// <returns>Whether there was such an object.</returns>
    public bool Reveal(string name)
    {
        foreach (var item in Enumerable.Reverse(DisplayList.Collect().ToArray()))
        {
            if (item.Object.Get<ScrollView>() is { } list
                && ShownBelow(item.Object).FirstOrDefault(below => below.Name == name) is { } found)
            {
                list.Reveal(found);
                return true;
            }
        }

        return false;
    }

    static bool IsControl(SceneObject item) =>
        (item.Handler<ITapHandler>() is not null || item.Handler<IDragHandler>() is not null) && item.IsInteractable;

    static bool Reaches(SceneObject? hit, SceneObject control) => control.Handler<ITapHandler>() is not null
        ? hit.Receiver<ITapHandler>() == control
        : hit.Receiver<IDragHandler>() == control;

    static string? CaptionOf(SceneObject control) => ShownBelow(control)
        .SelectMany(item => item.Graphics.OfType<Label>())
        .FirstOrDefault(label => label is { Enabled: true, Text.Length: > 0 })?.Text;

    static IEnumerable<SceneObject> ShownBelow(SceneObject item) =>
        item is { Active: true, Visible: true } ? item.Children.SelectMany(ShownBelow).Prepend(item) : [];
}
