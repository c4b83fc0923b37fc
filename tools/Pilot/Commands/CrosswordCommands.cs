using Quorinhold.Crossword.Board;
using Quorinhold.Crossword.Model;
using Quorinhold.Pilot.Headless;
using Velmor.Engine;

namespace Quorinhold.Pilot.Commands;

/// <summary>A crossword player who knows the answers and has no time for prompts.</summary>
public static class CrosswordCommands
{
    static Puzzle Puzzle => Stage.Find<BoardPlay>()?.Puzzle ?? throw new PilotException("No crossword is open.");

    /// <summary>Swaps the first wrong letter for the right one, and returns how many cells that solved.</summary>
    public static int SolveLetter(this HeadlessGame game)
    {
        if (game.Sees("RateRequest"))
            game.Tap("RateLater");

        var puzzle = Puzzle;
        var loose = puzzle.Level.AnswerCells.Where(cell => !puzzle.IsRight(cell)).ToList();
        var (wrong, right) = NextSwap(puzzle);
        game.Tap(wrong);
        game.Tap(right);
        game.Wait(0.3);
        return loose.Count(puzzle.IsRight);
    }

    /// <summary>Solves letters until the board is finished, or for so many swaps.</summary>
    public static void SolveBoard(this HeadlessGame game, int swaps = int.MaxValue)
    {
        for (; swaps > 0 && !Puzzle.IsSolved; swaps--)
        {
            if (game.SolveLetter() == 0)
                throw new PilotException("The board refused a right swap.");
        }
    }

    /// <summary>The first cell with a wrong letter, and a cell that holds the letter which belongs there.</summary>
    internal static (Target Wrong, Target Right) NextSwap(Puzzle puzzle)
    {
        var loose = puzzle.Level.AnswerCells.Where(cell => !puzzle.IsRight(cell)).ToList();
        var right = loose.First(cell => puzzle[cell] == puzzle.Level.Solution[loose[0].Index]);
        return (GridView.NameOf(loose[0]), GridView.NameOf(right));
    }
}

static class CrosswordScript
{
    [Command("solve [SWAPS]", "Swaps letters of the open crossword into place: so many, or all.")]
    public static void Solve(HeadlessGame game, Words words) =>
        game.SolveBoard(words.IsEmpty ? int.MaxValue : (int)words.Number());
}
