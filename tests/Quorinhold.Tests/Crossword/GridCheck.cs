using System.Text;
using System.Text.RegularExpressions;
using Quorinhold.Crossword.Model;

namespace Quorinhold.Tests.Crossword;

/// <summary>What a puzzle editor checks of a grid: its clues, how full it is and how hard.</summary>
static class GridCheck
{
    static readonly int ShortestPart = LevelRules.Shared.ShortestPart;
    const char Zwnj = '\u200c';

    static IEnumerable<LanguageRules> Languages => LevelRules.Shared.Languages.Values;

    // Words that carry no meaning of their own, so that an answer holding one (THE in THEME) is not given away by it.
    static readonly HashSet<string> FunctionWords = [.. Languages.SelectMany(language => language.FunctionWords)];

    static readonly string[] Plurals = [.. Languages.SelectMany(language => language.Plurals)];

    // The little words that a clue may share with another answer of its grid without pointing at it, and the endings
    // with which a word of the clue still names that answer: a plural, and in Persian the ezafe or an adjective's
    // ending (بالای, دستی, بنایی).
    static readonly HashSet<string> LinkingWords =
        [.. FunctionWords, .. Languages.SelectMany(language => language.LinkingWords)];
    static readonly string[] NamingEndings = [.. Languages.SelectMany(language => language.NamingEndings).Distinct()];

    /// <summary>The word of a clue that names another answer of its grid, or that answer with one of the endings
    /// above (TIMES for TIME); null when none does. A Persian compound is taken whole.</summary>
    public static string? NamedAnswer(string answer, string clue, IEnumerable<string> answers)
    {
        var others = answers.Select(Normal).Where(other => other != Normal(answer)).ToHashSet();
        return WholeWordsOf(clue).FirstOrDefault(word => word.Length > 1 && !LinkingWords.Contains(word)
            && NamingEndings.Where(word.EndsWith).Select(end => word[..^end.Length]).Prepend(word).Any(others.Contains));
    }

    /// <summary>The word of a clue that holds its answer, lies inside it, or shares its root; null when none does.</summary>
    public static string? GiveAway(string answer, string clue)
    {
        answer = Normal(answer);
        foreach (var word in WordsOf(clue))
        {
            var inside = Plurals.Where(word.EndsWith).Select(end => word[..^end.Length]).Prepend(word)
                .Any(form => form.Length >= ShortestPart && !FunctionWords.Contains(form) && answer.Contains(form));
            if (word.StartsWith(answer, StringComparison.Ordinal) || inside || ShareRoot(word, answer))
                return word;
        }

        return null;
    }

    static readonly HashSet<string> Numbers = [.. Languages.SelectMany(language => language.Numbers)];

    // Words of counting, and a clue that opens with a plural or names what someone has ("Days in a week", "A cat's
    // lives", «مهره‌های هر حریف»): what is counted, rather than a saying whose gap the number fills.
    static readonly Regex Counting = new(
        @"\b(NUMBERS?|COUNT|COUNTING|HOW MANY|TALLY|TWICE|HALF|PLUS|MINUS|TIMES|DOZEN|\d+)\b|^[A-Z]+S (IN|ON|OF|AT) "
        + @"|شمار|تعداد|عدد|برابر|(^|\s)بار(\s|$)|(^|[\s\u200c])تا($|\s)|اضافه|منهای|کمتر|بیشتر|نصف|نیم|ضرب|تقسیم");
    static readonly Regex Members = new(@"\w'S \w+S\b|^\S+های\s");

    /// <summary>Whether the clue of a number counts it out (SEVEN "Days in a week", بیست «دو ده‌تا»), rather than
    /// naming it or leaving a gap for it in a saying ("The ... Little Pigs").</summary>
    public static bool CountsOut(string answer, string clue)
    {
        if (!Numbers.Contains(Normal(answer)))
            return false;
        var text = Normal(clue);
        return Counting.IsMatch(text) || !clue.Contains("...") && !clue.Contains('…')
            && (Members.IsMatch(text) || WordsOf(clue).Any(word => word != Normal(answer) && Numbers.Contains(word)));
    }

    /// <summary>Whether two words differ only past a shared beginning that is nearly all of the shorter (ISLE and
    /// ISLAND).</summary>
    static bool ShareRoot(string word, string answer)
    {
        var (shorter, longer) = (Math.Min(word.Length, answer.Length), Math.Max(word.Length, answer.Length));
        var shared = 0;
        while (shared < shorter && word[shared] == answer[shared])
            shared++;
        return shared >= Math.Max(ShortestPart + 1, shorter - 1)
               || shared >= ShortestPart && shared == shorter - 1 && longer - shared <= 3;
    }

