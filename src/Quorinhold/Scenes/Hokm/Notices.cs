using System.Numerics;
using Quorinhold.Hokm;
using Quorinhold.Hokm.Views.Match;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Hokm;

static class Notices
{
    /// <summary>
    /// Makes a part of the table pop up on a signal, and go on another or after some seconds. A reset sends no hide
    /// signals, so it also goes when a round begins or the match is left.
    /// </summary>
    public static void AsNotice(
        this SceneObject part, string showSignal, string? hideSignal = null, float? seconds = null)
    {
        var view = part.AsView(autoHideSeconds: seconds).ShowOn(HokmSignals.Category, showSignal);
        foreach (var signal in new[] { hideSignal, "GoToGameBorder", "ShowMainMenu" }.OfType<string>())
            view.HideOn(HokmSignals.Category, signal);
    }
}

/// <summary>The ribbons that tell a win from a loss. Each starts inactive.</summary>
static class Banners
{
    public static SceneObject Win(SceneObject parent, string captionKey, float scale, int bursts = 1)
    {
        var banner = Banner(parent, "Won", "art/ui/banner_win", captionKey, scale);
        banner.Picture("art/ui/rays", 900).At(0, -20).With(new Spin { Speed = 24 }).Owner.SiblingIndex = 0;
        banner.Box("Confetti").OnLayer(Layers.Hud).Add(new Confetti
        {
            Colors = [Palette.Saffron, Palette.Turquoise, Palette.Ivory, Tone.Danger.Panel.Fill], Bursts = bursts,
        });
        return banner;
    }

    public static SceneObject Loss(SceneObject parent, string captionKey, float scale) =>
        Banner(parent, "Lost", "art/ui/banner_lose", captionKey, scale);

    static SceneObject Banner(SceneObject parent, string name, string picture, string captionKey, float scale)
    {
        var banner = parent.Box(name).Inactive();
        banner.Scale = new Vector2(scale);
        banner.Picture(picture, 900, 360);
        banner.Text(captionKey, TextStyle.Title).OneLine().At(0, 72).Sized(520, 100);
        return banner;
    }
}
