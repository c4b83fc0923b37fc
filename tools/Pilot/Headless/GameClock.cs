using System.Diagnostics;
using System.Globalization;

namespace Quorinhold.Pilot.Headless;

/// <summary>
/// The wall clock that the game and its embedded server share. Unless it is in real time it moves only when told to.
/// It is kept in the data folder, so that a later run there never begins before this one ended: the clock shows no
/// time past what the folder holds, and well before it gets there the folder is given a time a little ahead, in the
/// background. So even a run that is killed leaves a time that nothing of it has gone beyond, and the clock waits for
/// the disk only when it catches up with the folder, as after a leap. A run in a folder that has a clock begins there,
/// or at the real time if that is later and the run follows the real clock, as one in real time or with a server of
/// its own does.
/// </summary>
public sealed class GameClock : TimeProvider
{
    /// <summary>The name of the clock's file in the data folder, and the start of that of its next version.</summary>
    public const string FileName = "pilot-clock";

    /// <summary>How far ahead of the clock the folder's time is set.</summary>
    static readonly long Lead = TimeSpan.FromSeconds(2).Ticks;

    /// <summary>How near the clock comes to the folder's time before the next is written.</summary>
    static readonly long Margin = Lead / 2;

    readonly string path;
    readonly DateTimeOffset start;
    readonly Stopwatch realTime = new();
    readonly Lock gate = new();
    readonly Func<Func<bool>, Task<bool>> disk;
    long advancedTicks;

    /// <summary>The ticks since the start up to which the folder's time reaches, and the clock may show.</summary>
    long keptTicks;

    /// <summary>Below these ticks the clock shows its time with no look at the folder.</summary>
    long calmTicks = long.MinValue;

    /// <summary>The write under way, if any, and the ticks that it leaves in the folder.</summary>
    Task<bool>? writing;

    long writingTicks;

    public GameClock(HeadlessOptions options, DataFolder data)
        : this(options, data, static write => Task.Run(write))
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

        // Before the first frame, so that none waits for it.
        lock (gate)
        {
            Begin(0);
            Settle(wait: true);
            Volatile.Write(ref calmTicks, keptTicks - Margin);
        }

        if (options.RealTime)
            realTime.Start();
    }

    public override TimeZoneInfo LocalTimeZone { get; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        var ticks = Now;
        if (ticks < Volatile.Read(ref calmTicks))
            return ticks;

        lock (gate)
            return Keep(ticks);
    }

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public void Advance(TimeSpan span) => Interlocked.Add(ref advancedTicks, span.Ticks);

    /// <summary>Leaves the time as it is now in the folder, for a run that ends in good order.</summary>
    public void Save()
    {
        lock (gate)
        {
            // No write that began before may land after this one, nor may the clock show a time past it meanwhile.
            Volatile.Write(ref calmTicks, long.MinValue);
            Settle(wait: true);
            var ticks = Now;
            if (disk(() => Write(ticks)).GetAwaiter().GetResult())
                keptTicks = ticks;

            // Until the clock moves on, the folder keeps this very time.
            Volatile.Write(ref calmTicks, keptTicks + 1);
        }
    }

    long Now => Interlocked.Read(ref advancedTicks) + realTime.Elapsed.Ticks;

    /// <summary>
    /// Takes in the write that has ended, and begins the next once the clock is near what the folder holds. A clock
    /// that has caught up with the folder waits for the write: after a leap past it, or while the disk refuses, when
    /// it stands at what the folder holds. Returns the ticks that the clock may show.
    /// </summary>
    long Keep(long ticks)
    {
        Settle(wait: ticks > keptTicks);
        if (writing is null && ticks >= keptTicks - Margin)
        {
            Begin(ticks);
            Settle(wait: ticks > keptTicks);
        }

        Volatile.Write(ref calmTicks, keptTicks - Margin);
        return Math.Min(ticks, keptTicks);
    }

    void Begin(long ticks)
    {
        var kept = writingTicks = ticks + Lead;
        writing = disk(() => Write(kept));
    }

    void Settle(bool wait)
    {
        if (writing is null || !wait && !writing.IsCompleted)
            return;
        if (writing.GetAwaiter().GetResult())
            keptTicks = writingTicks;
        writing = null;
    }

    /// <summary>
    /// Replaces the file in one step, so that a kill leaves the old time or the new. A disk that refuses leaves the
    /// old one, and the clock stands at it until a write gets through: the game sees that disk too, and is not to be
    /// stopped by it.
    /// </summary>
    bool Write(long ticks)
    {
        var written = path + ".new";
        try
        {
            File.WriteAllText(written, start.AddTicks(ticks).ToString("O", CultureInfo.InvariantCulture));
            File.Move(written, path, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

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
