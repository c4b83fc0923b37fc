namespace Quorinhold.Meta.Leaderboards.Views;

/// <summary>Holds the pop-up in which the player of a row is reported.</summary>
sealed class LeaderboardReportPopUpView : SceneSingleton<LeaderboardReportPopUpView>
{
    public static LeaderboardReportPopUpView? instance => Instance;

    public required View view { get; init; }

    public void ShowReportPopup() => view.Show();
}
