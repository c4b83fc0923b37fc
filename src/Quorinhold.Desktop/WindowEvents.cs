using System.Runtime.InteropServices;

namespace Quorinhold.Desktop;

/// <summary>
/// Waits for the window system to have something to tell the window, a press, a move or a change of its state: the
/// window library can only poll, or wait with no end.
/// </summary>
static partial class WindowEvents
{
    const short ReadyToRead = 1;

    static nint? display;

    // The window library's own connection, once its window is up.
    static nint Display => display ??= OperatingSystem.IsLinux() ? glXGetCurrentDisplay() : 0;

    /// <summary>
    /// Waits up to the time given, and tells whether the wait ended early because the window system has sent something.
    /// Without a connection to watch, it sleeps the whole time.
    /// </summary>
    public static bool Wait(TimeSpan time)
    {
        if (Display == 0)
        {
            Thread.Sleep(time);
            return false;
        }

        // What the library's last poll left unread is already queued; the rest is still on the way in.
        if (XPending(Display) > 0)
            return true;

        var connection = new PollEntry { Descriptor = XConnectionNumber(Display), Events = ReadyToRead };
        return poll(ref connection, 1, (int)Math.Ceiling(Math.Max(time.TotalMilliseconds, 0))) > 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct PollEntry
    {
        public int Descriptor;
        public short Events;
        public short ReturnedEvents;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(nint display);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int poll(ref PollEntry entries, nuint count, int milliseconds);
}
