using System.Text.Json;
using Quorinhold.Crossword;
using Quorinhold.Crossword.Model;
using Quorinhold.Economy;
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Crossword;

/// <summary>
/// A player who was halfway through the fourth level when an update came, with the letters kept as builds before it
/// kept them: under the level's address alone. In that build the second, third and fourth levels held the grids A, B
/// and C; A and B were solved, C half done. The update lays other grids out at those numbers, and the fifth level after
/// them.
/// </summary>
public sealed class UpdatedLevelsTests : BoardTest
{
    const string Shelf = "levels/en/level_";

    static readonly Dictionary<char, string> Grids = new()
    {
        ['A'] = ".ABCD", ['B'] = ".EFGH", ['C'] = ".IJKL", ['D'] = ".MNOP", ['E'] = ".QRST",
    };

    readonly ContentOverrides content;

    public UpdatedLevelsTests() : this(new ContentOverrides()) { }

    UpdatedLevelsTests(ContentOverrides content) : base(Offline with { ExtraContent = [content.Folder] }) =>
        this.content = content;

    public override void Dispose()
    {
        content.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("ABCE", 4, 'C', "")]
    [InlineData("ACBE", 3, 'C', "")]
    [InlineData("ABDE", 4, 'D', "This level changed with the update, so it starts afresh.")]
    [InlineData("DABC", 2, 'D', "The update put new grids among the levels you had passed")]
    public void Letters_follow_their_grid_and_a_level_that_changed_or_lies_behind_says_so(
        string layout, int opened, char grid, string told)
    {
        for (var level = 2; level <= 5; level++)
            content.With(Shelf + level, Level(Grids[layout[level - 2]]));
        StartWithSaveOfTheLastRelease();

        OpenBoard();
        Assert.Equal([$"Level {opened}"], Game.TextsOf("Header/Title"));
        Assert.Equal(grid == 'C' ? HalfDone(Grids['C']) : Start(Grids[grid]), Puzzle.Grid[..5]);
        if (told == "")
        {
            Assert.False(Game.Sees("Dialog"));
        }
        else
        {
            Assert.StartsWith(told, string.Concat(Game.TextsOf("Dialog/Message")));
            Game.Tap("Dialog/Ok");
        }

        // Told once, and the letters stay with the grid from now on.
        Game.Restart();
        OpenBoard();
        Assert.False(Game.Sees("Dialog"));
        Assert.Equal([$"Level {opened}"], Game.TextsOf("Header/Title"));

        // The grids already solved are passed over, wherever the update put them.
        Game.SolveBoard();
        Game.Until("LevelEnd");
        Game.Tap("NextLevel");
        Game.Until(Target.Text("Level 5"));
        Assert.Equal(layout[3] == 'C' ? HalfDone(Grids['C']) : Start(Grids[layout[3]]), Puzzle.Grid[..5]);
    }

    [Fact]
    public void A_player_of_a_build_that_kept_no_letters_of_passed_levels_stays_at_the_level_reached()
    {
        Game.Start();
        SelectedLevelStore.Set(3);
        SaveFile.WaitForAllWrites();
        Game.Restart();

        OpenBoard();
        Assert.Equal(["Level 4"], Game.TextsOf("Header/Title"));
        Assert.False(Game.Sees("Dialog"));
    }

    /// <summary>Keeps, as the build before the update did, the letters of the grids of the second to fourth levels.</summary>
    void StartWithSaveOfTheLastRelease()
    {
        Game.Start();
        SelectedLevelStore.Set(3);
        var first = CrosswordLevels.Numbered.Load(0);
        SaveFile.WaitForAllWrites();

        var entries = new SaveEntries();
        entries[Shelf + 1] = first.Solution;
        entries[Shelf + 2] = Row(Grids['A']);
        entries[Shelf + 3] = Row(Grids['B']);
        entries[Shelf + 4] = Row(HalfDone(Grids['C']));
        new SaveFile(Path.Combine(Game.DataPath, ProgressStore.FileName), DiskFileStore.Instance).Store(entries);
        Game.Restart();
    }

    /// <summary>The first two letters in place, the last two swapped.</summary>
    static string HalfDone(string grid) => $"{grid[..3]}{grid[4]}{grid[3]}";

    static string Start(string grid) => $".{grid[2]}{grid[1]}{grid[4]}{grid[3]}";

    static string Level(string grid)
    {
        var clue = new { row = 0, column = 0, direction = "Across", text = "Four letters" };
        return JsonSerializer.Serialize(new { letters = Rows(grid), start = Rows(Start(grid)), clues = new[] { clue } });
    }

    static string[] Rows(string first) =>
        [first.PadRight(CrosswordLevel.Size, '.'), .. Enumerable.Repeat(new string('.', CrosswordLevel.Size), 14)];

    static string Row(string first) => string.Concat(Rows(first));
}
