/*
 * Builds a popup whose body holds two columns, a question and a thank-you, of which the second
 * starts inactive. Confirming swaps them within the open popup, while cancelling hides it.
 */
using Quorinhold.Meta.Leaderboards.Tooltips;
using Quorinhold.Meta.Leaderboards.Views;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Leaderboards;

/// <summary>Asks whether to report a player, and then says thanks.</summary>
static class ReportPopup
{
    public static void Build()
    {
        var popup = new Popup("Leaderboard", "ReportPlayer", "LeaderboardTable/reportTitle");
        popup.Root.Add(new LeaderboardReportPopUpView { view = popup.View });

        // Made before the thanks column because the report view there takes it as its
        // ReportObject.
        var question = popup.Body.Column(32).Named("Question");
        var thanks = popup.Body.Column(32).Named("Thanks").Inactive()
            .With(new LeaderboardReportView { UIView = popup.View, ReportObject = question });
        thanks.Icon("check", 150).Tinted(Palette.Turquoise);
        thanks.Text("LeaderboardTable/reportThanks");

        question.Icon("flag", 150).Tinted(Palette.Saffron);
        question.Text("LeaderboardTable/reportQuestion");
        var buttons = question.Row().Wide(0);
        buttons.Button("Cancel", "Kit/cancel", popup.Hide, Tone.Quiet).Growing();
        buttons.Button("Confirm", "LeaderboardTable/report", Confirm, Tone.Danger).Growing();

        // Leaves the popup open and only swaps the columns, which also activates the object
        // carrying LeaderboardReportView.
        void Confirm() => (question.Active, thanks.Active) = (false, true);
    }
}
