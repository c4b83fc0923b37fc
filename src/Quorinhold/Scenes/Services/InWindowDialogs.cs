/*
 * Answers alerts, the notification question and sharing with popups inside the game window, and
 * reports each answer through the caller's callback. LoadingScene installs it as
 * NativeDialogs.Current. Alert and AskToNotify are single dialogs, while Share builds its own
 * sheet and uses Save to write the picture.
 */
using Quorinhold.Scenes.Kit;
using Velmor.Platform.Dialogs;

namespace Quorinhold.Scenes.Services;

/// <summary>
/// Stands in for a phone's own dialogs. A desktop has no share sheet, so sharing copies the text and saves the
/// picture in the data folder.
/// </summary>
sealed class InWindowDialogs : INativeDialogs
{
    /// <summary>
    /// A fixed name, so each share overwrites the picture of the one before.
    /// </summary>
    const string PictureFile = "shared.jpg";

    public void Alert(string title, string message, string button, Action pressed) =>
        Dialog.Show(title, message, new DialogButton("Ok", button, pressed));

    public void AskToNotify(Action<bool> answered) => Dialog.Show(
        Locales.Text("Notification/permissionTitle"),
        Locales.Text("Notification/permissionBody"),
        new DialogButton("No", Locales.Text("Notification/decline"), () => answered(false), Tone.Quiet),
        new DialogButton("Yes", Locales.Text("Notification/allow"), () => answered(true)));

    public void Share(string text, byte[] jpeg, Action<ShareOutcome> closed)
    {
        var sheet = new Popup("", "ShareSheet", "Sharing/title", layer: Layers.System);
        // The sheet outlives a change of scene, so it has to destroy itself once hidden, as set up
        // below.
        sheet.Root.Persist();
        var picture = sheet.Body.Picture(null, 400);
        (picture.Sprite, picture.CornerRadius) = (Sprite.Decode(PictureFile, jpeg), 36);
        var message = sheet.Body.Card(Surface.Paper).Value(text.TrimEnd(), TextStyle.Ink with { Size = 36 });
        // Shows the digits as they are in the text that will be copied.
        message.Named("SharedText").LocalDigits = false;
        sheet.Body.Button("CopyAndSave", "Sharing/copyAndSave", CopyAndSave, icon: "copy").Wide(0);
        sheet.Back = () => Close(ShareOutcome.Cancelled);
        sheet.View.Hidden += sheet.Root.Destroy;
        sheet.Show();

        void CopyAndSave()
        {
            Input.Current.Clipboard.Text = text;
            // The write is not awaited: Done is reported at once, and a toast tells later whether
            // the picture was saved.
            Save(jpeg).Forget();
            Close(ShareOutcome.Done);
        }

        void Close(ShareOutcome outcome)
        {
            sheet.Hide();
            closed(outcome);
        }
    }

    /// <summary>
    /// Disk and permission failures end in a log entry and a toast; other exceptions leave through
    /// the task.
    /// </summary>
    static async Task Save(byte[] jpeg)
    {
        var path = Path.Combine(Device.DataFolder, PictureFile);
        try
        {
            await Outside.Run(cancel => File.WriteAllBytesAsync(path, jpeg, cancel));
            Toast.Show(Locales.Text("Sharing/done", path), seconds: 6);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The shared picture was not saved: {failure.Message}");
            Toast.Show(Locales.Text("Sharing/notSaved"), seconds: 6);
        }
    }
}
