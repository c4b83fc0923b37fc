/*
 * Turns the ad networks' requests into sheets, strips and a consent popup. Strip heights arrive in
 * density-independent pixels and are converted by AdRoom, whose current instance the strips and
 * the reserved rooms share.
 */
using Quorinhold.App.Startup;
using Quorinhold.Scenes.Kit;
using Velmor.Platform.Ads;
using Velmor.Platform.Ads.StandIns;

namespace Quorinhold.Scenes.Ads;

/// <summary>Draws the stand-in networks' placeholders and their consent form.</summary>
sealed class InWindowAds : IAdPlaceholders
{
    public void ShowFullScreen(Placeholder ad, bool closesOnBack, Action<bool> closed) =>
        Stage.Assemble(() => FullScreenAd.Show(ad, closesOnBack, closed));

    public IDisposable ShowStrip(Placeholder ad, int height, AdPosition position) =>
        new AdStrip(ad, AdRoom.Height(height), position, AdRoom.Current);

    /// <summary>
    /// A room kept ahead and the strip that later fills it do not add up, since AdRoom takes the
    /// tallest at an edge: two heights of 50 at the bottom leave a margin of 50, not 100.
    /// </summary>
    public IDisposable KeepRoom(int height, AdPosition position) => AdRoom.Current.Keep(AdRoom.Height(height), position);

    /// <summary>
    /// The popup cannot be closed otherwise, so the answer comes from one of its two buttons: true
    /// for accepting, false for general ads.
    /// </summary>
    public void AskConsent(Action<bool> answered)
    {
        var form = new Popup("", "AdConsent", "Ads/consent_title", closable: false, Layers.Ads);
        form.Root.Persist();
        form.Body.Icon("lock", 130).Tinted(Palette.Saffron);
        form.Body.Text("Ads/consent_question");
        form.Body.Card(Surface.Well).Text("Ads/consent_stand_in", TextStyle.Small);
        form.Body.Button("AcceptAds", "Ads/consent_accept", () => Answer(true)).Wide(0);
        form.Body.Button("GeneralAds", "Ads/consent_general", () => Answer(false), Tone.Quiet).Wide(0);
        form.View.Hidden += form.Root.Destroy;
        ShowOverTheMenu().Forget();

        // Over the loading screen it would hide the game's name from a player who has seen nothing else yet.
        async Task ShowOverTheMenu()
        {
            // The wait also ends when there is no SceneController at all.
            await Wait.Until(() => Stage.Find<SceneController>() is not { view.State: ViewState.Shown });
            form.Show();
        }

        void Answer(bool isPersonal)
        {
            form.Hide();
            answered(isPersonal);
        }
    }
}
