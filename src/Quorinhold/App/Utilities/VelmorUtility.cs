using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorinhold.App.Utilities;

/// <summary>Time texts, input checks, chance and abbreviations.</summary>
static partial class VelmorUtility
{
    const string RandomLetters = "abcdefghijklmnopqrstuvwxyz0123456789";

    static readonly (int Threshold, string Suffix)[] abbrevations = [(1_000_000, "M"), (1_000_000_000, "B")];

    /// <summary>The base with the step added once per level.</summary>
    public static float LinearSequence(int levelNumber, float baseNumber, float plusNumber)
    {
        for (var level = 0; level < levelNumber; level++)
            baseNumber += plusNumber;
        return baseNumber;
    }

    /// <summary>True in so many whole cases of a hundred.</summary>
    public static bool GetChance(float percent) => Chance.Range(1, 101) <= (int)Math.Min(percent, 100);

    public static void Shuffle<T>(IList<T> list) => Chance.Shuffle(list);

    public static string RandomString(int size) =>
        string.Concat(Enumerable.Range(0, size).Select(_ => RandomLetters[Chance.Range(0, RandomLetters.Length)]));

    /// <summary>Whether the text is only ASCII letters, and a number of them within the bounds.</summary>
    public static bool CheckUserNameCount(string text, int minNumber, int maxNumber)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minNumber, maxNumber);
        return text.Length >= minNumber && text.Length <= maxNumber && text.All(char.IsAsciiLetter);
    }

    /// <summary>Whether the text is "09" and nine more digits of any script.</summary>
    public static bool CheckMobileNumber(string text) => MobileNumber().IsMatch(text);

    /// <summary>Masks each character. Doing it again with the same number gives the text back.</summary>
    public static string TextToNumberStringXOR(string text, int plus) =>
        string.Concat(text.Select(unit => char.ConvertFromUtf32(plus ^ unit)));

    /// <summary>Centres the image in its parent at its picture's own size.</summary>
    public static void SetImageNativeSize(Image image)
    {
        image.Owner.AnchorMin = image.Owner.AnchorMax = Anchor.Center;
        image.Owner.Size = image.Sprite?.Size ?? image.Owner.Size;
    }

    public static string AbbreviateNumber(int number) =>
        Abbreviation(number) is var (threshold, suffix) ? $"{number / threshold}{suffix}" : Grouped(number);

    public static string AbbreviateNumber(float number) =>
        Abbreviation(number) is var (threshold, suffix)
            ? $"{(int)MathF.Floor(number / threshold)}{suffix}"
            : Grouped(number);

    static (int Threshold, string Suffix)? Abbreviation(double number) =>
        Array.FindLastIndex(abbrevations, entry => Math.Abs(number) >= entry.Threshold) is >= 0 and var index
            ? abbrevations[index]
            : null;

    static string Grouped(IFormattable number) => number.ToString("N0", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(09)\d{9}\z")]
    private static partial Regex MobileNumber();
}
