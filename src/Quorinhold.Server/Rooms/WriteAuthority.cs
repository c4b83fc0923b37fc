using Quorinhold.Protocol.Rooms;
using static Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Server.Rooms;

/// <summary>
/// Who may write which key of a Hokm room: the master runs the match, the others speak for themselves.
/// </summary>
static class WriteAuthority
{
    public static bool Allows(RoomMember writer, string key, PropertyValue value)
    {
        // Naming a player here throws that player out of the match, which not even the master may do.
        if (key == QuitedPlayer) return value == "" || value == writer.UserId;

        // A master can seat a bot in the instant in which a player walks in. The player keeps the seat.
        if (writer.IsMaster)
            return !writer.Room.Members.Any(other => other != writer && other.IsActive && IsSeatKeyOf(other, key));

        if (Seats.OfActor(writer.ActorNumber) is not { } seat) return false;

        var room = writer.Room;
        return key switch
        {
            Hokm => IsDealtHakem(room, seat) && IsEmpty(room, Hokm),
            MustSetHokm or dealOrder => IsDealtHakem(room, seat),
            _ when key == Hand(seat) || key == Ground(seat) => MayPlay(room, seat),
            _ => key == PlayerData(seat) || (key == Spot(seat) && value == writer.UserId),
        };
    }

    // The last round's hakem stays on record until the next is named, but holds no cards by then.
    static bool IsDealtHakem(HostedRoom room, int seat) => room[Hakem] == $"{seat}" && !IsEmpty(room, Hand(seat));

    // A move can cross with the one that the master makes for a seat that was idle or away. The master's holds.
    static bool MayPlay(HostedRoom room, int seat) => room[turn] == $"{seat}" && IsEmpty(room, Ground(seat));

    static bool IsEmpty(HostedRoom room, string key) => room[key] is null or { Text: "" };

    static bool IsSeatKeyOf(RoomMember member, string key) =>
        !char.IsAsciiDigit(key[0])
        && Seats.OfActor(member.ActorNumber) is { } seat
        && (key == Spot(seat) || key == PlayerData(seat));
}
