/*
 * Passes most calls straight on to VelmorUtility, so a change there shows here too. Only the
 * countdown text is built here, from a duration's largest units, with TextOrder joining the parts.
 */
namespace Quorinhold.App.Utilities;

/// <summary>The crossword's names for <see cref="VelmorUtility"/>, and its own countdown text.</summary>
static class Calculator
{
    /// <summary>
    /// The three largest units, or under an hour the minutes and seconds, unpadded, in the order of the language's line.
    /// </summary>
    public static string ConvertToBestFormat(TimeSpan duration) => duration switch
    {
        { Days: >= 1 } => TextOrder.Joined(':', $"{duration.Days}", $"{duration.Hours}", $"{duration.Minutes}'"),
        { Hours: >= 1 } => TextOrder.Joined(':', $"{duration.Hours}", $"{duration.Minutes}'", $"{duration.Seconds}''"),
        _ => TextOrder.Joined(':', $"{duration.Minutes}'", $"{duration.Seconds}''"),
    };

    /// <summary>
    /// 3725 seconds give the parts 1, 2' and 5'', and 59 seconds give 0' and 59''. From a day on
    /// the seconds are dropped.
    /// </summary>
    public static string ConvertToBestFormat(int seconds) => ConvertToBestFormat(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Level 3 with base 10 and step 2 gives 16; a level of zero or below gives the base.
    /// </summary>
    public static float LinearSequnce(int levelNumber, float baseNumber, float plusNumber) =>
        VelmorUtility.LinearSequence(levelNumber, baseNumber, plusNumber);

    /// <summary>
    /// The percentage is cut to a whole number first, so 12.9 counts as 12 and anything below 1
    /// never succeeds.
    /// </summary>
    public static bool probability(float percent) => VelmorUtility.GetChance(percent);

    public static string ToMinuteSeccond(TimeSpan duration) => VelmorUtility.ToMinuteSeccond(duration);

    public static string ToMinuteSeccond(int seconds) => VelmorUtility.ToMinuteSeccond(seconds);

    public static string ToHoursMinute(TimeSpan duration) => VelmorUtility.ToHoursMinute(duration);

    public static string ToHoursMinuteSecconds(TimeSpan duration) => VelmorUtility.ToHoursMinuteSecconds(duration);

    public static string ToReadableString(TimeSpan duration) => VelmorUtility.ToReadableString(duration);

    /// <summary>
    /// Both bounds are inclusive, and a minimum above the maximum throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static bool CheckUserNameCount(string text, int minNumber, int maxNumber) =>
        VelmorUtility.CheckUserNameCount(text, minNumber, maxNumber);

    public static bool CheckMobileNumber(string text) => VelmorUtility.CheckMobileNumber(text);

    public static string RandomString(int size) => VelmorUtility.RandomString(size);

    public static string TextToNumberStringXOR(string text, int plus) =>
        VelmorUtility.TextToNumberStringXOR(text, plus);
}
