namespace Quorinhold.Server.Tests;

/// <summary>The real clock plus a shift that a test controls. Timers still fire in real time.</summary>
sealed class ShiftedTime : TimeProvider
{
    long shiftTicks;

    TimeSpan Shift => TimeSpan.FromTicks(Interlocked.Read(ref shiftTicks));

    public void Advance(TimeSpan span) => Interlocked.Add(ref shiftTicks, span.Ticks);

    public void JumpTo(DateTimeOffset moment) => Advance(moment - GetUtcNow());

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;

    public override long GetTimestamp() => base.GetTimestamp() + (long)(Shift.TotalSeconds * TimestampFrequency);
}
