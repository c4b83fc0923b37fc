/*
 * Passes text to and from the clipboard of whichever input is current at the call.
 */
namespace Quorinhold.App.Ui;

/// <summary>The system clipboard.</summary>
static class EditorBoard
{
    public static void SetText(string text) => Input.Current.Clipboard.Text = text;

    public static string GetText() => Input.Current.Clipboard.Text;
}
