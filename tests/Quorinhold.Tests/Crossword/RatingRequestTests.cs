/*
 * Solves a board letter by letter to find when the rating request appears, answers it, and checks
 * whether a restarted game asks again.
 */
using Quorinhold.Pilot.Commands;

namespace Quorinhold.Tests.Crossword;

public sealed class RatingRequestTests() : BoardTest(Offline)
{
    [Theory]
    [InlineData("RateLater", true)]
    [InlineData("RateNever", false)]
    [InlineData("RateYes", false)]
    public void The_request_comes_past_half_once_a_run_even_when_the_stored_answer_is_damaged(
        string answer, bool comesAgain)
    {
        // JSON cut off in the middle of a value, stored before the start so that the game meets it
        // on its first read.
        Preferences.SetString("rateUsState", """{"rate": tr""");
        Game.Start();
        OpenBoard();
        while (Puzzle.Progress <= 0.5f)
        {
            Assert.False(Game.Sees("RateRequest"));
            Game.SolveLetter();
        }

        // Not in the middle of the player's swaps, but at the first pause.
        Assert.False(Game.Sees("RateRequest"));
        Game.Until("RateRequest", seconds: 6);
        Game.Tap(answer);
        Game.UntilGone("RateRequest");
        Assert.False(IsAskedAfterAMove());

        Game.Restart();
        OpenBoard();
        // Just "RateLater" lets the request return, and not before a new run.
        Assert.Equal(comesAgain, IsAskedAfterAMove());
    }

    bool IsAskedAfterAMove()
    {
        SwapBadly();
        return Game.TryUntil(() => Game.Sees("RateRequest"), seconds: 6);
    }
}
