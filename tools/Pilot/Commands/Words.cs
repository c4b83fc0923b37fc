/*
 * Turns a command line into words and hands them out as typed arguments. The line is split once
 * into a queue, the only state, and the readers take from its front, mostly through Next, which
 * throws when nothing is left. So a command must ask for its arguments in the order in which they
 * are written. End comes last and rejects leftovers.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Quorinhold.Pilot.Headless;

namespace Quorinhold.Pilot.Commands;

/// <param name="IsText">Whether the word stood in double quotes.</param>
readonly record struct Word(string Text, bool IsText);

/// <summary>The words of a command line, taken from left to right. A missing or wrong one fails the command.</summary>
sealed partial class Words(string line)
{
    readonly Queue<Word> rest = new(Split(line));

    public bool IsEmpty => rest.Count == 0;

    /// <summary>Splits at blanks outside quotes, and drops a # comment.</summary>
    public static IEnumerable<Word> Split(string line) => WordPattern.Matches(line)
        .TakeWhile(match => !match.Value.StartsWith('#'))
        .Select(match => new Word(match.Groups["word"].Value.Replace(@"\n", "\n"), match.Value.StartsWith('"')));

    public string Next(string expected) =>
        rest.TryDequeue(out var word) ? word.Text : throw new PilotException($"Expected {expected}.");

    /// <summary>All remaining words as one text.</summary>
    public string Text()
    {
        // Only the first word is required; the rest are joined by single blanks, so quotes and
        // wider gaps in the line are lost.
        var text = Next("a text");
        while (rest.TryDequeue(out var word))
            text += $" {word.Text}";
        return text;
    }

    public float Number() => Next("a number") is var word && IsNumber(word, out var number)
        ? number
        : throw new PilotException($"'{word}' is not a number.");

    public T Choice<T>() where T : struct, Enum
    {
        var choices = string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant();
        return Enum.TryParse<T>(Next($"one of {choices}"), ignoreCase: true, out var choice) && Enum.IsDefined(choice)
            ? choice
            : throw new PilotException($"Expected one of {choices}.");
    }

    /// <summary>Takes the next word if it is one of the choices, and leaves it otherwise.</summary>
    public bool TryChoice<T>(out T choice) where T : struct, Enum
    {
        choice = default;
        // Enum.TryParse also takes digits, so "1" could pass as the choice of that value; the
        // number check leaves it in the queue.
        if (!rest.TryPeek(out var word) || !Enum.TryParse(word.Text, ignoreCase: true, out choice)
            || !Enum.IsDefined(choice) || IsNumber(word.Text, out _))
            return false;

        rest.Dequeue();
        return true;
    }

    public TimeSpan Time()
    {
        var word = Next("a time");
        if (IsNumber(word, out var seconds))
            return TimeSpan.FromSeconds(seconds);
        if (DurationPattern.Match(word) is not { Success: true } match)
            throw new PilotException($"'{word}' is not a time such as 2.5, 90s or 1d2h.");

        // The nth count belongs to the nth unit: 1d2h gives 1 * 86400 + 2 * 3600 = 93600 seconds.
        // A leading minus negates the whole sum, so -1h30m is -5400.
        var sum = match.Groups["count"].Captures.Zip(match.Groups["unit"].Captures).Sum(part =>
            double.Parse(part.First.Value, CultureInfo.InvariantCulture)
            * part.Second.Value switch { "d" => 86400, "h" => 3600, "m" => 60, _ => 1 });
        return TimeSpan.FromSeconds(word.StartsWith('-') ? -sum : sum);
    }

    /// <summary>An optional last word that is a time.</summary>
    public double SecondsOr(double fallback) => IsEmpty ? fallback : Time().TotalSeconds;

    public Target Target()
    {
        // Peeked first, since Next drops the mark of the quotes. A quoted "10" is thus a text,
        // while a bare 10 is an X if another word follows and a name if it is the last.
        var isText = rest.TryPeek(out var first) && first.IsText;
        var word = Next("a name, a \"text\" or X Y");
        if (isText)
            return Headless.Target.Text(word);
        return IsNumber(word, out var x) && !IsEmpty ? new Vector2(x, Number()) : word;
    }

    public void End()
    {
        if (!IsEmpty)
            throw new PilotException($"'{Text()}' is too much for this command.");
    }

    /// <summary>
    /// The quoted forms come first, so that blanks and # inside quotes stay part of the word.
    /// </summary>
    [GeneratedRegex("""
        "(?<word>[^"]*)"|'(?<word>[^']*)'|(?<word>\S+)
        """)]
    private static partial Regex WordPattern { get; }

    [GeneratedRegex(@"^[+-]?((?<count>[0-9]+(\.[0-9]+)?)(?<unit>[dhms]))+$")]
    private static partial Regex DurationPattern { get; }

    /// <summary>
    /// NaN and infinity would parse as floats, but count as no number here.
    /// </summary>
    static bool IsNumber(string word, out float number) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
}
