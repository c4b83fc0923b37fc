namespace Quorinhold.Scenes.Kit;

/// <summary>One way out of a <see cref="Dialog"/>: the button's name, its finished caption and what it does.</summary>
sealed record DialogButton(string Name, string Caption, Action? Chosen = null, Tone? Tone = null);

/// <summary>
/// A message made on the spot, above everything else. It outlives scene loads and goes when answered.
/// </summary>
static class Dialog
{
    /// <summary>Shows finished texts with a button "Ok".</summary>
    public static Popup Message(string title, string message, Action? closed = null) =>
        Show(title, message, new DialogButton("Ok", Locales.Text("Kit/ok"), closed));

    /// <summary>Asks a question with the buttons "No" and "Yes".</summary>
    public static Popup Confirm(string title, string question, Action yes, Action? no = null) => Show(
        title, question,
        new DialogButton("No", Locales.Text("Kit/no"), no, Tone.Quiet),
        new DialogButton("Yes", Locales.Text("Kit/yes"), yes));

    /// <summary>Shows finished texts over a row of buttons. The back key chooses the first.</summary>
    public static Popup Show(string title, string message, params DialogButton[] buttons)
    {
        var popup = new Popup("", "Dialog", "Kit/ok", closable: false, Layers.System);
        popup.Root.Persist();
        popup.Title?.Text = title;
        popup.Body.Value(message).Named("Message");

        var row = popup.Body.Row().Wide(buttons.Length == 1 ? 440 : 0);
        foreach (var button in buttons)
            row.Button(button.Name, null, () => Choose(button), button.Tone).Growing().Caption.Text = button.Caption;
        popup.Back = () => Choose(buttons.FirstOrDefault());
        popup.View.Hidden += popup.Root.Destroy;
        popup.Show();
        return popup;

        void Choose(DialogButton? button)
        {
            popup.Hide();
            button?.Chosen?.Invoke();
        }
    }
}
