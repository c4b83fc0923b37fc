/*
 * RoomHub.Send asks this before it spends budget or calls the service, and a single bad command
 * refuses the whole packet.
 */
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>Tells well-formed packets from the rest, before any part of one is applied.</summary>
static class PacketLimits
{
    /// <summary>
    /// The count is compared first, so an overlong packet is refused without a walk; an empty one
    /// passes.
    /// </summary>
    public static bool Allow(ClientPacket packet, ServerLimits limits) =>
        packet.Commands.Count <= limits.RoomCommandsPerPacket && packet.Commands.All(Allow);

    /// <summary>
    /// A null command matches no type pattern and fails in the last arm, where commands without
    /// names or values pass.
    /// </summary>
    static bool Allow(RoomCommand? command) => command switch
    {
        JoinRandomRoom join => IsTable(join.Expected),
        CreateRoom(var name, var options) =>
            IsName(name)
            && options.MaxPlayers is >= 1 and <= RoomWire.MaxPlayers
            && IsTable(options.Properties)
            && options.LobbyKeys.All(IsName),
        RejoinRoom(var name) => IsName(name),
        SetRoomProperty(var key, var value) => IsEntry(key, value),
        SetPlayerProperty(var key, var value) => IsEntry(key, value),
        _ => command is not null,
    };

    static bool IsTable(IReadOnlyList<RoomProperty?> table) =>
        table.Count <= RoomWire.MaxPropertiesPerTable
        && table.All(entry => entry is not null && IsEntry(entry.Key, entry.Value));

    /// <summary>
    /// A value without text passes, whatever else it holds.
    /// </summary>
    static bool IsEntry(string key, PropertyValue value) =>
        IsName(key) && value.Text is null or { Length: <= RoomWire.MaxValueLength };

    static bool IsName(string? name) => name is { Length: >= 1 and <= RoomWire.MaxNameLength };
}
