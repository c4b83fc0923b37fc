/*
 * Tries an abbreviation first and falls back to a plain whole number, so 5000 is written in full
 * as a float but as 5.0K as an int.
 */
using System.Globalization;

namespace Quorinhold.App.Utilities;

/// <summary>Writes balances short: 12.3K, 1.5M, 2.0B.</summary>
static class NumberFormatter
{
    /// <summary>Abbreviates from ten thousand.</summary>
    public static string FormatNumber(float number) => Abbreviate(number, 10_000) ?? Write(number, "0");

    /// <summary>Abbreviates from one thousand.</summary>
    public static string FormatNumber(int number) => Abbreviate(number, 1_000) ?? Write(number, "0");

    /// <summary>
    /// Tests the largest unit first, since a billion would pass the lower thresholds too. Negative
    /// numbers reach no threshold and give null.
    /// </summary>
    static string? Abbreviate(double number, double thousandsFrom) =>
        number >= 1e9 ? Write((float)number / 1e9f, "0.0") + "B"
        : number >= 1e6 ? Write((float)number / 1e6f, "0.0") + "M"
        : number >= thousandsFrom ? Write((float)number / 1e3f, "0.0") + "K"
        : null;

    static string Write(IFormattable number, string pattern) => number.ToString(pattern, CultureInfo.InvariantCulture);
}
