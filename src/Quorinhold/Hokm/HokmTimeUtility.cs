namespace Quorinhold.Hokm;

/// <summary>Times as Unix seconds.</summary>
static class HokmTimeUtility
{
    /// <summary>Rounded to the nearest second, halves to even.</summary>
    public static long DateTimeToUnixTimestamp(DateTime dt) =>
        Convert.ToInt64((dt.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);

    /// <exception cref="ArgumentOutOfRangeException">The hour is no hour of a day, 0 to 23.</exception>
    public static long ConvertHoursToUnixTimestamp(int hour) =>
        DateTimeToUnixTimestamp(new DateTime(1970, 1, 1, hour, 0, 0, DateTimeKind.Utc));
}
