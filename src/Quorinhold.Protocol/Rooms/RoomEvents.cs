using System.Text.Json.Serialization;

namespace Quorinhold.Protocol.Rooms;

/// <summary>What one step of the service means for one client. The first packet answers the login.</summary>
/// <param name="Time">The service's clock, in seconds.</param>
/// <param name="Acknowledged">The client's last packet whose effects are in this or an earlier packet.</param>
public sealed record ServerPacket(double Time, long Acknowledged, IReadOnlyList<RoomEvent> Events);

/// <summary>Something the room service tells a client.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "is")]
[JsonDerivedType(typeof(Welcomed), "welcome")]
[JsonDerivedType(typeof(RoomEntered), "entered")]
[JsonDerivedType(typeof(EntryRefused), "refused")]
[JsonDerivedType(typeof(MemberEntered), "memberEntered")]
[JsonDerivedType(typeof(MemberLeft), "memberLeft")]
[JsonDerivedType(typeof(MemberExpired), "memberExpired")]
[JsonDerivedType(typeof(MasterChanged), "master")]
[JsonDerivedType(typeof(RoomPropertySet), "set")]
[JsonDerivedType(typeof(PlayerPropertySet), "setPlayer")]
[JsonDerivedType(typeof(RoomSettingsChanged), "settings")]
[JsonDerivedType(typeof(CommandRefused), "commandRefused")]
public abstract record RoomEvent;

/// <summary>The login was accepted.</summary>
/// <param name="ClockId">Names the service's clock: times are comparable only under the same id.</param>
/// <param name="SilenceLimit">How long either side waits for a sign of life before it gives the link up.</param>
public sealed record Welcomed(Guid ClockId, TimeSpan SilenceLimit) : RoomEvent;

/// <summary>The receiver is in a room. Every later change follows as an event of its own.</summary>
public sealed record RoomEntered(RoomSnapshot Room, int ActorNumber, bool Created) : RoomEvent;

public sealed record EntryRefused(EntryKind Kind, EntryError Error) : RoomEvent;

/// <summary>Another player came in, for the first time or again.</summary>
public sealed record MemberEntered(MemberSnapshot Member) : RoomEvent;

/// <summary>A member became inactive; the room keeps the place.</summary>
public sealed record MemberLeft(int ActorNumber) : RoomEvent;

/// <summary>An inactive member's place is free again.</summary>
public sealed record MemberExpired(int ActorNumber) : RoomEvent;

public sealed record MasterChanged(int ActorNumber) : RoomEvent;

public sealed record RoomPropertySet(string Key, PropertyValue Value) : RoomEvent;

public sealed record PlayerPropertySet(int ActorNumber, string Key, PropertyValue Value) : RoomEvent;

public sealed record RoomSettingsChanged(bool IsOpen, RoomLifetimes Lifetimes) : RoomEvent;

/// <summary>A command went beyond one of the service's limits, and changed nothing.</summary>
public sealed record CommandRefused(string Code, string Message) : RoomEvent;

/// <summary>A room as it stands at the moment of entering.</summary>
public sealed record RoomSnapshot(
    string Name,
    int MaxPlayers,
    bool IsOpen,
    RoomLifetimes Lifetimes,
    int MasterActorNumber,
    IReadOnlyList<RoomProperty> Properties,
    IReadOnlyList<MemberSnapshot> Members);

/// <param name="UserId">Empty when the room does not publish user ids.</param>
public sealed record MemberSnapshot(
    int ActorNumber, string UserId, bool IsActive, IReadOnlyList<RoomProperty> Properties);

/// <summary>The way in which a client tried to enter a room.</summary>
public enum EntryKind { JoinRandom, Create, Join }

/// <summary>Why a client could not enter a room.</summary>
public enum EntryError
{
    NoMatch, NameTaken, NoSuchRoom, NotAMember, AlreadyInRoom, ServiceFull, OneRoomPerConnection, TableTooLarge,
    TooManyRooms,
}
