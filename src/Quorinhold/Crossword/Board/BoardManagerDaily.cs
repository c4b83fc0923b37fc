/*
 * Drops the letters kept for other dates, then opens today's grid and shows the win panel at once
 * if it was already solved.
 */
using Quorinhold.Crossword.Model;

namespace Quorinhold.Crossword.Board;

/// <summary>The board of the day's crossword.</summary>
sealed class BoardManagerDaily : BoardHost<BoardManagerDaily>
{
    protected override void OnStart()
    {
        ProgressStore.Instance.Forget(DailyCrossword.IsOutdated);
        // On false, Puzzle is still null, so nothing below may run.
        if (!Play.Open(CrosswordLevels.Daily, DailyCrossword.LevelIndex, DailyCrossword.ProgressKey))
            return;

        ReportOpening("Open_DailyGame_Scene");
        WinPanel.SetVisible(Play.Puzzle!.IsSolved);
    }
}
