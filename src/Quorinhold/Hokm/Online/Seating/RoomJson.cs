using System.Text.Json.Serialization;

namespace Quorinhold.Hokm.Online.Seating;

/// <summary>
/// The shape of a seat's record, written at build time: working it out by reflection cost the frames in which the
/// first table was laid.
/// </summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(RoomPlayerPropertyData))]
sealed partial class RoomJson : JsonSerializerContext;
