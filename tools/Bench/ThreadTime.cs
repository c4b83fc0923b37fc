using System.Runtime.InteropServices;

namespace Quorinhold.Bench;

/// <summary>
/// The processor time of the calling thread: what a frame cost the frame thread itself, whatever else the machine was
/// doing. Where the clock cannot be read it stands still, and the breakdown says so by its zeros.
/// </summary>
static partial class ThreadTime
{
    const int ThreadClock = 3;

    public static double Milliseconds => OperatingSystem.IsLinux() && clock_gettime(ThreadClock, out var now) == 0
        ? now.Seconds * 1e3 + now.Nanoseconds / 1e6
        : 0;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
