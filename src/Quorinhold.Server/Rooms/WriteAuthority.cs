using System.Globalization;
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
        {
            foreach (var other in writer.Room.Members)
            {
                if (other != writer && other.IsActive && IsSeatKeyOf(other, key)) return false;
            }

            return true;
        }

        if (Seats.OfActor(writer.ActorNumber) is not { } seat) return false;

        var room = writer.Room;
        return key switch
        {
            Hokm => IsDealtHakem(room, seat) && IsEmpty(room, Hokm),
            MustSetHokm or dealOrder => IsDealtHakem(room, seat),
            _ when key == Hand(seat) => MayPlay(room, seat) && IsSubset(value.Text, room[key]?.Text),
            _ when key == Ground(seat) => MayPlay(room, seat) && IsPlayableBy(room, seat, value),
            _ => key == PlayerData(seat) || (key == Spot(seat) && value == writer.UserId),
        };
    }

    // The last round's hakem stays on record until the next is named, but holds no cards by then.
    static bool IsDealtHakem(HostedRoom room, int seat) => room[Hakem] == $"{seat}" && !IsEmpty(room, Hand(seat));

    // A move can cross with the one that the master makes for a seat that was idle or away. The master's holds.
    static bool MayPlay(HostedRoom room, int seat) => room[turn] == $"{seat}" && IsEmpty(room, Ground(seat));

    /// <summary>Keeps what a write tells of the seats' cards. Called for every write that the room takes.</summary>
    public static void Note(HostedRoom room, string key, PropertyValue? old, PropertyValue value)
    {
        if (SeatOfHand(key) is not { } seat) return;

        // A play takes one card out of the hand and nothing else; a deal or the clearing between rounds is no play.
        var (before, after) = (old?.Text, value.Text);
        if (IsSubset(after, before) && OnlyCardMissing(before, after) is { } played)
            room.PlayedFromHand[seat] = played;
        else
            room.PlayedFromHand.Remove(seat);
    }

    /// <summary>
    /// A seat plays one of the 52 cards that it holds, or the one that it has just taken out of its hand, and that
    /// lies in no other pile.
    /// </summary>
    static bool IsPlayableBy(HostedRoom room, int seat, PropertyValue value)
    {
        if (value.Text is not { } card || !IsCard(card)) return false;

        var hand = Hand(seat);
        var isHeld = Holds(room[hand]?.Text, card)
            || (room.PlayedFromHand.TryGetValue(seat, out var played) && played == card);
        if (!isHeld) return false;

        foreach (var pile in Piles)
        {
            if (pile != hand && Holds(room[pile]?.Text, card)) return false;
        }

        return true;
    }

    /// <summary>Whether the text is a card id, 1 to 52, as the writers put it.</summary>
    static bool IsCard(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        && id is >= 1 and <= 52
        && text == id.ToString(CultureInfo.InvariantCulture);

    static readonly string[] Piles =
        [deckCard, .. Seats.All.SelectMany(seat => (string[])[Hand(seat), Ground(seat), Out(seat)])];

    static int? SeatOfHand(string key)
    {
        foreach (var seat in Seats.All)
        {
            if (Hand(seat) == key) return seat;
        }

        return null;
    }

    // A list holds card ids between commas, with spaces and empty entries ignored. These read it where it lies: they
    // run for every card played, and in a server full of rooms a set made for each would be most of its garbage.

    static bool Holds(string? list, ReadOnlySpan<char> card)
    {
        foreach (var range in list.AsSpan().Split(','))
        {
            if (list.AsSpan()[range].Trim().SequenceEqual(card)) return true;
        }

        return false;
    }

    /// <summary>Whether every card of <paramref name="list"/> is in <paramref name="of"/>.</summary>
    static bool IsSubset(string? list, string? of)
    {
        foreach (var range in list.AsSpan().Split(','))
        {
            var card = list.AsSpan()[range].Trim();
            if (!card.IsEmpty && !Holds(of, card)) return false;
        }

        return true;
    }

    /// <summary>The one card of <paramref name="before"/> missing from <paramref name="after"/>, if only one.</summary>
    static string? OnlyCardMissing(string? before, string? after)
    {
        ReadOnlySpan<char> missing = default;
        foreach (var range in before.AsSpan().Split(','))
        {
            var card = before.AsSpan()[range].Trim();
            if (card.IsEmpty || Holds(after, card)) continue;
            if (!missing.IsEmpty && !missing.SequenceEqual(card)) return null;
            missing = card;
        }

        return missing.IsEmpty ? null : missing.ToString();
    }

    static bool IsEmpty(HostedRoom room, string key) => room[key] is null or { Text: "" };

    static bool IsSeatKeyOf(RoomMember member, string key) =>
        !char.IsAsciiDigit(key[0])
        && Seats.OfActor(member.ActorNumber) is { } seat
        && (key == Spot(seat) || key == PlayerData(seat));
}
