namespace Quorinhold.Server.Rooms;

/// <summary>
/// The commands that one room connection may still send: a bucket that holds a minute's worth and refills evenly on
/// the service's clock. A game sends its commands in bursts, a frame's writes at a time, and whole matches' worth when
/// a test runs its clock ahead; the bucket takes any such burst, and only a flood outlasts it.
/// </summary>
/// <remarks>Used by one connection's calls, which come one at a time.</remarks>
sealed class CommandBudget(int perMinute, TimeProvider time)
{
    double left = perMinute;
    long refilled = time.GetTimestamp();

    /// <returns>False when the packet's commands are more than is left. An empty packet costs one.</returns>
    public bool TrySpend(int commands)
    {
        var now = time.GetTimestamp();
        var seconds = Math.Max(time.GetElapsedTime(refilled, now).TotalSeconds, 0);
        (left, refilled) = (Math.Min(perMinute, left + seconds * perMinute / 60), now);
        left -= Math.Max(commands, 1);
        return left >= 0;
    }
}
