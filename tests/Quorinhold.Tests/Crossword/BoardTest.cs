/*
 * Base for the board tests: it opens a board from the menu and makes swaps that are sure to be
 * wrong, using the solution held by the level. Derived classes choose the options and start the
 * game themselves before calling these helpers.
 */
using Quorinhold.Crossword.Board;
using Quorinhold.Crossword.Model;
using Quorinhold.Economy;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Crossword;

/// <summary>The whole game, with a player who knows the answers.</summary>
public abstract class BoardTest(HeadlessOptions options) : GameTest(options)
{
    /// <summary>
    /// Fetched anew on each use, as a reopened board has its own puzzle; it works only while a
    /// board is open.
    /// </summary>
    private protected static Puzzle Puzzle => Stage.Find<BoardPlay>()!.Puzzle!;

    protected static long Coins
    {
        get => ZYVService.CurrencyService.GetCurrencyBalance("coin");
        set => ZYVService.CurrencyService.SetCurrencyBalance("coin", value);
    }

    protected void OpenBoard(string card = "Crossword")
    {
        Game.Until(() => Game.CanTap($"Games/{card}"));
        Game.Tap($"Games/{card}");
        Game.Until("Board");
        Game.Wait(0.5);
    }

    /// <param name="halt">Runs only the frame of the swap after it.</param>
    protected void SwapBadly(bool halt = false)
    {
        var (puzzle, solution) = (Puzzle, Puzzle.Level.Solution);
        var loose = puzzle.Level.AnswerCells.Where(cell => !puzzle.IsRight(cell)).ToList();
        Game.Tap(GridView.NameOf(loose[0]));
        // Neither letter may land right. If the first cell holds A and needs B, the other must not
        // hold B and must not need A. Last throws when no such cell is left.
        var other = GridView.NameOf(
            loose.Last(cell => puzzle[cell] != solution[loose[0].Index] && puzzle[loose[0]] != solution[cell.Index]));
        if (halt)
            Game.TapAndHalt(other);
        else
            Game.Tap(other);
    }
}
