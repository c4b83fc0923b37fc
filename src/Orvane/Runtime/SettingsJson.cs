using System.Text.Json.Serialization;

namespace Orvane;

/// <summary>
/// The shapes of the package's settings resources, written at build time: reflection over them cost the economy's
/// first frame some milliseconds.
/// </summary>
[JsonSerializable(typeof(CatalogSettings.Values), TypeInfoPropertyName = "CatalogValues")]
[JsonSerializable(typeof(OrvaneSettings.Values), TypeInfoPropertyName = "PackageValues")]
sealed partial class SettingsJson : JsonSerializerContext;
