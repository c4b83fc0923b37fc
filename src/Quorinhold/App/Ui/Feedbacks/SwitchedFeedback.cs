namespace Quorinhold.App.Ui.Feedbacks;

/// <summary>A step of a type that can be switched off as a whole.</summary>
abstract class SwitchedFeedback<TSelf> : Feedback where TSelf : SwitchedFeedback<TSelf>
{
    static readonly RunLocal<bool> Authorized = new(static () => true);

    /// <summary>While false, no step of this type plays or stops.</summary>
    public static bool FeedbackTypeAuthorized
    {
        get => Authorized.Value;
        set => Authorized.Value = value;
    }

    protected abstract void PlayAuthorized();

    protected virtual void StopAuthorized() { }

    protected sealed override void OnPlay()
    {
        if (FeedbackTypeAuthorized)
            PlayAuthorized();
    }

    protected sealed override void OnStop()
    {
        if (FeedbackTypeAuthorized)
            StopAuthorized();
    }
}
