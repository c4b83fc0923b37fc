using System.Text.Json;

namespace Quorinhold.Protocol.Rooms;

/// <summary>Where the room service listens, what its methods are called and how much it accepts.</summary>
public static class RoomWire
{
    public const string HubPath = "/rooms";

    /// <summary>Takes a <see cref="RoomLogin"/> by POST and answers a <see cref="RoomTicket"/>.</summary>
    public const string SessionPath = "/rooms/session";

    /// <summary>
    /// Takes nothing and streams <see cref="ServerPacket"/>s. The connection carries the ticket's session as its
    /// bearer token.
    /// </summary>
    public const string OpenMethod = "Open";

    /// <summary>Takes a <see cref="ClientPacket"/>.</summary>
    public const string SendMethod = "Send";

    public const int MaxMessageBytes = 32 * 1024;
    public const int MaxNameLength = 64;
    public const int MaxValueLength = 2048;
    public const int MaxPropertiesPerTable = 128;
    public const int MaxPlayers = 16;

    /// <summary>How often an otherwise quiet side gives a sign of life.</summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(1);

    /// <summary>Reads strictly: a missing or null member makes a message malformed.</summary>
    public static JsonSerializerOptions Json { get; } = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };
}
