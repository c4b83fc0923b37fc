/*
 * Shows an opaque sheet in place of a full-screen ad and reports once it is closed. A plain ad has
 * its continue button from the start; a rewarded one first fills a progress bar and then offers
 * the collect button. The close button, the foot button and, where allowed, the back key all end
 * in Close.
 */
using Quorinhold.Scenes.Kit;
using Velmor.Platform.Ads.StandIns;

namespace Quorinhold.Scenes.Ads;

/// <summary>Builds the placeholder of a full-screen ad, which can be closed at any time.</summary>
static class FullScreenAd
{
    const float WatchSeconds = 3;

    /// <param name="closed">Is told whether a rewarded ad was watched to its end.</param>
    public static void Show(Placeholder ad, bool closesOnBack, Action<bool> closed)
    {
        var sheet = new AdSheet($"{ad.Format}Ad");
        var isWatched = false;
        sheet.Root.Persist();
        // Without a handler here, the back key does not run Close.
        sheet.Back = closesOnBack ? Close : null;
        sheet.View.Hidden += sheet.Root.Destroy;

        sheet.Root.Row().At(Anchor.TopLeft, 40, 56).On(Surface.Pill).Padded(36, 14)
            .Text($"Ads/format_{ad.Format}", TextStyle.Small);
        sheet.Root.IconButton("CloseAd", "close", Close, Tone.Danger).At(Anchor.TopRight, -40, 40);

        var column = sheet.Root.Column(28).Wide(900).At(0, -160);
        column.Picture("art/ui/ad_placeholder", 900, 600);
        column.Text("Ads/sample", TextStyle.Display with { Size = 88 });
        column.Text("Ads/stands_for", TextStyle.Body, ad.Network).Named("Network");

        var foot = sheet.Root.Box("Foot").Docked(Anchor.Bottom, 200, margin: 160, y: -220);
        if (ad.IsRewarded)
            AddVideo();
        else
            foot.Button("AdDone", "Ads/continue", Close);
        sheet.Show();

        void AddVideo()
        {
            var playing = foot.Column(20).Wide(760);
            playing.Text("Ads/keep_watching", TextStyle.Small);
            var bar = playing.Progress();
            // Runs on real time, so a paused game does not hold it up. Only its end sets
            // isWatched: closing after 2 of the 3 seconds reports false, and so does an ad that is
            // not rewarded.
            Tweens.Value(0, 1, WatchSeconds, played => bar.Value = played)
                .SetTarget(sheet.Root).SetEase(Ease.Linear).SetRealTime().OnComplete(() =>
                {
                    (isWatched, playing.Active) = (true, false);
                    foot.Button("AdDone", "Ads/collect", Close, icon: "gift").Wide(620);
                });
        }

        void Close()
        {
            // A press that comes when the sheet is no longer visible must not tell the caller a
            // second time.
            if (!sheet.View.IsVisible)
                return;

            sheet.Hide();
            closed(isWatched);
        }
    }
}
