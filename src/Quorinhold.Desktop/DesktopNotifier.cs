using System.ComponentModel;
using System.Diagnostics;

namespace Quorinhold.Desktop;

static class DesktopNotifier
{
    /// <summary>
    /// Shows a notification with the system's own tool, which gets the texts as arguments and no shell. Where there is
    /// no such tool, the notification is only logged.
    /// </summary>
    public static void Show(string title, string text)
    {
        ProcessStartInfo tool = OperatingSystem.IsMacOS()
            ? new("osascript",
            [
                "-e", "on run texts", "-e", "display notification (item 2 of texts) with title (item 1 of texts)",
                "-e", "end run", "--", title, text,
            ])
            : new("notify-send", ["--app-name=Quorinhold", "--", title, text]);
        try
        {
            Process.Start(tool)?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info($"This desktop cannot show the notification: {title} {text}");
        }
    }
}
