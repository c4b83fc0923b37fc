/*
 * Makes one right or one wrong swap, runs a given number of frames, crashes the game together with
 * its server and opens the board again. What was saved may be the state before the swap or after
 * it, but never the letters of one with the coins of the other.
 */
using Quorinhold.Crossword.Board;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Crossword;

/// <summary>The game ends without saving at some frame after a swap; the letters and the coins must still agree.</summary>
public sealed class BoardCrashTests : BoardTest
{
    public BoardCrashTests() : base(Offline) => Game.Start();

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(true, 5)]
    [InlineData(true, 30)]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(false, 5)]
    [InlineData(false, 30)]
    public void A_crash_after_a_swap_keeps_the_letters_and_their_coins_together(bool isRight, int frames)
    {
        OpenBoard();
        var (before, coins) = (Puzzle.Grid, Coins);
        if (isRight)
        {
            var loose = Puzzle.Level.AnswerCells.Where(cell => !Puzzle.IsRight(cell)).ToList();
            Game.Tap(GridView.NameOf(loose[0]));
            // Picks a cell that holds the letter the first one needs, so the swap puts at least
            // that one right.
            Game.TapAndHalt(GridView.NameOf(loose.First(cell => Puzzle[cell] == Puzzle.Level.Solution[loose[0].Index])));
        }
        else
        {
            SwapBadly(halt: true);
        }

        // Read before any further frame. The difference is positive for a reward and negative for
        // a cost, so one check serves both kinds of swap.
        var (after, paid) = (Puzzle.Grid, Coins - coins);
        Assert.NotEqual(before, after);
        Game.Step(frames);
        Game.Crash(mode: CrashMode.HardWithServer);
        OpenBoard();

        var kept = (Puzzle.Grid, Coins);
        // Grid and coins are compared as a pair; checking each alone would let a mixed state pass.
        Assert.True(kept == (before, coins) || kept == (after, coins + paid), $"{kept} after {(before, coins)}");
    }
}
