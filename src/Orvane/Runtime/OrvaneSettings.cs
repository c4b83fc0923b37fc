using System.Text.Json;

namespace Orvane;

/// <summary>The package's switches, read from the resource "OrvaneSettings" on first use.</summary>
public static class OrvaneSettings
{
    static Values? _values;

    public static bool purchasingEnabled => true;

    /// <summary>Whether the adapter fulfils orders that nobody is buying right now, or sets them aside.</summary>
    public static bool ProcessBackgroundPurchases => (_values ??= Load()).ProcessBackgroundPurchases;

    internal static void Forget() => _values = null;

    static Values Load() =>
        (OrvaneSdk.Host.ReadResource("OrvaneSettings") is { } text
            ? JsonSerializer.Deserialize(text, SettingsJson.Default.PackageValues)
            : null)
        ?? throw new InvalidOperationException("Unable to find a OrvaneSettings resource!");

    internal sealed record Values(bool ProcessBackgroundPurchases);
}
