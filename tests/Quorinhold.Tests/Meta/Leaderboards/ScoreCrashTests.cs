/*
 * Solves letters in an online game, ends the game at chosen moments, and compares the three board
 * scores in the database with the number of letters solved. The count and the server's data carry
 * over from round to round, so a batch that was lost or sent twice also spoils the later
 * comparisons. Frames are the unit of the crash points, at 60 to the second.
 */
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;
using Quorinhold.Tests.Backend;
using Quorinhold.Tests.Crossword;

namespace Quorinhold.Tests.Meta.Leaderboards;

/// <summary>Letters solved on a board reach the boards exactly once, however the game ends.</summary>
public sealed class ScoreCrashTests : BoardTest
{
    // A batch is due five seconds after its first letter; SolveLetter returns 0.3 s after the swap.
    const int DueFrames = 282;

    public ScoreCrashTests() : base(Online) => Game.Start();

    /// <summary>
    /// The 282 frames of DueFrames are the 4.7 seconds left of the five after SolveLetter returns.
    /// The range runs from -6 to 14 in steps of three frames, so the crashes fall on frames 264,
    /// 267 and so on up to 324.
    /// </summary>
    public static TheoryData<string, int[]> KillPoints => new()
    {
        { "pending", [0, 60, 240] },
        { "every 50 ms around the batch and its call", [.. Enumerable.Range(-6, 21).Select(i => DueFrames + 3 * i)] },
    };

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void A_crash_at_any_point_leaves_every_solved_letter_on_the_boards_once(string points, int[] frames)
    {
        // The text just labels the case; the assertion keeps the parameter in use.
        Assert.NotEmpty(points);
        var solved = 0;
        foreach (var frame in frames)
        {
            OpenBoard();
            Game.SignIn();
            solved += Game.SolveLetter();
            Game.Step(frame);
            Game.Crash(mode: CrashMode.HardWithServer);

            Game.SignIn();
            Game.Until(() => Scores().All(score => score >= solved), seconds: 20);
            // Eleven more seconds outlast a further five-second batch, so a repeated delivery
            // would show up as a score that is too high.
            Game.Wait(11);
            Assert.Equal([solved, solved, solved], Scores());
        }
    }

    [Fact]
    public void A_batch_that_the_server_was_down_for_goes_out_once_at_the_next_start_or_on_closing()
    {
        OpenBoard();
        Game.SignIn();
        var solved = Game.SolveLetter();
        // The server stops before the batch is due, and the six seconds then carry the game past
        // the due time, so the sending has nothing to reach.
        Game.Server!.Stop();
        Game.Wait(6);
        Game.Crash(mode: CrashMode.HardWithServer);
        Game.Server.Start();
        Game.SignIn();
        // The count is checked as well, because All is true for an empty list.
        Game.Until(() => Scores().Count == 3 && Scores().All(score => score == solved), seconds: 20);

        OpenBoard();
        solved += Game.SolveLetter();
        // The second half leaves by the normal way out with a batch still pending, and its letters
        // must be added to the earlier ones.
        Game.Quit();
        Game.Restart();
        Game.SignIn();
        Game.Wait(20);
        Assert.Equal([solved, solved, solved], Scores());
    }

    List<long> Scores() => Game.Query($"SELECT score FROM game_records ORDER BY board").ConvertAll(long.Parse);
}
