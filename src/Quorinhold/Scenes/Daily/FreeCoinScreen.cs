/*
 * Builds the popup that offers coins for a video, an invitation or a visit to the channel. Clicks
 * go to one FreeCoinManager, whose events lead on to the menu's pages or to a toast when no video
 * is available. A small component beside it keeps the promised amounts current while the popup
 * shows.
 */
using Quorinhold.App.Menu;
using Quorinhold.Meta.Invites;
using Quorinhold.Scenes.Kit;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Scenes.Daily;

static class FreeCoinScreen
{
    public static void Build()
    {
        var settings = PlayerServiceSettings.Instance;
        var popup = new Popup("", "FreeCoinPanel", "Invites/freeCoins");
        popup.Body.Picture("art/packs/coin4", 280);
        var video = Offer("WatchVideo", "video", "Invites/watchVideo", Tone.Primary);
        var invite = Offer("InviteFriend", "users", "Invites/inviteFriend", Tone.Secondary);
        var channel = Offer("Telegram", "paper_plane", "Invites/channel", Tone.Calm);
        // The configured amount is only the starting text; Prizes overwrites it from the
        // connection once the popup is visible.
        var videoPrize = Prize(video, settings.videoReward);
        var channelPrize = Prize(channel, settings.telegramPrice);

        // Created between the buttons and their handlers: it takes the video button and a spinner
        // placed on it, and the handlers below are its own methods.
        var panel = popup.Root.Add(new FreeCoinManager
        {
            uiElement = popup.View,
            loading = video.Owner.Spinner(90).Named("AdsLoading").Owner,
            videoButton = video,
            telegramPrice = settings.telegramPrice,
        });
        video.OnClick(panel._SeeVideoAd);
        invite.OnClick(panel._InviteFriend);
        channel.OnClick(panel._Telegram);
        popup.Back = panel.CloseFreeCoinCanvas;
        panel.InviteFriend += MenuHandler.OpenRefrallPage;
        panel.TelegramClick += MenuHandler.OpenTelegram;
        panel.VideoMissing += ExplainMissingVideo;
        popup.Root.Add(new Prizes(popup.View, panel, videoPrize.Label, channelPrize.Node));

        // The label grows to fill the strip, and a prize pill is added after it for the two offers
        // that pay a fixed amount.
        Button Offer(string name, string icon, string key, Tone tone)
        {
            var offer = popup.Body.Tappable(name).AsStrip(160, tone.Panel);
            offer.Swell = 0.02f;
            offer.Icon(icon, 76).Tinted(tone.Ink);
            offer.Text(key, TextStyle.Heading with { Size = 46, Color = tone.Ink, Finish = tone.Finish })
                .OneLine().Aligned(Anchor.Left).Growing();
            return offer;
        }
    }

    static CounterPill Prize(Button offer, int coins) =>
        offer.Amount("art/currency/coin", $"{coins}").Named("Prize").On(Surface.Pill).Padded(22, 10);

    static void ExplainMissingVideo() => Toast.Show(Locales.Text("Invites/noVideo"));

    /// <summary>
    /// Keeps the promised amounts true: the day's first video pays double, and the channel only once.
    /// </summary>
    sealed class Prizes(View view, FreeCoinManager panel, Label video, SceneObject channel) : Component
    {
        protected override void OnUpdate()
        {
            // While the popup is hidden, neither the connection nor the manager is read.
            if (!view.IsVisible)
                return;

            // Read again on each update, so a change in the next video's amount appears without an
            // event.
            video.Text = $"{PlayFabConnection.Required.NextVideoAmount}";
            // Only the prize pill goes once the channel has been clicked; the button stays and
            // still opens it.
            channel.Active = !panel.isClicked;
        }
    }
}
