/*
 * Keeps the player's language and country in preferences and locks the language toggles for Iran.
 * Language changes arrive through the core context's listener and end in SetLang, which reads the
 * country to decide on the lock. The country itself is settled in OnStart or through
 * UpdateCountry, which leaves the toggles alone.
 */
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Markets;

namespace Quorinhold.App.Language;

/// <summary>Switches that force the stored country. Persian wins over English.</summary>
sealed record GeoDataSO(bool isDebugEnglish, bool isDebugPersian, string? schema);

/// <summary>Records the language and the country, and takes the English control away in Iran.</summary>
sealed class GeoData : Component, IAnyCoreLanguageListener
{
    public const string Abroad = "NoIran";
    const string LanguageKey = "LangSetManually";

    readonly GeoDataSO geoDataSo = ConfigAssets.Load<GeoDataSO>("geoDataSo");
    readonly StartupLocaleSO startupLang = StartupLocaleSO.Load();

    public string Country { get; set; } = "";
    public string GeoKey { get; init; } = "GeoKey";
    public required Toggle en { get; init; }
    public required Toggle fa { get; init; }

    /// <summary>
    /// Reads no clock: an empty Country counts as Iran, so SetLang disables English if it runs
    /// before Country is filled.
    /// </summary>
    public string GetCountryFromClock() => Country is "" ? CountryUtility.Iran : Country;

    public void SetLang(string lang)
    {
        Preferences.SetString(LanguageKey, lang);
        if (GetCountryFromClock() == CountryUtility.Iran)
            (fa.Interactable, en.Interactable) = (true, false);
    }

    public void UpdateCountry(string response)
    {
        // The response counts only when both debug switches are off; with both on, the result is
        // Iran.
        Country = geoDataSo.isDebugPersian ? CountryUtility.Iran : geoDataSo.isDebugEnglish ? Abroad : response;
        Preferences.SetString(GeoKey, Country);
    }

    /// <summary>
    /// Stores a name, not a locale code: English gives "Eng" and every other code gives "Persian".
    /// </summary>
    public void OnAnyCoreLanguage(CoreEntity entity, string value) =>
        SetLang(value == Locale.English.Code ? "Eng" : "Persian");

    protected override void OnCreate()
    {
        var core = Contexts.sharedInstance.core;
        core.getAnyUniqueEntity().AddAnyCoreLanguageListener(this);
        // A language set before this listener was added would otherwise be missed, so it is
        // replayed here.
        if (core.coreLanguageEntity is { } language)
            OnAnyCoreLanguage(language, language.coreLanguage.value);
    }

    protected override void OnStart()
    {
        if (Preferences.Has(LanguageKey))
        {
            SetLang(Preferences.GetString(LanguageKey));
            return;
        }

        var inIran =
            Preferences.GetString(GeoKey) == CountryUtility.Iran || startupLang.startupLocale == Locale.Persian.Code;
        UpdateCountry(inIran ? CountryUtility.Iran : GetCountryFromClock());
    }
}
