using System.Text.Json.Serialization;
using Quorinhold.App.Registry;

namespace Quorinhold.App.Language;

public static class PrefsLangKey
{
    /// <summary>The preference that holds the code of the chosen language.</summary>
    public const string langKey = "selected-locale";
}

/// <summary>At the very first start, picks a language from the device's situation as if the player had chosen it.</summary>
public static class StartupLocaleResolver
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

        if (config.Rules.Select(rule => rule?.Resolve()).FirstOrDefault(code => !string.IsNullOrEmpty(code)) is { } chosen)
            Preferences.SetString(PrefsLangKey.langKey, chosen);
    }
}

public static class QuorinholdMarketProvider
{
    public static string GetMarket() => "myKet";

    public static void Install() => StartupLocaleResolver.MarketProvider = GetMarket;
}

public sealed class StartupLocaleConfig
{
    public const string ResourceName = "StartupLocaleConfig";

    /// <summary>A note for authoring tools; the game does not read it.</summary>
    public string? EditorOverrideLocale { get; init; }

    /// <summary>The first that yields a code wins.</summary>
    public IReadOnlyList<StartupLocaleRule?> Rules { get; init; } = [];

    public static StartupLocaleConfig? Load() => ConfigAssets.Find<StartupLocaleConfig>(ResourceName);
}

[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(TimeZoneLocaleRule), "TimeZone")]
public abstract class StartupLocaleRule
{
    /// <summary>A locale code, or null or empty when the rule does not apply.</summary>
    public abstract string? Resolve();
}

/// <summary>Chooses a language on devices whose clock runs at a given offset from UTC.</summary>
public sealed class TimeZoneLocaleRule : StartupLocaleRule
{
    public int utcOffsetMinutes = 210;
    public string localeCode = "fa";

    /// <summary>The markets to which the rule is limited; none means all.</summary>
    public List<string>? markets;

    public override string? Resolve() =>
        AppliesToCurrentMarket() && Clock.UtcOffset == TimeSpan.FromMinutes(utcOffsetMinutes) ? localeCode : null;

    public bool AppliesToCurrentMarket() =>
        markets is null or []
        || (StartupLocaleResolver.CurrentMarket is { Length: > 0 } market
            && markets.Contains(market, StringComparer.OrdinalIgnoreCase));
}
