using Quorinhold.App.Connectivity;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shell;

/// <summary>A scene's <see cref="InternetCheck"/> with its popup, a banner that leaves the game playable.</summary>
static class ConnectionNotice
{
    public static void Build()
    {
        var banner = Containers.Canvas("ConnectionNotice", Layers.System)
            .Box("NoConnection").Docked(Anchor.Top, 0, Page.Margin, 24)
            .AsStrip(132, Tone.Danger.Panel).With(new HitArea());
        var view = banner.AsView();
        banner.Icon("wifi_off", 68);
        banner.Text("Shell/noConnection", TextStyle.Heading with { Size = 40 }).OneLine().Aligned(Anchor.Left).Growing();
        banner.IconButton("Dismiss", "close", view.Hide, size: 80);
        Service.Add(new InternetCheck { popUpInternet = view });
    }
}
