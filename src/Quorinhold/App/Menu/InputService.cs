/*
 * Turns clicks on the menu's controls into sounds, haptics and changes to the core context. The
 * setting and shop handlers only write state there and leave the follow-up to whatever watches it.
 * A language change also goes to the selected locale and the preferences.
 */
using Quorinhold.App.Audio;
using Quorinhold.App.Language;

namespace Quorinhold.App.Menu;

/// <summary>The handlers that the menu's controls are bound to.</summary>
sealed partial class InputService : SceneSingleton<InputService>
{
    static CoreContext Core => Contexts.sharedInstance.core;

    public void BtnSound() => Feedback(sounds => sounds.SwipButton);

    public void CheckBoxSound() => Feedback(sounds => sounds.checkbox);

    public void SwipeSound() => Feedback(sounds => sounds.FastSwipe);

    /// <summary>
    /// Plays the first sound directly instead of through CheckBoxSound, so the two sounds come with
    /// one haptic pulse, not two.
    /// </summary>
    public void TabSwipeSound()
    {
        AudioService.Play(sounds => sounds.checkbox);
        SwipeSound();
    }

    public void ChangeLanguageToPersian() => ChangeLanguage(Locale.Persian);

    public void ChangeLanguageToEnglish() => ChangeLanguage(Locale.English);

    public void OnClickMusicSwitch(Toggle Switch) => Core.ReplaceMusicState(Switch.IsOn ? 1 : 0);

    public void OnClickSFXSwitch(Toggle Switch) => Core.ReplaceSFXState(Switch.IsOn ? 1 : 0);

    public void OnClickHapticsSwitch(Toggle Switch) => Core.ReplaceHaptics(Switch.IsOn ? 1 : 0);

    /// <summary>
    /// Does nothing when no item is open for buying.
    /// </summary>
    public void OnClickBuyItem() => Core.itemDetailforBuyEntity?.isBuyItemLOrder = true;

    public void NotEnoughMoney_GoToShop() => Core.isGoToShopAfterNotEnoughCurrency = true;

    static void Feedback(Func<AudioService, string> sound)
    {
        AudioService.Play(sound);
        HapticMotor.Current.Play(HapticPreset.LightImpact);
    }

    /// <summary>
    /// The core context comes last, so its listeners, such as GeoData, run with the new locale
    /// already selected and saved. The saved code is what the next loading reads.
    /// </summary>
    static void ChangeLanguage(Locale locale)
    {
        Locales.Selected = locale;
        Preferences.SetString(PrefsLangKey.langKey, locale.Code);
        Core.ReplaceCoreLanguage(locale.Code);
    }
}
