/*
 * Builds the update popup and registers the service that shows and hides it by signals. The popup
 * holds two panels, one optional and one forced, whose buttons call the shared component on its
 * root. It is not closable and sits on the system layer.
 */
using Quorinhold.App.Updates;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shell;

/// <summary>The notice of a new version, with its service. Both last for the whole run.</summary>
static class UpdatePopup
{
    public const string Category = "Shell";
    public const string Name = "Update";

    public static void Build()
    {
        // The popup listens for these names and the service receives them, so one constant serves
        // both ends.
        const string Show = "ShowUpdate", Hide = "HideUpdate";
        var popup = new Popup(Category, Name, "Shell/updateTitle", closable: false, Layers.System)
            .ShowOn(Category, Show).HideOn(Category, Hide);
        popup.Root.Persist();
        popup.Body.Icon("update", 170).Tinted(Palette.Saffron);

        // The optional panel starts visible and the forced one hidden, so that they do not show
        // together.
        var panels = popup.Root.Add(new ForceOptionaUpdateHolderRefrence
        {
            optionalUpdate = popup.Body.Column(32).Named("Optional"),
            forceUpdate = popup.Body.Column(32).Named("Forced").Inactive(),
        });
        panels.optionalUpdate.Text("Shell/updateOptional");
        panels.optionalUpdate.Button("UpdateNow", "Shell/update", panels.UpdateButton);
        panels.optionalUpdate.Button("Later", "Shell/later", panels.LaterButton, Tone.Quiet);
        // The back key does the same as Later. It belongs to the optional panel, and the forced
        // panel gets neither.
        panels.optionalUpdate.Add(new BackKey { Pressed = panels.LaterButton });
        panels.forceUpdate.Text("Shell/updateForced");
        panels.forceUpdate.Button("UpdateNow", "Shell/update", panels.UpdateButton);

        Service.Add(new ForceOptionaUpdateService { showSignal = (Category, Show), hideSignal = (Category, Hide) });
    }
}
