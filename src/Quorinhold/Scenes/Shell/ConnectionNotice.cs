/*
 * Builds the banner of a menu scene and gives its view to an InternetCheck, placed as a service of
 * its own.
 */
using Quorinhold.App.Connectivity;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shell;

/// <summary>A scene's <see cref="InternetCheck"/> with its popup, a banner that leaves the game playable.</summary>
static class ConnectionNotice
{
    const float ShownSeconds = 10;

    public static void Build()
    {
        var banner = NoticeStrip.Notice("NoConnection").AsStrip(Page.NoticeHeight, Tone.Danger.Panel)
            .Sized(NoticeStrip.Width, Page.NoticeHeight).With(new HitArea());
        // The banner goes away by itself after ShownSeconds, or sooner through the dismiss button,
        // which hides the same view.
        var view = banner.AsView(autoHideSeconds: ShownSeconds);
        banner.Icon("wifi_off", 68);
        banner.Text("Shell/noConnection", TextStyle.Heading with { Size = 36 }).Tall(Page.NoticeHeight - 8)
            .Aligned(Anchor.Left).Growing();
        banner.IconButton("Dismiss", "close", view.Hide, size: 80);
        Service.Add(new InternetCheck { popUpInternet = view });
    }
}
