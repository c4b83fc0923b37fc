using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorinhold.Tests.Crossword;

/// <summary>What the level generator and these tests share (tools/levels/rules.json): the figures that a shipped grid
/// must meet, and for each language the words and ends by which a clue or another answer leans on an answer.</summary>
sealed record LevelRules(
    [property: JsonPropertyName("kept_levels")] int KeptLevels,
    [property: JsonPropertyName("full_letters")] int FullLetters,
    [property: JsonPropertyName("crossings_a_word")] double CrossingsAWord,
    [property: JsonPropertyName("checked_share")] double CheckedShare,
    [property: JsonPropertyName("shortest_part")] int ShortestPart,
    [property: JsonPropertyName("short_word")] int ShortWord,
    [property: JsonPropertyName("short_share")] double ShortShare,
    [property: JsonPropertyName("short_times")] int ShortTimes,
    [property: JsonPropertyName("languages")] Dictionary<string, LanguageRules> Languages)
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "levels");

    public static LevelRules Shared { get; } =
        JsonSerializer.Deserialize<LevelRules>(File.ReadAllText(Path.Combine(Folder, "rules.json")))!;

    /// <summary>The answers of a language's word list, as the grid spells them.</summary>
    public static IReadOnlySet<string> Words(string language) => words.GetOrAdd(language, _ =>
        File.ReadLines(Path.Combine(Folder, $"words.{language}.txt"))
            .Select(line => line.Split(": ", 2)[0].Trim())
            .Where(word => word.Length > 0)
            .Select(GridCheck.Normal)
            .ToHashSet());

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, IReadOnlySet<string>> words = new();
}

sealed record LanguageRules(
    [property: JsonPropertyName("alphabet")] string Alphabet,
    [property: JsonPropertyName("function_words")] string[] FunctionWords,
    [property: JsonPropertyName("linking_words")] string[] LinkingWords,
    [property: JsonPropertyName("endings")] string[] Endings,
    [property: JsonPropertyName("beginnings")] string[] Beginnings,
    [property: JsonPropertyName("plurals")] string[] Plurals,
    [property: JsonPropertyName("naming_endings")] string[] NamingEndings,
    [property: JsonPropertyName("irregular")] Dictionary<string, string> Irregular,
    [property: JsonPropertyName("numbers")] string[] Numbers,
    [property: JsonPropertyName("root")] RootRules Root);

/// <summary>How long a shared beginning or part must be for two words to share a root, the pieces that make a
/// compound without being words of their own, and the shorter words that are roots of compounds all the same.</summary>
sealed record RootRules(
    [property: JsonPropertyName("begins")] int Begins,
    [property: JsonPropertyName("shared")] int Shared,
    [property: JsonPropertyName("part")] int Part,
    [property: JsonPropertyName("affixes")] string[] Affixes,
    [property: JsonPropertyName("short_roots")] string[] ShortRoots);
