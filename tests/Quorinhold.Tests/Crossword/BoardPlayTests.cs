/*
 * Plays the board offline and checks what must outlast swaps, crashes, damaged progress files and
 * repeated visits. OpenBoard and SwapBadly come from the base class, and SolveLetter returns the
 * coins that a right letter earned.
 */
using Quorinhold.Crossword.Model;
using Quorinhold.Economy;
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Crossword;

public sealed class BoardPlayTests : BoardTest
{
    public BoardPlayTests() : base(Offline) => Game.Start();

    [Fact]
    public void Right_cells_earn_and_wrong_swaps_cost_at_most_the_balance_and_a_crash_loses_neither()
    {
        OpenBoard();
        // Coins is read before SolveLetter runs, so from 100 with a reward of 10 the sum is 105
        // once the wrong swap has cost 5.
        var expected = Coins + Game.SolveLetter() - 5;
        SwapBadly();
        Assert.Equal(expected, Coins);

        // Less than the cost of 5, so the swap takes only these two and the balance ends at 0.
        Coins = 2;
        SwapBadly();
        var grid = Puzzle.Grid;
        Game.Step(3);
        Game.Crash();
        OpenBoard();

        Assert.Equal((0, grid), (Coins, Puzzle.Grid));
        Game.SolveLetter();
        Assert.Equal(grid, Puzzle.Grid);
    }

    [Fact]
    public void Unreadable_progress_is_reported_and_kept_and_the_board_starts_afresh()
    {
        OpenBoard();
        Game.SolveLetter();
        // A write still under way could otherwise replace the garbage with good progress.
        SaveFile.WaitForAllWrites();
        // Spoils the backups as well, so that no readable copy is left to fall back on.
        foreach (var copy in Directory.GetFiles(Game.DataPath, ProgressStore.FileName + "*"))
            File.WriteAllText(copy, "garbage");
        Game.Log.AllowError("[Crossword] ");
        Game.Restart();

        OpenBoard();
        Game.Tap("Dialog/Ok");
        Game.SolveLetter();

        // The letter's progress is written on another thread, through a temporary file that comes and goes.
        SaveFile.WaitForAllWrites();
        var copies = Directory.GetFiles(Game.DataPath, ProgressStore.FileName + "*");
        Assert.Contains(copies, path => File.ReadAllText(path) == "garbage");
    }

    [Fact]
    public void Round_trips_double_nothing_and_bring_the_balance_back_to_the_menu()
    {
        // Inactive objects are counted too, so anything left hidden by a visit shows up as a
        // difference between trips.
        var census = new List<(int Objects, int Entities)>();
        for (var trip = 0; trip < 3; trip++)
        {
            OpenBoard();
            Game.SolveLetter();
            Game.Tap("Header/Back");
            Game.Wait(4);

            Assert.Equal([$"{Coins}"], Game.TextsOf("Coins"));
            Assert.True(SoundMixer.Current.IsPlaying("mus_menu_Long") && !SoundMixer.Current.IsMuted("Music"));
            census.Add((Stage.Objects(includeInactive: true).Count(), Contexts.sharedInstance.core.Count));
        }

        // One distinct pair means that all three trips ended with the same number of objects and
        // entities.
        Assert.Single(census.Distinct());
    }
}
