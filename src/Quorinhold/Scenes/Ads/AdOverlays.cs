using Quorinhold.Monetization.Ads.Overlays;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Ads;

/// <summary>Builds what leads up to an ad, and the two messages for when there is none.</summary>
static class AdOverlays
{
    /// <param name="gate">A lasting object that covers the canvas.</param>
    public static void Build(SceneObject gate)
    {
        var splash = Splash(gate);
        gate.Add(new ShowTimerThenPlayAd { adTimer = Countdown(gate), splashImage = splash });
        gate.Add(new AdLoadingScript { view = splash });
        gate.Add(new NoVideoView { view = Message(gate, nameof(NoVideoView), "video", "Ads/no_video") });
        gate.Add(new NoInternetView { view = Message(gate, nameof(NoInternetView), "wifi_off", "Ads/no_internet") });
    }

    /// <summary>
    /// It takes no input: the player goes on playing while it runs. The crossword board keeps its lane free for it,
    /// and other pages move their content down below it, as for every notice.
    /// </summary>
    static AdTimerScript Countdown(SceneObject gate)
    {
        var bubble = NoticeStrip.Notice("AdCountdown").On(Surface.Bubble).AsColumn(4).Padded(36, 6);
        var words = bubble.Row(16).Wide(0);
        words.Icon("video", 48).Tinted(Palette.Saffron);
        words.Text("Ads/coming").FontSized(38).OneLine().Aligned(Anchor.Left).Growing();
        var time = words.Value("", TextStyle.Number with { Size = 38 }).OneLine();
        return bubble.Add(new AdTimerScript { text = time, slider = bubble.Progress(28).Fill! });
    }

    static View Splash(SceneObject gate)
    {
        var splash = new AdSheet("AdSplash", gate);
        var column = splash.Root.Column(48).Wide(900);
        column.Picture("art/ui/logo", 360);
        column.Text("Ads/short_break", TextStyle.Title);
        column.Spinner();
        return splash.View;
    }

    static View Message(SceneObject gate, string name, string icon, string key)
    {
        var popup = new Popup("", name, $"{key}_title", layer: Layers.System, parent: gate);
        popup.Body.Icon(icon, 160).Tinted(Palette.Saffron);
        popup.Body.Text(key);
        popup.Body.Button("Ok", "Kit/ok", popup.Hide);
        return popup.View;
    }
}
