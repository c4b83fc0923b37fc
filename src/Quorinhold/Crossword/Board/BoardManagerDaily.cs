using Quorinhold.Crossword.Model;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Crossword.Board;

/// <summary>The board of the day's crossword.</summary>
sealed class BoardManagerDaily : SceneSingleton<BoardManagerDaily>
{
    const float WinPause = 0.9f;

    public required BoardPlay Play { get; init; }
    public required View WinPanel { get; init; }

    public void LoadMainMenuScene() => CrosswordScenes.ReturnToMenu();

    protected override void OnStart()
    {
        ProgressStore.Instance.Forget(DailyCrossword.IsOutdated);
        if (!Play.Open(DailyCrossword.LevelIndex, DailyCrossword.ProgressKey))
            return;

        if (PlayFabConnection.Instance is { fireBaseDependencyEnable: true } connection)
            connection.SendFirebaseAnalyticsEvent("Open_DailyGame_Scene");
        if (Play.Puzzle!.IsSolved)
            WinPanel.Show();
        Play.Moved += puzzle =>
        {
            if (puzzle.IsSolved)
                After(WinPause, WinPanel.Show);
        };
    }
}
