namespace Quorinhold.App.Language;

static class PrefsLangKey
{
    /// <summary>The preference that holds the code of the chosen language.</summary>
    public const string langKey = "selected-locale";
}

/// <summary>
/// At the very first start, picks a language from the device's situation as if the player had chosen it.
/// </summary>
static class StartupLocaleResolver
{
    static readonly RunLocal<Func<string?>?> Provider = new();

    public static Func<string?>? MarketProvider
    {
        get => Provider.Value;
        set => Provider.Value = value;
    }

    public static string? CurrentMarket => MarketProvider?.Invoke();

    public static void Resolve()
    {
        if (StartupLocaleConfig.Load() is not { } config || Preferences.Has(PrefsLangKey.langKey))
            return;

        var codes = config.Rules.Select(rule => rule?.Resolve());
        if (codes.FirstOrDefault(code => !string.IsNullOrEmpty(code)) is { } chosen)
            Preferences.SetString(PrefsLangKey.langKey, chosen);
    }
}

static class QuorinholdMarketProvider
{
    public static string GetMarket() => "myKet";

    public static void Install() => StartupLocaleResolver.MarketProvider = GetMarket;
}
