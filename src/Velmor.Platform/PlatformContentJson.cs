using System.Text.Json.Serialization;
using Velmor.Platform.Ads.StandIns;
using Velmor.Platform.Purchasing;

namespace Velmor.Platform;

/// <summary>
/// The shapes of the content files that the platform layer reads, written at build time. A game that ships those
/// files hands it to <see cref="Velmor.Engine.Assets.DescribeJson"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ProductCatalog))]
[JsonSerializable(typeof(Dictionary<string, AdConduct>))]
public sealed partial class PlatformContentJson : JsonSerializerContext;
