/*
 * Shows or hides a view, or sends a signal, when a step plays. SwitchedFeedback calls
 * PlayAuthorized and StopAuthorized only while the step's own type is switched on, so showing can
 * be off while hiding still works.
 */
namespace Quorinhold.App.Ui.Feedbacks;

/// <summary>A step that shows or hides a view. Stopping either kind hides the view at once.</summary>
abstract class ViewFeedback<TSelf> : SwitchedFeedback<TSelf> where TSelf : ViewFeedback<TSelf>
{
    public required View container { get; init; }

    public float declaredDuration { get; init; } = 0.5f;

    public override float FeedbackDuration => Scaled(declaredDuration);

    protected override void StopAuthorized() => container.InstantHide();
}

sealed class ShowUiViewFeedback : ViewFeedback<ShowUiViewFeedback>
{
    protected override void PlayAuthorized() => container.Show();
}

sealed class HideUiViewFeedback : ViewFeedback<HideUiViewFeedback>
{
    protected override void PlayAuthorized() => container.Hide();
}

sealed class UiSignalSenderFeedback : SwitchedFeedback<UiSignalSenderFeedback>
{
    public required string CategoryId { get; init; }

    public required string nameId { get; init; }

    /// <summary>
    /// Sends an empty value with the signal; stopping the step afterwards does nothing.
    /// </summary>
    protected override void PlayAuthorized() => Signals.Send(CategoryId, nameId, "");
}
