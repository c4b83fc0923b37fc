using System.Diagnostics;
using System.Globalization;

namespace Quorinhold.Pilot.Headless;

/// <summary>
/// The wall clock that the game and its embedded server share. Unless it is in real time it moves only when told to.
/// It is kept in the data folder, so that a later run there never begins before this one ended: before the clock
/// shows a time past what the folder holds, the folder is given a time a little ahead, so that even a run that is
/// killed leaves a time that nothing of it has gone beyond. A run in a folder that has a clock begins there, or at
/// the real time if that is later and the run follows the real clock, as one in real time or with a server of its
/// own does.
/// </summary>
public sealed class GameClock : TimeProvider
{
    /// <summary>The name of the clock's file in the data folder, and the start of that of its next version.</summary>
    public const string FileName = "pilot-clock";

    /// <summary>How far ahead of the clock the folder's time is set, each time the clock reaches it.</summary>
    static readonly TimeSpan Lead = TimeSpan.FromSeconds(2);

    readonly string path;
    readonly DateTimeOffset start;
    readonly Stopwatch realTime = new();
    readonly Lock gate = new();
    readonly Func<Func<bool>, Task<bool>> disk;
    long advancedTicks;

    /// <summary>The ticks since the start up to which the folder's time reaches.</summary>
    long keptTicks = -1;

    public GameClock(HeadlessOptions options, DataFolder data)
        : this(options, data, static write => Task.FromResult(write()))
    {
    }

    /// <param name="disk">
    /// Given each write of the clock's file, begins it, and tells once it has ended whether the file is in place.
    /// </param>
    internal GameClock(HeadlessOptions options, DataFolder data, Func<Func<bool>, Task<bool>> disk)
    {
        this.disk = disk;
        path = Path.Combine(data.FullPath, FileName);
        var followsRealClock = options.RealTime || options.Server is not null;
        var fresh = followsRealClock ? DateTimeOffset.UtcNow : QuietMorning();
        var stored = Stored();
        start = (options.Start ?? (stored is null || followsRealClock && fresh > stored ? fresh : stored.Value))
            .ToUniversalTime();
        LocalTimeZone = TimeZoneInfo.CreateCustomTimeZone("Device", options.UtcOffset, "Device", "Device");
        if (options.RealTime)
            realTime.Start();
    }

    public override TimeZoneInfo LocalTimeZone { get; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        var ticks = Interlocked.Read(ref advancedTicks) + realTime.Elapsed.Ticks;
        if (ticks > Volatile.Read(ref keptTicks))
            Keep(ticks);
        return ticks;
    }

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public void Advance(TimeSpan span) => Interlocked.Add(ref advancedTicks, span.Ticks);

    /// <summary>Leaves the time as it is now in the folder, for a run that ends in good order.</summary>
    public void Save()
    {
        lock (gate)
        {
            var ticks = Interlocked.Read(ref advancedTicks) + realTime.Elapsed.Ticks;
            Write(ticks);
            Volatile.Write(ref keptTicks, ticks);
        }
    }

    void Keep(long ticks)
    {
        lock (gate)
        {
            if (ticks <= keptTicks)
                return;

            var kept = ticks + Lead.Ticks;
            Write(kept);
            Volatile.Write(ref keptTicks, kept);
        }
    }

    /// <summary>
    /// Replaces the file in one step, so that a kill leaves the old time or the new. A disk that refuses leaves the
    /// old one; the game sees that disk too, and is not to be stopped by it.
    /// </summary>
    bool Write(long ticks) => disk(() =>
    {
        var written = path + ".new";
        try
        {
            File.WriteAllText(written, start.AddTicks(ticks).ToString("O", CultureInfo.InvariantCulture));
            File.Move(written, path, overwrite: true);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }).GetAwaiter().GetResult();

    DateTimeOffset? Stored() =>
        File.Exists(path) && DateTimeOffset.TryParse(
            File.ReadAllText(path), CultureInfo.InvariantCulture, DateTimeStyles.None, out var stored)
            ? stored
            : null;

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
