namespace Quorinhold.Meta.Leaderboards.Tooltips;

/// <summary>The thanks for a report. After a moment it closes the pop-up and puts the question back.</summary>
sealed class LeaderboardReportView : Component
{
    const double ShownSeconds = 2;

    public required View UIView { get; init; }

    /// <summary>The question, in whose place the thanks stand.</summary>
    public required SceneObject ReportObject { get; init; }

    protected override void OnEnable() => After(ShownSeconds, () =>
    {
        // A pop-up that faded out would show the question again while it did.
        UIView.InstantHide();
        ReportObject.Active = true;
        Owner.Active = false;
    });
}
