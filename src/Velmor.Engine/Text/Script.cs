namespace Velmor.Engine;

/// <summary>What the characters of a text say about its direction and its digits.</summary>
static class Script
{
    public static bool HasRightToLeftLetters(string text) => text.Any(IsRightToLeftLetter);

    /// <summary>
    /// The direction of a paragraph is that of its first letter, except that in a right-to-left language a sentence
    /// may begin with a Latin name. Bare numbers run left to right, so that "+5" and "3 / 7" keep their order.
    /// </summary>
    public static bool IsRightToLeft(string text, bool inRightToLeftLocale) => inRightToLeftLocale
        ? HasRightToLeftLetters(text)
        : IsRightToLeftLetter(text.FirstOrDefault(char.IsLetter));

    /// <summary>
    /// Writes digits and their signs the Persian way, but for digits in a word with Latin letters: a name, a code,
    /// "1.5K", "X5". A lone "x" before a number is the sign of times, "×".
    /// </summary>
    public static string WithPersianDigits(string text)
    {
        if (!text.Any(char.IsAsciiDigit))
            return text;

        var words = text.Split(' ');
        return string.Join(' ', words.Select((word, index) => word switch
        {
            "x" when words.Skip(index + 1).FirstOrDefault(next => next.Length > 0) is { } next
                && next.All(char.IsAsciiDigit) => "×",
            _ when word.Any(char.IsAsciiLetter) => word,
            _ => Convert(word),
        }));
    }

    static string Convert(string word) => string.Concat(word.Select((sign, index) => sign switch
    {
        >= '0' and <= '9' => (char)(sign - '0' + '۰'),
        ',' when index + 1 < word.Length && char.IsAsciiDigit(word[index + 1]) => '٬',
        '%' => '٪',
        _ => sign,
    }));

    static bool IsRightToLeftLetter(char character) =>
        character is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFEFC' && char.IsLetter(character);
}
