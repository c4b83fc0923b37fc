using SkiaSharp;

namespace Velmor.Engine;

/// <summary>
/// The parts of a kept picture that no longer show the scene: wherever a shown object has changed its look, place,
/// clip or place in the drawing order, both where it was and where it is now.
/// </summary>
sealed class Damage
{
    /// <summary>More separate areas than this are joined, the two that join with the least waste first.</summary>
    const int MostAreas = 6;

    /// <summary>Past this share of the surface, one pass over all of it is cheaper than several over its parts.</summary>
    const float WholeShare = 0.6f;

    readonly List<SKRectI> areas = [];
    Dictionary<SceneObject, Drawn> kept = [];
    Dictionary<SceneObject, Drawn> shown = [];

    /// <summary>How one object looked in a survey, and the pixels it may touch.</summary>
    public readonly record struct Drawn(int Look, SKRectI Area);

    /// <summary>Begins the survey of the present frame.</summary>
    public void Begin()
    {
        // Clearing goes over all the room that a crowded screen once needed, every frame after it.
        var count = shown.Count;
        shown.Clear();
        if (shown.Capacity > 4 * count + 256)
            shown.TrimExcess(2 * count);
    }

    public void Note(SceneObject item, in Drawn drawn)
    {
        if (!drawn.Area.IsEmpty)
            shown[item] = drawn;
    }

    /// <summary>
    /// The areas of the surface where the present survey differs from the kept one; null when that is most of the
    /// surface, or when nothing is kept, and all of it is to be drawn.
    /// </summary>
    public IReadOnlyList<SKRectI>? Changes(SKRectI surface, bool hasKeptPicture)
    {
        areas.Clear();
        if (!hasKeptPicture)
            return null;

        foreach (var (item, now) in shown)
        {
            if (!kept.TryGetValue(item, out var was))
                Add(now.Area);
            else if (was != now)
            {
                Add(was.Area);
                Add(now.Area);
            }
        }

        foreach (var (item, gone) in kept)
        {
            if (!shown.ContainsKey(item))
                Add(gone.Area);
        }

        if (Share(surface) > WholeShare)
            return null;

        for (var i = 0; i < areas.Count; i++)
            areas[i] = SKRectI.Intersect(areas[i], surface);
        areas.RemoveAll(static area => area.IsEmpty);
        return areas;
    }

    /// <summary>Keeps the present survey as the picture that the next is compared with.</summary>
    public void Keep() => (kept, shown) = (shown, kept);

    float Share(SKRectI surface)
    {
        var covered = 0f;
        foreach (var area in areas)
            covered += (float)area.Width * area.Height;
        return covered / Math.Max((float)surface.Width * surface.Height, 1);
    }

    // Joins an area to every one it overlaps, so that the areas stay apart and no pixel is drawn twice.
    void Add(SKRectI area)
    {
        if (area.IsEmpty)
            return;

        for (var i = 0; i < areas.Count; i++)
        {
            if (!areas[i].IntersectsWith(area))
                continue;

            area = SKRectI.Union(area, areas[i]);
            areas.RemoveAt(i);
            i = -1;
        }

        areas.Add(area);
        if (areas.Count > MostAreas)
            JoinClosest();
    }

    // Joining all into the rectangle around them would repaint most of the surface for two small changes at its
    // opposite corners.
    void JoinClosest()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var waste = Size(SKRectI.Union(areas[i], areas[j])) - Size(areas[i]) - Size(areas[j]);
                if (waste < least)
                    (first, second, least) = (i, j, waste);
            }
        }

        var joined = SKRectI.Union(areas[first], areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Add(joined);
    }

    static long Size(SKRectI area) => (long)area.Width * area.Height;
}
