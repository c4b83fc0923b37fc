/*
 * Checks the shipped English and Persian grids against the figures in LevelRules.Shared, and pins
 * the judges used for that, GridCheck and Roots, with small examples of their own. A check over
 * shipped grids usually starts at Grids, which selects the language and loads a whole set; Named
 * adds names for the messages and Spelled turns grids into answers. A set's Load takes no
 * language, so Locales.Selected has to be set before it is called. Several checks collect their
 * findings as text and assert that none are left, so a failure shows the words concerned.
 */
using System.Text.RegularExpressions;
using Quorinhold.Crossword;
using Quorinhold.Crossword.Model;

namespace Quorinhold.Tests.Crossword;

public sealed class LevelTests : GameTest
{
    [Theory]
    [InlineData("en", "level")]
    [InlineData("en", "daily")]
    [InlineData("fa", "level")]
    [InlineData("fa", "daily")]
    public void Every_shipped_grid_is_one_crossword_of_clued_words(string language, string kind)
    {
        var alphabet = Rules.Languages[language].Alphabet;
        Locales.Selected = Locales.Find(language)!;
        var set = kind == "level" ? CrosswordLevels.Numbered : CrosswordLevels.Daily;
        var levels = Enumerable.Range(0, set.Count).Select(set.Load).ToList();

        Assert.True(levels.Count >= 30);
        // A grid holds a word once; a set may bring a short word back in another grid, which its own clue tells.
        Assert.All(levels, level => Assert.Distinct(level.Words.Select(word => Spell(level, word))));
        // Each grid was just shown to hold a word once, so a group of two or more comes from
        // different grids; only words of 2 to ShortWord letters may do that.
        Assert.All(Spelled(levels).GroupBy(spelled => spelled).Where(met => met.Count() > 1),
            met => Assert.InRange(met.Key.Length, 2, ShortWord));
        if (set == CrosswordLevels.Numbered)
        {
            // The count up to level 2 takes in level 2 itself: the letter cells of the first two
            // grids together.
            var firstTwo = levels[0].AnswerCells.Count + levels[1].AnswerCells.Count;
            Assert.Equal(firstTwo, new CountAnswers().CountTillLevel(2));
        }

        foreach (var level in levels)
        {
            Assert.NotEqual(level.Solution, level.Start);
            Assert.All(level.AnswerCells, cell => Assert.Contains(level.Solution[cell.Index], alphabet));
            Assert.All(level.Words, word => Assert.Contains(
                level.Words, other => other != word && other.Cells.Intersect(word.Cells).Any()));

            // Letters that touch must be neighbours in a word, or the grid would spell things that have no clue.
            var touching = level.AnswerCells.Sum(cell =>
                Enum.GetValues<Direction>().Count(direction => level.AnswerCells.Contains(cell.Next(direction))));
            // A word of n letters has n - 1 touching pairs. Crossing words of 3 and 4 letters give
            // 2 + 3 = 5; a letter laid beside another without a word through both raises the
            // touching count above that sum.
            Assert.Equal(level.Words.Sum(word => word.Cells.Count - 1), touching);
        }

    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void The_levels_and_the_dailies_share_no_word_and_no_clue_is_given_twice_or_gives_its_answer_away(
        string language)
    {
        var levels = Grids(language, CrosswordLevels.Numbered);
        var dailies = Grids(language, CrosswordLevels.Daily);
        var words = levels.Concat(dailies).SelectMany(level => level.Words.Select(word => (level, word))).ToList();

        Assert.Empty(Spelled(levels).Intersect(Spelled(dailies)));
        Assert.Distinct(words.Select(pair => pair.word.Clue.Text.Trim().ToUpperInvariant()));
        Assert.All(words, pair => Assert.Null(GridCheck.GiveAway(Spell(pair.level, pair.word), pair.word.Clue.Text)));
    }

    /// <summary>
    /// The expected value is the clue's whole word in capitals: NOTES, though it is NOTE that lies
    /// inside NOTEBOOK. ISLE and ISLAND share ISL, all but one letter of the shorter with three
    /// left over in the longer, so they count as one root. جست is caught as a piece of its
    /// compound. THE lies inside THEME but is a function word, so nothing is reported.
    /// </summary>
    [Theory]
    [InlineData("BEDROOM", "Room for sleeping", "ROOM")]
    [InlineData("NOTEBOOK", "Pad for writing notes", "NOTES")]
    [InlineData("EARRING", "Jewel for the ear", "EAR")]
    [InlineData("ISLE", "Small island", "ISLAND")]
    [InlineData("TEAM", "Teammates together", "TEAMMATES")]
    [InlineData("هفت", "شمار روزهای هفته", "هفته")]
    [InlineData("جستن", "جست‌وجو کردن", "جست")]
    [InlineData("آب", "نوشیدنی بی‌رنگ، ابی", "ابی")]
    [InlineData("THEME", "The main idea of a story", null)]
    [InlineData("BEDROOM", "Where you sleep", null)]
    [InlineData("مشتری", "بزرگ‌ترین سیاره", null)]
    public void A_clue_gives_its_answer_away_by_a_word_inside_it_or_of_its_root(
        string answer, string clue, string? giveAway)
    {
        Assert.Equal(giveAway, GridCheck.GiveAway(answer, clue));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void No_clue_names_another_answer_of_its_grid(string language)
    {
        var named = Grids(language, CrosswordLevels.Numbered).Concat(Grids(language, CrosswordLevels.Daily))
            .SelectMany(level => level.Words.Select(word =>
            {
                var answer = Spell(level, word);
                var other = GridCheck.NamedAnswer(answer, word.Clue.Text, level.Words.Select(each => Spell(level, each)));
                return other is null ? null : $"{answer}: \"{word.Clue.Text}\" names {other}";
            }))
            .OfType<string>();

        Assert.Empty(named);
    }

    /// <summary>
    /// TIMES matches TIME once a naming ending is taken off, yet TIMES is what is returned. AT is a
    /// linking word and is passed over. STEEL is only a part of STEELWORKS, and می only a part of
    /// its compound, so neither counts here; Roots.LeanedOn is the check that looks at parts.
    /// </summary>
    [Theory]
    [InlineData("OFTEN", "Many times", "TIME", "TIMES")]
    [InlineData("REACH", "Arrive at", "AT", null)]
    [InlineData("GIRDER", "Steel beam", "STEELWORKS", null)]
    [InlineData("لاله", "گل جام‌مانند بهاری", "گل", "گل")]
    [InlineData("رو", "سطح بالای هر چیز", "بالا", "بالای")]
    [InlineData("ثانیه", "عقربهٔ نازک ساعت می‌شمارد", "می", null)]
    public void A_clue_names_another_answer_by_the_whole_word_or_a_form_of_it(
        string answer, string clue, string other, string? named)
    {
        Assert.Equal(named, GridCheck.NamedAnswer(answer, clue, [answer, other]));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void No_number_is_counted_out_by_its_clue(string language)
    {
        var counted = Grids(language, CrosswordLevels.Numbered).Concat(Grids(language, CrosswordLevels.Daily))
            .SelectMany(level => level.Words.Select(word => (answer: Spell(level, word), clue: word.Clue.Text)))
            .Where(pair => GridCheck.CountsOut(pair.answer, pair.clue))
            .Select(pair => $"{pair.answer}: \"{pair.clue}\"");

        Assert.Empty(counted);
    }

    /// <summary>
    /// DAYS IN at the start and the possessive with a plural in CAT'S LIVES show that things are
    /// counted; TWO in the clue of TWENTY is another number. The gap in the clue of EIGHT outweighs
    /// PIRATE'S PIECES, which would match the same possessive pattern. DAYS is no number, so SEVEN
    /// in its clue does not matter.
    /// </summary>
    [Theory]
    [InlineData("SEVEN", "Days in a week", true)]
    [InlineData("NINE", "A cat's lives, they say", true)]
    [InlineData("TWENTY", "Two tens", true)]
    [InlineData("بیست", "دو ده‌تا", true)]
    [InlineData("شانزده", "مهره‌های هر حریف شطرنج", true)]
    [InlineData("THREE", "The ... Little Pigs", false)]
    [InlineData("EIGHT", "A pirate's pieces of ...", false)]
    [InlineData("هفت", "... خوان رستم", false)]
    [InlineData("بیست", "نمرهٔ کامل مدرسه", false)]
    [InlineData("DAYS", "Seven in a week", false)]
    public void A_number_is_counted_out_by_what_its_clue_counts(string answer, string clue, bool counted)
    {
        Assert.Equal(counted, GridCheck.CountsOut(answer, clue));
    }

    // What every grid from the fourth level on holds at least: letters in 60 % of the 225 cells, three crossings a word
    // on average (each crossing counted for both of its words), and half of its letters checked by a second word; the
    // generator reads the same figures.
    static LevelRules Rules => LevelRules.Shared;
    static int FullLetters => Rules.FullLetters;
    static double CrossingsAWord => Rules.CrossingsAWord;
    static double CheckedShare => Rules.CheckedShare;

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void Grids_from_the_fourth_level_on_and_every_daily_are_full_and_well_crossed(string language)
    {
        var grids = Grids(language, CrosswordLevels.Numbered).Skip(KeptLevels)
            .Concat(Grids(language, CrosswordLevels.Daily));

        Assert.All(grids, level =>
        {
            var crossings = GridCheck.Crossings(level);
            Assert.InRange(level.AnswerCells.Count, FullLetters, CrosswordLevel.Size * CrosswordLevel.Size);
            // Each crossing serves two words, hence the 2.0, which also keeps the division from
            // being a whole-number one. With 48 words, 72 crossings and 140 letters this gives 3
            // crossings a word, and the share below is 72 / 140, about 0.51.
            Assert.InRange(2.0 * crossings / level.Words.Count, CrossingsAWord, double.MaxValue);
            Assert.InRange((double)crossings / level.AnswerCells.Count, CheckedShare, 1);
        });
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void From_the_third_level_each_has_longer_words_needs_more_swaps_and_gives_fewer_letters_in_place(
        string language)
    {
        // One kept level stays in as the first to compare with: with three kept, the pairs are
        // levels 3 and 4, 4 and 5, and so on.
        var levels = Grids(language, CrosswordLevels.Numbered).Skip(KeptLevels - 1).ToList();

        Assert.All(levels.Zip(levels.Skip(1)), pair =>
        {
            Assert.True(GridCheck.AverageLength(pair.Second) > GridCheck.AverageLength(pair.First));
            Assert.True(GridCheck.SwapsNeeded(pair.Second) > GridCheck.SwapsNeeded(pair.First));
            Assert.True(InPlace(pair.Second) < InPlace(pair.First));
            // The share must fall as well as the count, since a smaller grid can lower the count
            // by itself: from 30 of 150 to 28 of 135 the count falls, but the share rises from
            // 0.200 to 0.207.
            Assert.True((double)InPlace(pair.Second) / pair.Second.AnswerCells.Count
                        < (double)InPlace(pair.First) / pair.First.AnswerCells.Count);
        });

        // Only letter cells are looked at; blank cells are alike in both grids and would swell the
        // count.
        static int InPlace(CrosswordLevel level) =>
            level.AnswerCells.Count(cell => level.Start[cell.Index] == level.Solution[cell.Index]);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void No_two_answers_of_a_grid_share_a_root(string language)
    {
        var roots = new Roots(language);
        var sharing = Named(language).SelectMany(grid =>
        {
            var answers = grid.Level.Words.Select(word => Spell(grid.Level, word)).ToList();
            // The ordinal comparison takes each pair in one order only and leaves out a word
            // paired with itself.
            return from one in answers
                from other in answers
                where string.CompareOrdinal(one, other) < 0 && roots.Related(one, other)
                select $"{grid.Name}: {one} and {other} share a root";
        });

        Assert.Empty(sharing);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void No_clue_leans_on_another_answer_of_its_grid(string language)
    {
        var roots = new Roots(language);
        var leaning = Named(language).SelectMany(grid =>
        {
            var answers = grid.Level.Words.Select(word => Spell(grid.Level, word)).ToList();
            return from word in grid.Level.Words
                let answer = Spell(grid.Level, word)
                let other = roots.LeanedOn(answer, word.Clue.Text, answers)
                where other is not null
                select $"{grid.Name}: the clue of {answer}, \"{word.Clue.Text}\", leans on {other}";
        });

        Assert.Empty(leaning);
    }

    /// <summary>
    /// RACE is a part of RACECOURSE and SEA of SEAHORSE, so those clues lean on them; زمین lies the
    /// other way round, inside the clue's سرزمین. TEACH begins with TEA and still must not count.
    /// </summary>
    [Theory]
    [InlineData("en", "RUN", "Race", "RACECOURSE", "RACECOURSE")]
    [InlineData("en", "CRUISE", "Holiday at sea", "SEAHORSE", "SEAHORSE")]
    [InlineData("en", "EDUCATE", "Teach", "TEA", null)]
    [InlineData("fa", "ایران", "سرزمین دماوند", "زمین", "زمین")]
    [InlineData("fa", "کلید", "قفل را باز می‌کند", "میدان", null)]
    public void A_clue_leans_on_an_answer_that_a_word_of_it_is_part_of_or_shares_a_root_with(
        string language, string answer, string clue, string other, string? leanedOn)
    {
        Assert.Equal(leanedOn is null ? null : GridCheck.Normal(leanedOn),
            new Roots(language).LeanedOn(GridCheck.Normal(answer), clue, [GridCheck.Normal(answer), GridCheck.Normal(other)]));
    }

    /// <summary>
    /// Shared letters alone are not enough: HEART and EARTH have the same five, STOP and STOMP the
    /// same first three, and ON begins ONION, yet none of these pairs is related. NOTHING and
    /// SOMETHING are related by their second part.
    /// </summary>
    [Theory]
    [InlineData("en", "END", "ENDLESS", true)]
    [InlineData("en", "ACT", "ACTRESS", true)]
    [InlineData("en", "ECONOMY", "ECONOMIC", true)]
    [InlineData("en", "NOTHING", "SOMETHING", true)]
    [InlineData("en", "RACE", "RACECOURSE", true)]
    [InlineData("en", "HEART", "EARTH", false)]
    [InlineData("en", "STOP", "STOMP", false)]
    [InlineData("en", "ON", "ONION", false)]
    [InlineData("fa", "سرخ", "سرخرگ", true)]
    [InlineData("fa", "زرد", "زردآلو", true)]
    [InlineData("fa", "دهخدا", "ناخدا", true)]
    [InlineData("fa", "خدا", "خداحافظ", true)]
    [InlineData("fa", "آبدار", "آبگیر", true)]
    [InlineData("fa", "ترازو", "راز", false)]
    [InlineData("fa", "تاریک", "نزدیک", false)]
    public void Two_words_share_a_root_by_a_beginning_a_stem_or_a_part_of_a_compound(
        string language, string word, string answer, bool related)
    {
        Assert.Equal(related, new Roots(language).Related(GridCheck.Normal(word), GridCheck.Normal(answer)));
        // The result must not depend on the order, since the check of a grid tries each pair only
        // one way round.
        Assert.Equal(related, new Roots(language).Related(GridCheck.Normal(answer), GridCheck.Normal(word)));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void At_most_a_quarter_of_a_grid_s_words_are_short_and_none_comes_back_more_than_twice_in_its_set(
        string language)
    {
        var grids = Named(language).ToList();
        // Numbers start at 1 in each set, so the first dailies carry the numbers of the kept
        // levels; the test of the name lets them in. A share equal to ShortShare passes: 10 short
        // words of 40 are exactly a quarter.
        var crowded = grids.Where(grid => grid.Name.StartsWith("daily") || grid.Number > KeptLevels)
            .Select(grid => (grid.Name, Share: (double)grid.Level.Words.Count(word => word.Cells.Count <= ShortWord)
                                              / grid.Level.Words.Count))
            .Where(grid => grid.Share > Rules.ShortShare)
            .Select(grid => $"{grid.Name}: {grid.Share:P0} of its words are short");
        var back = grids.GroupBy(grid => grid.Name.StartsWith("daily"))
            .SelectMany(set => Spelled(set.Select(grid => grid.Level)).GroupBy(spelled => spelled))
            .Where(met => met.Count() > Rules.ShortTimes)
            .Select(met => $"{met.Key} comes {met.Count()} times in a set");

        Assert.Empty(crowded.Concat(back));
    }

    /// <summary>Every grid of a language, the levels then the dailies, each with its name and number.</summary>
    static IEnumerable<(string Name, int Number, CrosswordLevel Level)> Named(string language) =>
        Grids(language, CrosswordLevels.Numbered).Select((level, at) => ($"level {at + 1}", at + 1, level))
            .Concat(Grids(language, CrosswordLevels.Daily).Select((level, at) => ($"daily {at + 1}", at + 1, level)));

    [Fact]
    public void Persian_clues_put_a_half_space_only_after_a_joining_letter_and_spell_the_superlative_one_way()
    {
        // A letter that does not join the next (ا, د, ر, و ...) needs no half-space after it (روزها, not روز‌ها), and
        // a superlative takes one after a letter that joins (بزرگ‌ترین), as the few that are written whole do not.
        var afterNonJoining = new Regex("[اآأدذرزژو]\u200c");
        var superlative = new Regex("(\\S+?)ترین");
        string[] whole = ["بهترین", "برترین", "بیشترین", "کمترین", "مهترین"];
        var clues = Grids("fa", CrosswordLevels.Numbered).Concat(Grids("fa", CrosswordLevels.Daily))
            .SelectMany(level => level.Words.Select(word => word.Clue.Text)).ToList();

        Assert.DoesNotContain(clues, clue => afterNonJoining.IsMatch(clue));
        Assert.DoesNotContain(clues, clue => superlative.Matches(clue).Any(found =>
            found.Groups[1].Value[^1] is not ('\u200c' or 'ا' or 'آ' or 'د' or 'ذ' or 'ر' or 'ز' or 'ژ' or 'و')
            && !whole.Any(found.Value.EndsWith)));
    }

    [Fact]
    public void The_swaps_needed_count_each_ring_of_letters_once()
    {
        // A pair that one swap mends, and a ring of three (C wants A's place, and so on) that two swaps mend.
        var level = new CrosswordLevel(new LevelFile(Grid(".ABCDE"), Grid(".BAECD"),
            [new Clue(0, 0, Direction.Across, "Clue")]));

        // Five letters are out of place and they make two rings, so 5 - 2 = 3.
        Assert.Equal(3, GridCheck.SwapsNeeded(level));

        static string[] Grid(string firstRow) =>
            [firstRow.PadRight(CrosswordLevel.Size, '.'), .. Enumerable.Repeat(new string('.', CrosswordLevel.Size), 14)];
    }

    /// <summary>
    /// How many levels at the start of the numbered set are exempt from the figures for fullness
    /// and short words.
    /// </summary>
    static int KeptLevels => Rules.KeptLevels;
    // The longest word that may come back in another grid of its set.
    static int ShortWord => Rules.ShortWord;

    static IEnumerable<string> Spelled(IEnumerable<CrosswordLevel> grids) =>
        grids.SelectMany(level => level.Words.Select(word => Spell(level, word)));

    static IEnumerable<CrosswordLevel> Grids(string language, CrosswordLevels set)
    {
        Locales.Selected = Locales.Find(language)!;
        // The list loads the grids while the language is selected; a lazy sequence would read them
        // under whatever locale was selected when it was walked.
        return Enumerable.Range(0, set.Count).Select(set.Load).ToList();
    }

    static string Spell(CrosswordLevel level, Word word) => GridCheck.Spell(level, word);

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void A_month_of_dailies_shows_every_daily_grid_once_and_no_level(string language)
    {
        Locales.Selected = Locales.Find(language)!;
        var march = new DateOnly(2027, 3, 1);
        // March has 31 days, so a full round fits only if there are at most that many dailies.
        // With 30, the first 30 days must give the indexes 0 to 29 in any order, and day 31 may
        // repeat one.
        var month = Enumerable.Range(0, 31).Select(day => DailyCrossword.IndexOn(march.AddDays(day))).ToList();
        var levels = Enumerable.Range(0, CrosswordLevels.Numbered.Count)
            .Select(index => CrosswordLevels.Numbered.Load(index).Solution)
            .ToHashSet();

        Assert.Equal(Enumerable.Range(0, CrosswordLevels.Daily.Count), month.Take(CrosswordLevels.Daily.Count).Order());
        Assert.All(month, index => Assert.DoesNotContain(CrosswordLevels.Daily.Load(index).Solution, levels));
    }

    /// <summary>
    /// In order: a start row one cell short; a start with other letters than the solution; the
    /// right letters in other cells; a clue with no letters after it; a clue outside the grid; and
    /// a C that belongs to no word.
    /// </summary>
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

        // Both grids are padded by the length of letters, not of the row itself, so the start .B
        // comes out 14 cells wide and .BA 15.
        string[] Grid(string firstRow) =>
        [
            firstRow + new string('.', CrosswordLevel.Size - letters.Length),
            .. Enumerable.Repeat(new string('.', 15), 14),
        ];
    }
}
