namespace Quorinhold.Meta.Leaderboards.Tooltips;

/// <summary>Tells whether a tooltip fits below its row inside the enclosing list.</summary>
sealed class LeaderboardTooltipPositionChecker : Component
{
    SceneObject? viewport;

    /// <summary>The room that a tooltip needs.</summary>
    public float offset { get; init; } = 100;

    /// <summary>False for a row outside any list.</summary>
    public bool HasSpaceBelow() =>
        viewport is not null && viewport.WorldBounds.Bottom - Owner.WorldBounds.Bottom >= offset;

    protected override void OnCreate() => viewport = Owner.GetAbove<ScrollView>()?.Viewport;
}
