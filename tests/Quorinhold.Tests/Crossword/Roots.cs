namespace Quorinhold.Tests.Crossword;

/// <summary>
/// Whether two words share a root, as the level generator tells them (tools/levels/roots.py): the shorter begins the
/// longer (END and ENDLESS), they differ only past a beginning that is all of the shorter but its last letter
/// (ECONOMY and ECONOMIC), they are forms of one stem, or they are compounds with a part in common or one is a part
/// of the other (THING of NOTHING and SOMETHING, آب of آبدار and آبگیر, خدا of دهخدا and ناخدا). The lengths and the
/// affixes are the language's in the shared rules.
/// </summary>
sealed class Roots(string language)
{
    readonly LanguageRules rules = LevelRules.Shared.Languages[language];
    readonly IReadOnlySet<string> words = LevelRules.Words(language);
    readonly HashSet<string> functionWords = [.. LevelRules.Shared.Languages[language].FunctionWords];
    readonly HashSet<string> affixes = [.. LevelRules.Shared.Languages[language].Root.Affixes];

    /// <summary>Whether a word, which need not be in the list, shares a root with an answer of the list; by the
    /// answer beginning the word only when `beginningToo`.</summary>
    public bool Related(string word, string answer, bool beginningToo = true)
    {
        var root = rules.Root;
        if (word == answer)
            return false;
        return answer.StartsWith(word, StringComparison.Ordinal) && word.Length >= Math.Min(root.Begins, root.Shared)
               || beginningToo && word.StartsWith(answer, StringComparison.Ordinal) && answer.Length >= root.Begins
               || ShareBeginning(word, answer)
               || Stems(word).Overlaps(Stems(answer))
               || Parts(word).Overlaps(Parts(answer));
    }

    /// <summary>The answer among `others` that a word of the clue is, is part of or shares a root with; null when
    /// none. An answer that only begins a word of the clue is not leaned on (TEA by "Teach").</summary>
    public string? LeanedOn(string answer, string clue, IEnumerable<string> others) =>
        others.Where(other => other != answer).FirstOrDefault(other => GridCheck.WordsOf(clue)
            .Where(word => word.Length >= 3 && !functionWords.Contains(word))
            .Any(word => word == other && words.Contains(word) || Related(word, other, beginningToo: false)));

    bool ShareBeginning(string word, string other)
    {
        var shared = 0;
        while (shared < Math.Min(word.Length, other.Length) && word[shared] == other[shared])
            shared++;
        return shared >= Math.Max(rules.Root.Shared, Math.Min(word.Length, other.Length) - 1);
    }

    /// <summary>The word and what it may be made from, less an ending or a beginning of its grammar.</summary>
    HashSet<string> Stems(string word)
    {
        HashSet<string> forms = [word, rules.Irregular.GetValueOrDefault(word, word)];
        foreach (var beginning in rules.Beginnings.Prepend("").Where(beginning => word.StartsWith(beginning, StringComparison.Ordinal)))
        {
            var rest = word[beginning.Length..];
            forms.Add(rest);
            foreach (var ending in rules.Endings.Where(ending => rest.EndsWith(ending, StringComparison.Ordinal)))
                forms.Add(rest[..^ending.Length]);
        }

        forms.RemoveWhere(form => form.Length < 3);
        return forms;
    }

    /// <summary>The word itself, and the pieces of two that it is a compound of: words of the list (a function word
    /// only of three letters or more) or affixes, of two letters or more and one of three; a part is no affix, and
    /// long enough or one of the language's short roots (آب, سر, دل).</summary>
    HashSet<string> Parts(string word)
    {
        HashSet<string> found = IsPart(word) ? [word] : [];
        for (var at = 2; at < word.Length - 1; at++)
        {
            string[] pieces = [word[..at], word[at..]];
            if (pieces.All(Piece) && pieces.Max(piece => piece.Length) >= 3)
                found.UnionWith(pieces.Where(piece => IsPart(piece) && !affixes.Contains(piece)));
        }

        return found;

        bool IsPart(string piece) => piece.Length >= rules.Root.Part || rules.Root.ShortRoots.Contains(piece);

        bool Piece(string piece) => affixes.Contains(piece)
                                    || words.Contains(piece) && (!functionWords.Contains(piece) || piece.Length > 2);
    }
}
