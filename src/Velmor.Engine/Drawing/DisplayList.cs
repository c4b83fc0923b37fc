using System.Numerics;
using System.Runtime.InteropServices;

namespace Velmor.Engine;

/// <summary>A shown object with everything that it inherits resolved.</summary>
/// <param name="Clip">The index of the innermost mask in <see cref="DisplayList.Clips"/>; 0 is the canvas.</param>
readonly record struct Placed(
    SceneObject Object, Matrix3x2 World, Frame Frame, float Opacity, int Order, int Clip, bool BlocksInput)
{
    public Rect WorldBounds => Frame.Bounds.Transform(World);

    public bool IsDrawn => Object.Graphics.Length > 0 && Opacity > 0;
}

/// <summary>A mask in world space: its own shape, and what is left of it inside the masks around it.</summary>
readonly record struct Clip(Rect Shape, float Radius, Rect Visible, int Outer);

/// <summary>Flattens the scenes into the back-to-front list that drawing, hit testing and inspection share.</summary>
sealed class DisplayList : EngineModule
{
    /// <summary>How far shadows and badges may reach beyond a list row that has scrolled out of view.</summary>
    const float CullMargin = 48;

    readonly List<Placed> entries = [];

    /// <summary>The shown objects in the order of the tree, before they are put in the order of drawing.</summary>
    readonly List<Placed> visited = [];

    readonly List<Clip> clips = [];
    readonly List<long> sortKeys = [];

    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>How many times the list has been collected: it tells whether <see cref="Collected"/> is the latest.</summary>
    public int Collections { get; private set; }

    /// <summary>The objects of the last collection, which stand until the scenes change.</summary>
    public ReadOnlySpan<Placed> Collected => CollectionsMarshal.AsSpan(entries);

    /// <summary>The shown objects, back to front. The span is valid until the next call.</summary>
    public ReadOnlySpan<Placed> Collect()
    {
        Collections++;
        entries.Clear();
        visited.Clear();
        sortKeys.Clear();
        clips.Clear();
        clips.Add(new Clip(Screen.Current.Bounds, 0, Screen.Current.Bounds, 0));

        var canvas = new Placed(null!, Matrix3x2.Identity, Frame.Canvas, 1, 0, 0, true);
        foreach (var scene in FrameLoop.Current.Scenes.All)
        {
            foreach (var root in scene.RootList)
                Visit(root, canvas);
        }

        // The keys alone are sorted, and each object copied once to its place: sorting the objects themselves moves
        // their matrices and frames many times over.
        var keys = CollectionsMarshal.AsSpan(sortKeys);
        keys.Sort();
        var inTree = CollectionsMarshal.AsSpan(visited);
        foreach (var key in keys)
            entries.Add(inTree[(int)key]);
        return CollectionsMarshal.AsSpan(entries);
    }

    /// <summary>The frontmost object whose enabled hit area holds the point.</summary>
    public SceneObject? HitTest(Vector2 point) => HitTest(Collect(), point);

    public SceneObject? HitTest(ReadOnlySpan<Placed> placed, Vector2 point)
    {
        for (var i = placed.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref placed[i];
            if (item is { BlocksInput: true, Object.HitArea: { Enabled: true } area }
                && clips[item.Clip].Visible.Contains(point)
                && Matrix3x2.Invert(item.World, out var toLocal)
                && item.Frame.Bounds.Inflate(area.Margin).Contains(Vector2.Transform(point, toLocal)))
                return item.Object;
        }

        return null;
    }

    void Visit(SceneObject item, in Placed parent)
    {
        if (!item.Active || !item.Visible)
            return;

        var frame = item.Resolve(parent.Frame, out var local);
        var placed = new Placed(
            item, local * parent.World, frame, parent.Opacity * item.Opacity, item.Order ?? parent.Order,
            item.Order is null ? parent.Clip : 0, parent.BlocksInput && item.BlocksInput);
        if (placed.Clip != 0 && item.IsLaidOut
                             && !clips[placed.Clip].Visible.Inflate(CullMargin).Overlaps(placed.WorldBounds))
            return;

        // The lower half of the key is the place in the tree, which keeps the order of the tree within a layer.
        sortKeys.Add(((long)placed.Order << 32) + visited.Count);
        visited.Add(placed);

        if (item.Mask is { Enabled: true } mask)
        {
            var shape = placed.WorldBounds;
            var radius = mask.Radius * Math.Abs(placed.World.M11);
            clips.Add(new Clip(shape, radius, shape.Intersect(clips[placed.Clip].Visible), placed.Clip));
            placed = placed with { Clip = clips.Count - 1 };
        }

        for (var i = 0; i < item.Children.Count; i++)
            Visit(item.Children[i], placed);
    }
}
