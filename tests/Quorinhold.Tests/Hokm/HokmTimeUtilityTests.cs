/*
 * Checks the conversions to Unix seconds: halves go to the even second, so 0.5 gives 0 and 1.5
 * gives 2.
 */
using Quorinhold.Hokm;

namespace Quorinhold.Tests.Hokm;

public sealed class HokmTimeUtilityTests
{
    [Theory]
    [InlineData(86_400, 86_400)]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    public void TimesRoundToTheEvenSecond(double seconds, long expected) =>
        Assert.Equal(expected, HokmTimeUtility.DateTimeToUnixTimestamp(DateTime.UnixEpoch.AddSeconds(seconds)));

    [Fact]
    public void OnlyHoursOfADayConvert()
    {
        // 5 × 3,600 = 18,000, while 24 is already refused.
        Assert.Equal(18_000, HokmTimeUtility.ConvertHoursToUnixTimestamp(5));
        Assert.Throws<ArgumentOutOfRangeException>(() => HokmTimeUtility.ConvertHoursToUnixTimestamp(24));
    }
}
