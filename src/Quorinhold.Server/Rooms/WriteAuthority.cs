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
        // A master can seat a bot in the instant in which a player walks in. The player keeps the seat.
        if (writer.IsMaster)
            return !writer.Room.Members.Any(other => other != writer && other.IsActive && IsSeatKeyOf(other, key));

        return key switch
        {
            Hokm => IsEmpty(writer.Room, Hokm),
            MustSetHokm or dealOrder => true,
            QuitedPlayer => value == "" || value == writer.UserId,
            _ => Seats.OfActor(writer.ActorNumber) is { } seat
                && (((key == Hand(seat) || key == Ground(seat)) && MayPlay(writer.Room, seat))
                    || key == PlayerData(seat)
                    || (key == Spot(seat) && value == writer.UserId)),
        };
    }

    // A move can cross with the one that the master makes for a seat that was idle or away. The master's holds.
    static bool MayPlay(HostedRoom room, int seat) => room[turn] == $"{seat}" && IsEmpty(room, Ground(seat));

    static bool IsEmpty(HostedRoom room, string key) => room[key] is null or { Text: "" };

    static bool IsSeatKeyOf(RoomMember member, string key) =>
        !char.IsAsciiDigit(key[0])
        && Seats.OfActor(member.ActorNumber) is { } seat
        && (key == Spot(seat) || key == PlayerData(seat));
}
