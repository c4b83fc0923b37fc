namespace Quorinhold.App.Ui;

/// <summary>
/// Turns the signals of views and buttons into components of the Ui context, for systems to react to.
/// </summary>
sealed class UiSignalReceiver : PersistentSingleton<UiSignalReceiver>
{
    /// <summary>
    /// Views that come and go without the systems hearing of it, such as popups over a running match.
    /// </summary>
    public IReadOnlyList<MyUiViewName> ignoreViews { get; init; } = [];

    static UiContext Ui => Contexts.sharedInstance.ui;

    public void OnButtonSignal(Signal signal)
    {
        if (signal.Value is ButtonSignal { Trigger: ButtonTrigger.Click } button)
            Ui.ReplaceUiButtonClicked(button.Name);
    }

    public void OnViewSignal(Signal signal)
    {
        if (signal.Value is not ViewSignal view || ignoreViews.Contains(new(view.Category, view.Name)))
            return;

        if (view.Command is ViewCommand.Show or ViewCommand.InstantShow)
            After(0, () => Ui.ReplaceUiVisibleView(view.Category, view.Name));
        else if (view.Command is ViewCommand.Hide or ViewCommand.InstantHide)
            Ui.ReplaceUiHideView(view.Category, view.Name);
    }

    protected override void OnClaimed()
    {
        Signals.Listen(Signals.Views, OnViewSignal, this);
        Signals.Listen(Signals.Buttons, OnButtonSignal, this);
    }

    public sealed record MyUiViewName(string category, string name);
}
