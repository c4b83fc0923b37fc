namespace Quorinhold.Meta.Leaderboards.Views;

/// <summary>Shows the pinned copy of a row exactly while the row itself is scrolled out of sight.</summary>
sealed class ScrollVisibilityController : Component
{
    SceneObject? viewportRect;

    public ScrollView? scrollRect { get; init; }

    /// <summary>How far beyond the viewport the row must be to count as out of sight.</summary>
    public float visibilityOffset { get; init; }

    /// <summary>The watched row. Without one the pinned copy is shown.</summary>
    public SceneObject? objRect
    {
        get;
        set
        {
            field = value;
            if (viewportRect is not null)
                ShowPinned(IsFullyOutsideViewport(value));
        }
    }

    /// <summary>The pinned copy.</summary>
    public required SceneObject CanvasGroup { get; init; }

    public void OnScrollValueChanged(float position)
    {
        if (scrollRect is not null && objRect.IsAlive())
            ShowPinned(IsFullyOutsideViewport(objRect));
    }

    public bool IsFullyOutsideViewport(SceneObject? obj)
    {
        if (viewportRect is null || !obj.IsAlive())
            return true;

        var (row, seen) = (obj.WorldBounds, viewportRect.WorldBounds.Inflate(visibilityOffset));
        return row.Bottom < seen.Top || row.Top > seen.Bottom || row.Right < seen.Left || row.Left > seen.Right;
    }

    protected override void OnStart()
    {
        if (scrollRect is null)
        {
            Log.Error("ScrollRect is not assigned!");
            return;
        }

        viewportRect = scrollRect.Viewport;
        scrollRect.Scrolled += OnScrollValueChanged;
        WhenDestroyed(() => scrollRect.Scrolled -= OnScrollValueChanged);
    }

    void ShowPinned(bool shown) => (CanvasGroup.Opacity, CanvasGroup.BlocksInput) = (shown ? 1 : 0, shown);
}
