/*
 * Builds the match menu and the question asked before leaving, and returns only the menu, since
 * its Leave button is what opens the question. The question is built first because that button
 * needs it.
 */
using Quorinhold.Hokm.Input;
using Quorinhold.Scenes.Kit;
using Quorinhold.Scenes.Shell;

namespace Quorinhold.Scenes.Hokm;

/// <summary>The menu over a running match, and the question before the player leaves it.</summary>
static class MatchMenu
{
    public const string Name = "Resume";
    public const string LeaveName = "LeaveGame";

    public static Popup Build(HokmInputService input, Action openHelp)
    {
        var leave = new Popup(HokmScreens.Category, LeaveName, "Hokm/leave");
        leave.Body.Text("Hokm/leaveQuestion");
        var answers = leave.Body.Row().Wide(0);
        // The menu was hidden when Leave was pressed, so staying brings the player back to the
        // table and not to the menu.
        answers.Button("Stay", "Hokm/stay", leave.Hide, Tone.Quiet).Growing();
        answers.Button("ConfirmLeave", "Hokm/confirmLeave", input.OnClickLeaveGame, Tone.Danger).Growing()
            .OnClick(leave.Hide);

        var menu = new Popup(HokmScreens.Category, Name, "Hokm/matchMenu", width: 780);
        menu.Body.Button("Continue", "Hokm/continue", menu.Hide, icon: "play").Wide(0);
        menu.Body.Button("MatchHelp", "Hokm/howToPlay", openHelp, Tone.Calm, "help").Wide(0);
        menu.Body.Button("MatchSettings", "Hokm/settings", SettingsPopup.Open, Tone.Calm, "settings").Wide(0);
        // Shows the question and hides the menu, so the two do not stay stacked.
        menu.Body.Button("Leave", "Hokm/leave", leave.Show, Tone.Danger, "exit").Wide(0).OnClick(menu.Hide);
        return menu;
    }
}
