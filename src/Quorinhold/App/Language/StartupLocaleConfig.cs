using System.Text.Json.Serialization;
using Quorinhold.App.Registry;

namespace Quorinhold.App.Language;

sealed class StartupLocaleConfig
{
    public const string ResourceName = "StartupLocaleConfig";

    /// <summary>A note for authoring tools; the game does not read it.</summary>
    public string? EditorOverrideLocale { get; init; }

    /// <summary>The first that yields a code wins.</summary>
    public IReadOnlyList<StartupLocaleRule?> Rules { get; set; } = [];

    public static StartupLocaleConfig? Load() => ConfigAssets.Find<StartupLocaleConfig>(ResourceName);
}

[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(TimeZoneLocaleRule), "TimeZone")]
abstract class StartupLocaleRule
{
    /// <summary>A locale code, or null or empty when the rule does not apply.</summary>
    public abstract string? Resolve();
}

/// <summary>Chooses a language on devices whose clock runs at a given offset from UTC.</summary>
sealed class TimeZoneLocaleRule : StartupLocaleRule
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
