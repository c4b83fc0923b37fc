using System.Globalization;

namespace Quorinhold.App.Utilities;

static partial class VelmorUtility
{
    /// <summary>The style of a timer text.</summary>
    public enum TypeWrite
    {
        Symbol,
        Alphabet,
        SmartTimerFormatter,
        none,
    }

    /// <summary>"mm:ss", wrapping at each hour.</summary>
    public static string ToMinuteSeccond(TimeSpan duration) => AsTimeOfDay(duration, "mm:ss");

    /// <inheritdoc cref="ToMinuteSeccond(TimeSpan)"/>
    public static string ToMinuteSeccond(int seconds) => ToMinuteSeccond(TimeSpan.FromSeconds(seconds));

    /// <summary>"HH:mm", wrapping at each day.</summary>
    public static string ToHoursMinute(TimeSpan duration) => AsTimeOfDay(duration, "HH:mm");

    /// <summary>"HH:mm:ss", wrapping at each day.</summary>
    public static string ToHoursMinuteSecconds(TimeSpan duration) => AsTimeOfDay(duration, "HH:mm:ss");

    /// <summary>Such as "1 day, 5 minutes".</summary>
    public static string ToReadableString(TimeSpan duration)
    {
        (int Count, string Unit)[] parts =
        [
            (duration.Days, "day"), (duration.Hours, "hour"),
            (duration.Minutes, "minute"), (duration.Seconds, "second"),
        ];
        var text = string.Join(", ", parts
            .Where(part => part.Count != 0)
            .Select(part => $"{part.Count} {part.Unit}{(part.Count == 1 ? "" : "s")}"));
        return text.Length > 0 ? text : "0 seconds";
    }

    /// <summary>The hours, or under an hour the minutes. Days are not shown.</summary>
    public static string TimeToString(TimeSpan duration) =>
        duration.Hours < 1 ? $"{duration.Minutes}m" : $"{duration.Hours}h";

    /// <summary>
    /// The largest units of the duration, in the given style; those with marks in the order of the language's line.
    /// </summary>
    public static string ConvertToBestFormat(TimeSpan duration, TypeWrite style)
    {
        var (d, h, m, s) = (duration.Days, duration.Hours, duration.Minutes, duration.Seconds);
        return style switch
        {
            TypeWrite.Alphabet when d >= 1 => $"{d}d:{h}h:{m}m",
            TypeWrite.Alphabet when h >= 1 => $"{h}h:{m}m",
            TypeWrite.Alphabet when m >= 1 => $"{m:D2}m:{s:D2}s",
            TypeWrite.none when d >= 1 => $"{d}:{h}:{m}",
            TypeWrite.none when h >= 1 => $"{h}:{m}:{s}",
            TypeWrite.none when m >= 1 => $"{m:D2}:{s:D2}",
            _ when d >= 1 => TextOrder.Joined(':', $"{d}", $"{h}", $"{m}'"),
            _ when h >= 1 => TextOrder.Joined(':', $"{h}", $"{m}'"),
            _ when m >= 1 => TextOrder.Joined(':', $"{m:D2}'", $"{s:D2}''"),
            _ => $"{s:D2}s",
        };
    }

    /// <inheritdoc cref="ConvertToBestFormat(TimeSpan, TypeWrite)"/>
    public static string ConvertToBestFormat(int seconds, TypeWrite style) =>
        style == TypeWrite.SmartTimerFormatter
            ? SmartTimerFormatter(seconds)
            : ConvertToBestFormat(TimeSpan.FromSeconds(seconds), style);

    /// <summary>"1d 01h" from a day on, and "01:02:05" below.</summary>
    public static string SmartTimerFormatter(long seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Abs(seconds));
        var text = span.Days >= 1
            ? $"{span.Days}d {span.Hours:D2}h"
            : $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
        return seconds < 0 ? "-" + text : text;
    }

    static string AsTimeOfDay(TimeSpan duration, string pattern) =>
        new DateTime(duration.Ticks).ToString(pattern, CultureInfo.InvariantCulture);
}
