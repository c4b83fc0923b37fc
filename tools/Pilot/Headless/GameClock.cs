using System.Diagnostics;
using System.Globalization;

namespace Quorinhold.Pilot.Headless;

/// <summary>
/// The wall clock that the game and its embedded server share. Unless it is in real time it moves only when told to.
/// It is kept in the data folder, so that a later run there never begins before this one ended.
/// </summary>
public sealed class GameClock : TimeProvider
{
    const string FileName = "pilot-clock";

    readonly string path;
    readonly DateTimeOffset start;
    readonly Stopwatch realTime = new();
    long advancedTicks;

    public GameClock(HeadlessOptions options, DataFolder data)
    {
        path = Path.Combine(data.FullPath, FileName);
        var stored = File.Exists(path)
            ? DateTimeOffset.Parse(File.ReadAllText(path), CultureInfo.InvariantCulture)
            : DateTimeOffset.MinValue;
        var fresh = options.RealTime || options.Server is not null ? DateTimeOffset.UtcNow : QuietMorning();
        start = (options.Start ?? (stored > fresh ? stored : fresh)).ToUniversalTime();
        LocalTimeZone = TimeZoneInfo.CreateCustomTimeZone("Device", options.UtcOffset, "Device", "Device");
        if (options.RealTime)
            realTime.Start();
    }

    public override TimeZoneInfo LocalTimeZone { get; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref advancedTicks) + realTime.Elapsed.Ticks;

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public void Advance(TimeSpan span) => Interlocked.Add(ref advancedTicks, span.Ticks);

    public void Save() => File.WriteAllText(path, GetUtcNow().ToString("O"));

    /// <summary>
    /// 09:00 UTC on next year's second Tuesday: far from the turn of a day, week or month, and ahead of the real clock,
    /// by which client libraries judge whether a session has expired.
    /// </summary>
    static DateTimeOffset QuietMorning()
    {
        var eighth = new DateTimeOffset(DateTime.UtcNow.Year + 1, 1, 8, 9, 0, 0, TimeSpan.Zero);
        return eighth.AddDays((DayOfWeek.Tuesday - eighth.DayOfWeek + 7) % 7);
    }
}
