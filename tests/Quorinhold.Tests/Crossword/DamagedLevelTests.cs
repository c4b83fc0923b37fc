/*
 * Puts a damaged copy of the second English level over the shipped one, plays on to it, expects a
 * dialog and no clue text, then restores the sound copy and expects the level to play after a
 * restart.
 */
using System.Text.Json.Nodes;
using Quorinhold.Pilot.Commands;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Crossword;

public sealed class DamagedLevelTests : BoardTest
{
    const string Second = "levels/en/level_2";

    static readonly string Sound = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, $"content/{Second}.json"));

    readonly ContentOverrides content;

    /// <summary>
    /// The overrides are made before the base constructor runs, because it takes their folder; the
    /// private constructor keeps the same object for the test to rewrite.
    /// </summary>
    public DamagedLevelTests() : this(new ContentOverrides().With(Second, Sound)) { }

    DamagedLevelTests(ContentOverrides content) : base(Offline with { ExtraContent = [content.Folder] }) =>
        this.content = content;

    public override void Dispose()
    {
        content.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("empty clue")]
    public void A_damaged_level_is_reported_and_is_played_once_it_is_mended(string damage)
    {
        content.With(Second, damage == "cut short" ? Sound[..100] : WithEmptyClue());
        Game.Log.ExpectError($"[Crossword] Asset '{Second}'");
        Game.Start();
        OpenBoard();
        Game.SolveBoard();
        Game.Tap("NextLevel");

        Game.Until(Target.Text("This level's file cannot be read"));
        Game.Tap("Dialog/Ok");
        Game.Tap("NextClue");
        Assert.Equal("", string.Concat(Game.TextsOf("Clue")));
        Game.Tap("Header/Back");
        Game.Until(Target.Text("Play level 2"));

        content.With(Second, Sound);
        Game.Restart();
        OpenBoard();
        Assert.NotEqual(0, Game.SolveLetter());
    }

    static string WithEmptyClue()
    {
        var level = JsonNode.Parse(Sound)!;
        // A null entry leaves the text valid JSON, unlike the copy cut at 100 characters, so the
        // two cases fail differently.
        level["clues"]!.AsArray().Add(null);
        return level.ToJsonString();
    }
}
