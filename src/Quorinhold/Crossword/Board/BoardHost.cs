using Quorinhold.Services.PlayFab;

namespace Quorinhold.Crossword.Board;

/// <summary>Chooses what is played on a board, and celebrates when it is solved.</summary>
abstract class BoardHost<T> : SceneSingleton<T> where T : BoardHost<T>
{
    /// <summary>The seconds for which the solved grid can be admired.</summary>
    const float WinPause = 0.9f;

    public required BoardPlay Play { get; init; }
    public required View WinPanel { get; init; }

    public virtual void LoadMainMenuScene() => CrosswordScenes.ReturnToMenu();

    protected override void OnClaimed() => Play.Moved += puzzle =>
    {
        if (puzzle.IsSolved)
            After(WinPause, ShowSolved);
    };

    /// <summary>Shows the panel that follows a solved grid.</summary>
    protected virtual void ShowSolved() => WinPanel.Show();

    protected static void ReportOpening(string analyticsEvent)
    {
        if (PlayFabConnection.Instance is { fireBaseDependencyEnable: true } connection)
            connection.SendFirebaseAnalyticsEvent(analyticsEvent);
    }
}
