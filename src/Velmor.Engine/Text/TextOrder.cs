namespace Velmor.Engine;

/// <summary>Marks that set the order of a text's parts where its characters alone would not.</summary>
public static class TextOrder
{
    const char RightToLeftIsolate = '\u2067';
    const char RightToLeftMark = '\u200F';
    const char PopIsolate = '\u2069';

    /// <summary>
    /// The parts of one figure, such as the hours, minutes and seconds of a countdown each with its mark, joined so that
    /// they follow the line of the selected language. In a right-to-left one the first part lies at the right and each
    /// mark after its number, also inside a text that runs left to right: the whole is isolated, and a mark before each
    /// separator keeps "14:59" from being read as one number that runs left to right.
    /// </summary>
    public static string Joined(char separator, params IEnumerable<string> parts) => Locales.IsRightToLeft
        ? $"{RightToLeftIsolate}{string.Join($"{RightToLeftMark}{separator}", parts)}{PopIsolate}"
        : string.Join(separator, parts);
}
