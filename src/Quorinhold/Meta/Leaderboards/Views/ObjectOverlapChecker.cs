/*
 * Compares the world bounds of two objects on each update and logs one of two messages. The checks
 * are static and can be used without an instance.
 */
namespace Quorinhold.Meta.Leaderboards.Views;

/// <summary>A diagnostic that logs, in every frame, whether one object lies inside another.</summary>
sealed class ObjectOverlapChecker : Component
{
    public SceneObject? objRect { get; init; }

    public SceneObject? targetRect { get; init; }

    public static bool IsFullyInsideTarget(SceneObject objRect, SceneObject targetRect)
    {
        var (inner, outer) = (GetScreenRect(objRect), GetScreenRect(targetRect));
        return inner.Overlaps(outer) && IsFullyContained(inner, outer);
    }

    public static Rect GetScreenRect(SceneObject rectTransform) => rectTransform.WorldBounds;

    /// <summary>
    /// Two opposite corners suffice for upright rectangles: in an outer from (0,0) to (10,10), an
    /// inner from (2,2) to (12,4) fails on its Max.
    /// </summary>
    public static bool IsFullyContained(Rect inner, Rect outer) =>
        outer.Contains(inner.Min) && outer.Contains(inner.Max);

    protected override void OnUpdate()
    {
        // An object that is unset or no longer alive skips the frame without a message.
        if (!objRect.IsAlive() || !targetRect.IsAlive())
            return;

        Log.Info(IsFullyInsideTarget(objRect, targetRect)
            ? "✅ OVERLAPPING: objRect is completely inside targetRect"
            : "❌ NOT OVERLAPPING: objRect is NOT fully inside targetRect");
    }
}
