using Quorinhold.Economy;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shell;

/// <summary>
/// A notice over every screen while the save file or the preferences cannot be written, which goes once the writes
/// reach the disk again.
/// </summary>
static class SaveNotice
{
    public static void Build(ZYVSaveService save)
    {
        var banner = NoticeStrip.Notice("NotSaved", isUrgent: true).AsStrip(Page.NoticeHeight, Tone.Danger.Panel)
            .Sized(NoticeStrip.Width, Page.NoticeHeight).With(new HitArea());
        var view = banner.AsView();
        banner.Icon("warning", 68);
        var text = banner.Text("Shell/notSaved", TextStyle.Heading with { Size = 32 }).Tall(Page.NoticeHeight - 8)
            .Aligned(Anchor.Left).Growing();
        banner.IconButton("Dismiss", "close", view.Hide, size: 80);
        banner.Add(new Watch { Save = save, View = view, Text = text });
    }

    /// <summary>Shows the notice when writes begin to fail, in the words for the failure, and hides it when they work.</summary>
    sealed class Watch : Component
    {
        Exception? told;

        public required ZYVSaveService Save { get; init; }

        public required View View { get; init; }

        public required Label Text { get; init; }

        protected override void OnUpdate()
        {
            var failure = Save.WriteFailure ?? Preferences.WriteFailure;
            if (failure == told)
                return;

            told = failure;
            if (failure is null)
            {
                View.Hide();
                return;
            }

            Text.Localize(ZYVSaveService.IsDiskFull(failure) ? "Shell/notSavedDiskFull" : "Shell/notSaved");
            View.Show();
        }
    }
}