    /// <summary>The words of a clue as the grid spells them, each Persian compound also in its pieces.</summary>
    public static IEnumerable<string> WordsOf(string clue)
    {
        foreach (var word in WholeWordsOf(clue))
        {
            var pieces = word.Split(Zwnj, StringSplitOptions.RemoveEmptyEntries);
            foreach (var piece in pieces.Length > 1 ? [.. pieces, string.Concat(pieces)] : pieces)
                if (!piece.All(char.IsDigit))
                    yield return piece;
        }
    }

    static IEnumerable<string> WholeWordsOf(string clue)
    {
        var words = new StringBuilder();
        foreach (var letter in Normal(clue))
            words.Append(char.IsLetterOrDigit(letter) || letter is '_' or Zwnj ? letter : ' ');
        return words.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word.Trim(Zwnj)).Where(word => word.Length > 0);
    }

    /// <summary>Capitals, and the plain forms of Persian letters without the marks written over them.</summary>
    public static string Normal(string text)
    {
        var plain = new StringBuilder();
        foreach (var letter in text.ToUpperInvariant())
        {
            if (letter is >= '\u064b' and <= '\u0655' or '\u0670')
                continue;
            plain.Append(letter switch
            {
                'آ' or 'أ' or 'إ' => 'ا',
                'ي' or 'ئ' => 'ی',
                'ك' => 'ک',
                'ة' or 'ۀ' => 'ه',
                'ؤ' => 'و',
                _ => letter,
            });
        }

        return plain.ToString();
    }

    public static string Spell(CrosswordLevel level, Word word) =>
        string.Concat(word.Cells.Select(cell => level.Solution[cell.Index]));

    /// <summary>The cells that two words share.</summary>
    public static int Crossings(CrosswordLevel level) =>
        level.Words.SelectMany(word => word.Cells).GroupBy(cell => cell).Count(uses => uses.Count() > 1);

    public static double AverageLength(CrosswordLevel level) => level.Words.Average(word => word.Cells.Count);

    /// <summary>
    /// The swaps that put the start right: one for each letter out of place, less one for each ring of letters that
    /// can be put right among themselves, taken shortest first.
    /// </summary>
    public static int SwapsNeeded(CrosswordLevel level)
    {
        var arcs = new Dictionary<(char Wanted, char Held), int>();
        foreach (var (wanted, held) in level.Solution.Zip(level.Start).Where(pair => pair.First != pair.Second))
            arcs[(wanted, held)] = arcs.GetValueOrDefault((wanted, held)) + 1;
        int outOfPlace = arcs.Values.Sum(), rings = 0;
        while (arcs.Count > 0)
        {
            var ring = ShortestRing(arcs);
            rings++;
            for (var i = 0; i < ring.Count; i++)
            {
                var arc = (ring[i], ring[(i + 1) % ring.Count]);
                if (--arcs[arc] == 0)
                    arcs.Remove(arc);
            }
        }

        return outOfPlace - rings;
    }

    static List<char> ShortestRing(Dictionary<(char Wanted, char Held), int> arcs)
    {
        var following = arcs.Keys.Order().GroupBy(arc => arc.Wanted)
            .ToDictionary(arcsOf => arcsOf.Key, arcsOf => arcsOf.Select(arc => arc.Held).ToList());
        List<char>? best = null;
        foreach (var first in following.Keys.Order())
        {
            var paths = new Dictionary<char, List<char>> { [first] = [first] };
            List<char> frontier = [first];
            List<char>? found = null;
            while (frontier.Count > 0 && found is null && (best is null || paths[frontier[0]].Count < best.Count))
            {
                List<char> step = [];
                foreach (var letter in frontier)
                {
                    foreach (var held in following.GetValueOrDefault(letter, []))
                    {
                        if (held == first)
                        {
                            found = paths[letter];
                            break;
                        }

                        if (paths.TryAdd(held, [.. paths[letter], held]))
                            step.Add(held);
                    }

                    if (found is not null)
                        break;
                }

                frontier = step;
            }

            if (found is not null && (best is null || found.Count < best.Count))
                best = found;
            if (best is { Count: 2 })
                break;
        }

        return best!;
    }
}
