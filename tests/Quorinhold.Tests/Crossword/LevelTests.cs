using Quorinhold.Crossword;
using Quorinhold.Crossword.Model;

namespace Quorinhold.Tests.Crossword;

public sealed class LevelTests : GameTest
{
    [Theory]
    [InlineData("en", "level", "ABCDEFGHIJKLMNOPQRSTUVWXYZ")]
    [InlineData("en", "daily", "ABCDEFGHIJKLMNOPQRSTUVWXYZ")]
    [InlineData("fa", "level", "ابپتثجچحخدذرزژسشصضطظعغفقکگلمنوهی")]
    [InlineData("fa", "daily", "ابپتثجچحخدذرزژسشصضطظعغفقکگلمنوهی")]
    public void Every_shipped_grid_is_one_crossword_of_clued_words(string language, string kind, string alphabet)
    {
        Locales.Selected = Locales.Find(language)!;
        var set = kind == "level" ? CrosswordLevels.Numbered : CrosswordLevels.Daily;
        var levels = Enumerable.Range(0, set.Count).Select(set.Load).ToList();

        Assert.True(levels.Count >= 30);
        Assert.Distinct(levels.SelectMany(level => level.Words.Select(word => Spell(level, word))));
        if (set == CrosswordLevels.Numbered)
        {
            var firstTwo = levels[0].AnswerCells.Count + levels[1].AnswerCells.Count;
            Assert.Equal(firstTwo, new CountAnswers().CountTillLevel(2));
        }

        foreach (var level in levels)
        {
            Assert.NotEqual(level.Solution, level.Start);
            Assert.All(level.AnswerCells, cell => Assert.Contains(level.Solution[cell.Index], alphabet));
            Assert.All(level.Words, word => Assert.Contains(
                level.Words, other => other != word && other.Cells.Intersect(word.Cells).Any()));
            Assert.All(level.Words, word => Assert.DoesNotContain(Spell(level, word), WordsOf(word.Clue.Text)));

            // Letters that touch must be neighbours in a word, or the grid would spell things that have no clue.
            var touching = level.AnswerCells.Sum(cell =>
                Enum.GetValues<Direction>().Count(direction => level.AnswerCells.Contains(cell.Next(direction))));
            Assert.Equal(level.Words.Sum(word => word.Cells.Count - 1), touching);
        }

        static string Spell(CrosswordLevel level, Word word) =>
            string.Concat(word.Cells.Select(cell => level.Solution[cell.Index]));

        static string[] WordsOf(string clue) =>
            clue.ToUpperInvariant().Replace('آ', 'ا').Split(
                [.. clue.Where(letter => !char.IsLetter(letter)).Distinct()], StringSplitOptions.RemoveEmptyEntries);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void A_month_of_dailies_shows_every_daily_grid_once_and_no_level(string language)
    {
        Locales.Selected = Locales.Find(language)!;
        var march = new DateOnly(2027, 3, 1);
        var month = Enumerable.Range(0, 31).Select(day => DailyCrossword.IndexOn(march.AddDays(day))).ToList();
        var levels = Enumerable.Range(0, CrosswordLevels.Numbered.Count)
            .Select(index => CrosswordLevels.Numbered.Load(index).Solution)
            .ToHashSet();

        Assert.Equal(Enumerable.Range(0, CrosswordLevels.Daily.Count), month.Take(CrosswordLevels.Daily.Count).Order());
        Assert.All(month, index => Assert.DoesNotContain(CrosswordLevels.Daily.Load(index).Solution, levels));
    }

    [Theory]
    [InlineData(".AB", ".B", 0, "15 rows")]
    [InlineData(".AB", ".BB", 0, "The start")]
    [InlineData(".AB", "BA.", 0, "The start")]
    [InlineData(".AB", ".BA", 7, "leads to no word")]
    [InlineData(".AB", ".BA", -1, "leads to no word")]
    [InlineData(".AB.C", ".BA.C", 0, "Not every letter")]
    public void A_level_that_cannot_be_solved_is_refused_with_the_reason(
        string letters, string start, int clueColumn, string reason)
    {
        var file = new LevelFile(Grid(letters), Grid(start), [new Clue(0, clueColumn, Direction.Across, "Clue")]);

        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => new CrosswordLevel(file)).Message);

        string[] Grid(string firstRow) =>
        [
            firstRow + new string('.', CrosswordLevel.Size - letters.Length),
            .. Enumerable.Repeat(new string('.', 15), 14),
        ];
    }
}
