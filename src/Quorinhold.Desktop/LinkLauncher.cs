using System.ComponentModel;
using System.Diagnostics;

namespace Quorinhold.Desktop;

static class LinkLauncher
{
    /// <summary>
    /// Hands a web or mail link to the system's opener, as one argument and with no shell. Any other kind of link is
    /// refused: links come from remote configuration too, and must not open files or programs.
    /// </summary>
    public static bool Open(Uri link)
    {
        if (!link.IsAbsoluteUri || link.Scheme is not ("http" or "https" or "mailto"))
            return false;

        ProcessStartInfo opener = OperatingSystem.IsWindows()
            ? new("rundll32.exe", ["url.dll,FileProtocolHandler", link.AbsoluteUri])
            : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]);
        try
        {
            Process.Start(opener)?.Dispose();
            return true;
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Links cannot be opened: {exception.Message}");
            return false;
        }
    }
}
