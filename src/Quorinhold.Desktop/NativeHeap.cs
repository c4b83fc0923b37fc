using System.Runtime.InteropServices;

namespace Quorinhold.Desktop;

/// <summary>The C library's memory, which the graphics driver and the drawing library allocate from.</summary>
static partial class NativeHeap
{
    const int ArenaLimit = -8;
    const int Arenas = 2;

    /// <summary>
    /// Keeps the threads to a few shared pools. By default each thread that allocates gets a pool of its own, and a
    /// software graphics driver runs one thread for each core, each pool holding memory that the others cannot use.
    /// To be called before the window opens.
    /// </summary>
    public static void ShareBetweenThreads()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            SetOption(ArenaLimit, Arenas);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which manages its memory in its own way.
        }
    }

    /// <summary>
    /// Hands the pages that freed memory left inside the pools back to the system. The C library does so only for the
    /// end of a pool, so that what a scene freed stays resident among what the next one holds. It takes a millisecond
    /// or two: for a moment when nothing moves.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = Trim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which manages its memory in its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
