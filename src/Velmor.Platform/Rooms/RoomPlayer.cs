using Quorinhold.Protocol.Rooms;

namespace Velmor.Platform.Rooms;

/// <summary>A member of a room, as this client last heard of it.</summary>
public sealed class RoomPlayer(int actorNumber, string userId)
{
    internal Dictionary<string, PropertyValue> Table { get; } = [];

    /// <summary>The member's number in the room, from 1; it stays the same across a return. 0 outside a room.</summary>
    public int ActorNumber { get; internal set; } = actorNumber;

    public string UserId { get; } = userId;

    /// <summary>False while the member has left or dropped and the room keeps its place.</summary>
    public bool IsActive { get; internal set; } = true;

    public IReadOnlyDictionary<string, PropertyValue> Properties => Table;

    public override string ToString() => $"#{ActorNumber} {UserId}{(IsActive ? "" : " (inactive)")}";
}
