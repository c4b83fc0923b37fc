/*
 * Gives access to one shared catalog, loaded in two steps through OrvaneSdk.Host: the settings
 * resource names a second resource, which holds the catalog text. The result is kept until Forget
 * clears it. A failed load throws and stores nothing, so the next access tries again.
 */
using System.Text.Json;

namespace Orvane;

/// <summary>Finds the application's catalog through the resource "OrvaneCatalogSettings".</summary>
public static class CatalogSettings
{
    static CatalogAsset? _asset;

    /// <summary>Loaded on first use, then kept.</summary>
    public static CatalogAsset catalogAsset => _asset ??= Load();

    internal static void Forget() => _asset = null;

    static CatalogAsset Load()
    {
        var settings = OrvaneSdk.Host.ReadResource("OrvaneCatalogSettings") ?? throw new InvalidOperationException(
            "CatalogSettings: Unable to find or create a OrvaneCatalogSettings resource!");
        var name = JsonSerializer.Deserialize(settings, SettingsJson.Default.CatalogValues)?.catalogAsset
            ?? throw new InvalidOperationException("CatalogSettings: The catalog asset reference cannot be null.");
        // No value provider is passed, so this catalog holds the authored values alone.
        return CatalogAsset.Parse(OrvaneSdk.Host.ReadResource(name) ?? throw new InvalidOperationException(
            $"CatalogSettings: The catalog asset \"{name}\" does not exist."));
    }

    internal sealed record Values(string? catalogAsset);
}
