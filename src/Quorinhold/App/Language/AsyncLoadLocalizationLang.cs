/*
 * Chooses the run's language and fits the loading screen to it. The saved code wins over the
 * startup locale, and the result is set as the selected locale before the logo and the
 * per-language objects are matched against its code.
 */
using Quorinhold.App.Startup;
using Quorinhold.Monetization.Markets;

namespace Quorinhold.App.Language;

/// <summary>The start task that selects the player's language and dresses the loading screen for it.</summary>
sealed class AsyncLoadLocalizationLang : BaseAsyncTask
{
    public Image? logoImage { get; init; }
    public IReadOnlyList<Data> spritesLogo { get; init; } = [];

    /// <summary>Objects that are shown for one language only.</summary>
    public IReadOnlyList<GameObjectData> localizedGameObjects { get; init; } = [];

    protected override Task LoadAction()
    {
        var fallback = StartupLocaleSO.Load().startupLocale;
        // A saved code that matches no locale falls through to the startup one; if that is missing
        // too, the task throws before it reports progress.
        var locale = Locales.Find(Preferences.GetString(PrefsLangKey.langKey))
            ?? Locales.Find(fallback)
            ?? throw new InvalidDataException($"The start-up language '{fallback}' is not available.");
        Locales.Selected = locale;

        if (spritesLogo.FirstOrDefault(logo => logo.code == locale.Code) is { } match)
            logoImage?.Sprite = match.logoSprite;
        // False sorts before true, so objects are hidden first and shown last: one listed under
        // two codes stays visible if either matches.
        foreach (var bound in localizedGameObjects.OrderBy(bound => bound.code == locale.Code))
            bound.gameObject.Active = bound.code == locale.Code;

        IncreaseValue(1);
        return Task.CompletedTask;
    }

    public sealed record Data(Sprite logoSprite, string code);

    public sealed record GameObjectData(SceneObject gameObject, string code);
}
