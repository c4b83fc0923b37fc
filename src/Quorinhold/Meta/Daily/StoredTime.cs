using System.Globalization;

namespace Quorinhold.Meta.Daily;

/// <summary>The text form of the times that the daily rewards store, which every device reads alike.</summary>
static class StoredTime
{
    public static string Write(DateTime time) => time.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>The time in a text, or the earliest possible one when it holds none.</summary>
    public static DateTime Read(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : DateTime.MinValue;
}
