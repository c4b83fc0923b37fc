using Quorinhold.App.Connectivity;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shell;

/// <summary>A scene's <see cref="InternetCheck"/> with its popup, a banner that leaves the game playable.</summary>
static class ConnectionNotice
{
    /// <summary>Leaves the buttons at both ends of a header, Back among them, within reach.</summary>
    const float SideMargin = 156;

    const float Height = 132;
    const float ShownSeconds = 10;

    public static void Build()
    {
        var banner = Containers.Canvas("ConnectionNotice", Layers.System)
            .Box("NoConnection").AsStrip(Height, Tone.Danger.Panel)
            .Docked(Anchor.Top, Height, SideMargin, 18).With(new HitArea());
        var view = banner.AsView(autoHideSeconds: ShownSeconds);
        banner.Icon("wifi_off", 68);
        banner.Text("Shell/noConnection", TextStyle.Heading with { Size = 36 }).Tall(116)
            .Aligned(Anchor.Left).Growing();
        banner.IconButton("Dismiss", "close", view.Hide, size: 80);
        Service.Add(new InternetCheck { popUpInternet = view });
    }
}
