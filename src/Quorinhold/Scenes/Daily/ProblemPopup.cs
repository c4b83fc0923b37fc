using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Daily;

/// <summary>A popup over another, which says why a code was not accepted.</summary>
sealed class ProblemPopup
{
    readonly Popup popup;

    public ProblemPopup(string name, Popup over)
    {
        popup = new Popup("", name, "Invites/problem", closable: false, width: 820, parent: over.Root);
        popup.Body.Icon("warning", 140).Tinted(Palette.Saffron);
        Message = popup.Body.Value().Named("Message");
        popup.Body.Button("Ok", "Kit/ok", () => popup.Back?.Invoke());
    }

    public View View => popup.View;

    public Label Message { get; }

    /// <summary>Says what the button and the back key do.</summary>
    public void OnDismiss(Action dismiss) => popup.Back = dismiss;
}
