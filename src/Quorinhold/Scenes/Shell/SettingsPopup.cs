/*
 * Assembles the settings popup and connects its controls to the input service. Build adds the
 * language tabs, then the three switches, the rating button and the version line, and returns the
 * popup to its caller. Presses on tabs and switches go to InputService methods, while views added
 * to the popup's root hold the same controls. Open reaches the popup by category and name, so it
 * relies on Build having registered it.
 */
using Quorinhold.App.Audio;
using Quorinhold.App.Language;
using Quorinhold.App.Menu;
using Quorinhold.App.RateUs;
using Quorinhold.App.Registry;
using Quorinhold.App.Updates;
using Quorinhold.Scenes.Kit;
using Quorinhold.Services.PlayFab;

namespace Quorinhold.Scenes.Shell;

/// <summary>Language, sound and haptics, rating and the version. Any screen of the menu scene can open it.</summary>
static class SettingsPopup
{
    /// <summary>
    /// The pair must match the category and name that Build gives the popup.
    /// </summary>
    public static void Open() => Navigation.Show("Landing", "SettingsPanel");

    public static Popup Build(InputService input)
    {
        var popup = new Popup("Landing", "SettingsPanel", "Shell/settings");
        AddLanguages(popup, input);

        var switches = popup.Body.Column(16);
        popup.Root.Add(new MusicSwitchView
        {
            Music = AddSwitch("Music", "music", "Shell/music", input.OnClickMusicSwitch),
            SFX = AddSwitch("Sounds", "sound", "Shell/sounds", input.OnClickSFXSwitch),
            Haptics = AddSwitch("Haptics", "haptics", "Shell/haptics", input.OnClickHapticsSwitch),
        });

        popup.Body.Button("Rate", "Shell/rate", ShowRateForm, Tone.Calm, "star").Wide(0);
        popup.Body.Value("", TextStyle.Small).Named("Version").With(new CurrentGameVersionView());
        return popup;

        // Makes a labelled row with a switch that starts on. The handler receives the toggle
        // itself, so it can be attached only after the toggle exists.
        Toggle AddSwitch(string name, string icon, string key, Action<Toggle> changed)
        {
            var toggle = switches.SettingRow(icon, key).Switch(name, isOn: true);
            return toggle.OnClick(() => changed(toggle));
        }
    }

    static void AddLanguages(Popup popup, InputService input)
    {
        // Unmirrored, so that the choices do not swap places under the pointer.
        var languages = popup.Body.Tabs(124).LeftToRight();
        var english = languages.Tab("English", "Shell/english").OnClick(input.ChangeLanguageToEnglish);
        var persian = languages.Tab("Persian", "Shell/persian").OnClick(input.ChangeLanguageToPersian);
        // Both components receive the same two tabs, so a change to the tabs affects the country
        // data and the flags together.
        popup.Root.Add(new GeoData { en = english, fa = persian, Country = GeoData.Abroad });
        popup.Root.Add(new FlagsView { en = english, fa = persian });
    }

    /// <summary>
    /// Without a PlayFab connection the event is skipped and the form is still requested.
    /// </summary>
    static void ShowRateForm()
    {
        PlayFabConnection.Instance?.SendFirebaseAnalyticsEvent("RateUs_Clicked");
        VelmorApp.Services.Require<IVelmorRateUs>().ShowRateForm(forceShow: true);
    }
}
