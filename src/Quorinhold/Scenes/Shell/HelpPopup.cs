/*
 * Builds the help popup without showing it; MainMenuScreen opens it from its help button and
 * passes its view to the MenuHandler.
 */
using Quorinhold.Scenes.Daily;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shell;

/// <summary>What the games are, in a few lines each.</summary>
static class HelpPopup
{
    public static Popup Build()
    {
        var popup = new Popup("Landing", "HelpPanel", "Shell/helpTitle", width: 960);
        AddTopic("art/ui/menu_hokm", "Shell/helpHokm");
        AddTopic("art/ui/menu_crossword", "Shell/helpCrossword");
        AddTopic("art/currency/gem", "Shell/helpCurrencies");
        SupportLine.Build(popup.Body);
        popup.Body.Button("Ok", "Kit/ok", popup.Hide);
        return popup;

        // Appends to the popup's body, so topics appear in the order of the calls, above the
        // support line and the button.
        void AddTopic(string picture, string key)
        {
            var row = popup.Body.Row(28).Wide(0).On(Surface.Well).Padded(28);
            row.Picture(picture, 160);
            row.Text(key, TextStyle.Body with { Size = 38 }).Growing().Aligned(Anchor.Left);
        }
    }
}
