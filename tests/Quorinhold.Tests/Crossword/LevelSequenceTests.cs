using System.Text.Json;
using Quorinhold.Crossword.Model;
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Crossword;

/// <summary>
/// The whole run of levels, on a fixture that puts a grid of one swap at the address of every shipped grid: the run is
/// as long as the shipped one, and each level is over at once. The grids differ, as the shipped ones do, since progress
/// follows a grid wherever it lies.
/// </summary>
public sealed class LevelSequenceTests : BoardTest
{
    readonly ContentOverrides content;

    public LevelSequenceTests() : this(OneSwapGrids()) { }

    LevelSequenceTests(ContentOverrides content) : base(Offline with { ExtraContent = [content.Folder] })
    {
        this.content = content;
        Game.Start();
    }

    public override void Dispose()
    {
        content.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Levels_follow_each_other_to_the_end_and_the_daily_keeps_its_own_progress()
    {
        OpenBoard();
        var count = CrosswordLevels.Numbered.Count;
        for (var level = 1; level < count; level++)
        {
            Game.Until(Target.Text($"Level {level}"));
            Game.SolveBoard();
            Game.Until("LevelEnd");
            Game.Tap("NextLevel");
        }

        // The last level offers no next one.
        Game.Until(Target.Text($"Level {count}"));
        Game.SolveBoard();
        Game.Until("AllLevelsEnd");
        Assert.False(Game.Sees("LevelEnd"));
        Game.Tap("AppPage");
        Assert.Contains("details", Game.Links[^1].AbsoluteUri);
        Game.Tap("AllLevelsEnd/ToMenu");
        Game.Until(Target.Text("All levels solved"));

        OpenBoard("Daily");
        Assert.Equal(Puzzle.Level.Start, Puzzle.Grid);
        Game.SolveBoard();
        Game.Until("DailyEnd");
        Game.Back();
        Game.Until(Target.Text("Next one in"));

        Game.Skip(TimeSpan.FromDays(1));
        Game.Until(Target.Text("Today's grid is waiting"));
    }

    static ContentOverrides OneSwapGrids()
    {
        var content = new ContentOverrides();
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        var files = Directory.EnumerateFiles(Path.Combine(shipped, "levels"), "*.json", SearchOption.AllDirectories);
        foreach (var (file, index) in files.Select((file, index) => (file, index)))
        {
            var address = Path.ChangeExtension(Path.GetRelativePath(shipped, file), null).Replace('\\', '/');
            content.With(address, OneSwap(index));
        }

        return content;
    }

    /// <summary>A grid of two letters, which differ from those of every other index below 650.</summary>
    static string OneSwap(int index)
    {
        var (first, second) = ((char)('A' + index % 26), (char)('A' + (index % 26 + 1 + index / 26) % 26));
        var clue = new { row = 0, column = 0, direction = "Across", text = "First two letters" };
        return JsonSerializer.Serialize(
            new { letters = Rows($".{first}{second}"), start = Rows($".{second}{first}"), clues = new[] { clue } });

        static string[] Rows(string first) =>
            [first.PadRight(CrosswordLevel.Size, '.'), .. Enumerable.Repeat(new string('.', CrosswordLevel.Size), 14)];
    }
}
