using System.Text.Json.Serialization;

namespace Quorinhold.Protocol.Rooms;

/// <summary>Everything a client asked for in one frame. The service applies it as one step.</summary>
/// <param name="Sequence">Counts up from 1; comes back as <see cref="ServerPacket.Acknowledged"/>.</param>
public sealed record ClientPacket(long Sequence, IReadOnlyList<RoomCommand> Commands);

/// <summary>Something a client asks of the room service.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "do")]
[JsonDerivedType(typeof(JoinRandomRoom), "joinRandom")]
[JsonDerivedType(typeof(CreateRoom), "create")]
[JsonDerivedType(typeof(RejoinRoom), "rejoin")]
[JsonDerivedType(typeof(LeaveRoom), "leave")]
[JsonDerivedType(typeof(SetRoomProperty), "set")]
[JsonDerivedType(typeof(SetPlayerProperty), "setPlayer")]
[JsonDerivedType(typeof(SetRoomOpen), "setOpen")]
[JsonDerivedType(typeof(SetRoomLifetimes), "setLifetimes")]
public abstract record RoomCommand;

/// <summary>Joins the oldest open room of this size whose listed properties now equal the expected ones.</summary>
public sealed record JoinRandomRoom(IReadOnlyList<RoomProperty> Expected, int MaxPlayers) : RoomCommand;

/// <summary>Creates a room, in which the sender is actor 1 and master.</summary>
public sealed record CreateRoom(string Name, RoomOptions Options) : RoomCommand;

/// <summary>Takes back the place that a room keeps for the sender.</summary>
public sealed record RejoinRoom(string Name) : RoomCommand;

/// <summary>Leaves the room as an inactive member who may return.</summary>
public sealed record LeaveRoom : RoomCommand;

public sealed record SetRoomProperty(string Key, PropertyValue Value) : RoomCommand;

public sealed record SetPlayerProperty(string Key, PropertyValue Value) : RoomCommand;

public sealed record SetRoomOpen(bool IsOpen) : RoomCommand;

public sealed record SetRoomLifetimes(RoomLifetimes Lifetimes) : RoomCommand;

/// <summary>How long a room keeps an inactive member's place, and how long it outlives its last active one.</summary>
public sealed record RoomLifetimes(int PlayerMilliseconds, int EmptyRoomMilliseconds);

/// <summary>What a room is created with.</summary>
public sealed record RoomOptions
{
    /// <summary>Whether a random join may find the room.</summary>
    public bool IsVisible { get; init; } = true;

    /// <summary>Whether new players may enter. Members may always return.</summary>
    public bool IsOpen { get; init; } = true;

    /// <summary>The number of places; an inactive member still holds one.</summary>
    public int MaxPlayers { get; init; } = 4;

    public RoomLifetimes Lifetimes { get; init; } = new(0, 0);

    /// <summary>Whether members see each other's user ids.</summary>
    public bool PublishUserIds { get; init; } = true;

    public IReadOnlyList<RoomProperty> Properties { get; init; } = [];

    /// <summary>The keys that a random join may filter by.</summary>
    public IReadOnlyList<string> LobbyKeys { get; init; } = [];
}
