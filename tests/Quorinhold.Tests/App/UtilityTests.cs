/*
 * Pins the exact output of the static helpers for numbers, timers, durations, phone numbers and
 * text codecs, mostly as tables of input and expected text. No game is started, so a test that
 * changes the selected locale has to put it back itself.
 */
using Quorinhold.App.Utilities;
using static Quorinhold.App.Utilities.VelmorUtility;

namespace Quorinhold.Tests.App;

public sealed class UtilityTests
{
    /// <summary>
    /// At 1,500 only the whole-number form abbreviates, while the coarse form groups digits up to a
    /// million and then cuts decimals off: 2,500,000 gives 2M. The unit is chosen before rounding,
    /// so 999,999 becomes 1000.0K and not 1.0M. Of the negative numbers only the coarse form
    /// shortens this one.
    /// </summary>
    [Theory]
    [InlineData(999, "999", "999", "999")]
    [InlineData(1_500, "1500", "1.5K", "1,500")]
    [InlineData(12_345, "12.3K", "12.3K", "12,345")]
    [InlineData(999_999, "1000.0K", "1000.0K", "999,999")]
    [InlineData(2_500_000, "2.5M", "2.5M", "2M")]
    [InlineData(2_000_000_000, "2.0B", "2.0B", "2B")]
    [InlineData(-2_500_000, "-2500000", "-2500000", "-2M")]
    public void Numbers_are_abbreviated_from_each_form_s_own_threshold(
        int number, string real, string whole, string coarse) =>
        Assert.Equal(
            (real, whole, coarse),
            (NumberFormatter.FormatNumber((float)number), NumberFormatter.FormatNumber(number),
                AbbreviateNumber(number)));

    /// <summary>
    /// The expected texts stand in the order of the TypeWrite values, with Calculator's own format
    /// last. 90,061 seconds are 1 day, 1 hour, 1 minute and 1 second, so each unit is present, and
    /// most styles drop the seconds.
    /// </summary>
    [Theory]
    [InlineData(5, "05s", "05s", "00:00:05", "05s", "0':5''")]
    [InlineData(61, "01':01''", "01m:01s", "00:01:01", "01:01", "1':1''")]
    [InlineData(3_725, "1:2'", "1h:2m", "01:02:05", "1:2:5", "1:2':5''")]
    [InlineData(90_061, "1:1:1'", "1d:1h:1m", "1d 01h", "1:1:1", "1:1:1'")]
    public void Timer_texts_show_the_largest_units_in_each_style(int seconds, params string[] expected) =>
        Assert.Equal(
            expected,
            Enum.GetValues<TypeWrite>()
                .Select(style => ConvertToBestFormat(seconds, style))
                .Append(Calculator.ConvertToBestFormat(seconds)));

    [Fact]
    public void Marked_timer_texts_follow_a_right_to_left_line_in_Persian()
    {
        // The locale is shared by the process, so the finally block restores it even when the
        // assertion fails.
        Locales.Selected = Locale.Persian;
        try
        {
            Assert.Equal(
                [TextOrder.Joined(':', "01'", "01''"), TextOrder.Joined(':', "1", "2'"), TextOrder.Joined(':', "1", "2'", "5''")],
                new[] { ConvertToBestFormat(61, TypeWrite.Symbol), ConvertToBestFormat(3_725, TypeWrite.Symbol),
                    Calculator.ConvertToBestFormat(3_725) });
        }
        finally
        {
            Locales.Selected = Locale.English;
        }
    }

    /// <summary>
    /// Units of zero are left out: 86,700 is a day and 300 seconds, with no hours. Only exactly 1
    /// is singular, so -90 gives "-1 minutes".
    /// </summary>
    [Theory]
    [InlineData(0, "0 seconds")]
    [InlineData(61, "1 minute, 1 second")]
    [InlineData(86_700, "1 day, 5 minutes")]
    [InlineData(-90, "-1 minutes, -30 seconds")]
    public void Durations_are_spelt_out(int seconds, string expected) =>
        Assert.Equal(expected, ToReadableString(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Clock_texts_wrap_and_refuse_negative_durations()
    {
        // Larger units are dropped, not carried over: 3,725 seconds are 62 minutes and 5 seconds
        // but show as 02:05, and 25 hours show as 1h.
        Assert.Equal("02:05", ToMinuteSeccond(3_725));
        Assert.Equal("1h", TimeToString(TimeSpan.FromHours(25)));
        Assert.Equal("-00:01:01", SmartTimerFormatter(-61));
        Assert.Throws<ArgumentOutOfRangeException>(() => ToMinuteSeccond(-1));
    }

    /// <summary>
    /// Persian digits count as digits. The last row guards the end of the pattern, since a plain $
    /// in a .NET regex also matches before a final newline.
    /// </summary>
    [Theory]
    [InlineData("09123456789", true)]
    [InlineData("09۱۲۳۴۵۶۷۸۹", true)]
    [InlineData("9123456789", false)]
    [InlineData("09123456789\n", false)]
    public void A_mobile_number_must_match_whole(string text, bool valid) =>
        Assert.Equal(valid, CheckMobileNumber(text));

    /// <summary>
    /// The Persian letters and digits lie outside ASCII, so a codec that kept one byte for each
    /// character would lose them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("حکم Hokm ۱۲۳")]
    public void Codecs_give_the_text_back(string text)
    {
        Assert.Equal(text, CompressorUtility.DecompressDeflate(CompressorUtility.CompressDeflate(text)));
        // XOR with the same key undoes itself, so one method serves both directions.
        Assert.Equal(text, TextToNumberStringXOR(TextToNumberStringXOR(text, 77), 77));
        Assert.Equal([text], JsonHelper.FromJson<string>(JsonHelper.ToJson([text])));
    }
}
