using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>
/// The rooms that a search may enter, by size and by what they list, oldest first. A search looks only at the rooms
/// of its size that list what it expects, so its cost does not grow with the rooms in play or with those that are full.
/// </summary>
sealed class OpenRooms
{
    static readonly Comparer<HostedRoom> ByAge = Comparer<HostedRoom>.Create((one, other) => one.Age.CompareTo(other.Age));

    readonly Dictionary<int, Dictionary<string, Shelf>> bySize = [];
    readonly Dictionary<HostedRoom, (int Size, string Listing)> placed = [];

    /// <summary>Files the room again after a change, or takes it out once nobody may enter it.</summary>
    public void Update(HostedRoom room)
    {
        (int, string)? place = room.IsFindable ? (room.MaxPlayers, room.Listing) : null;
        if (placed.TryGetValue(room, out var old))
        {
            if (old == place) return;
            Remove(room);
        }

        if (place is not var (size, listing)) return;
        var shelves = bySize.TryGetValue(size, out var known) ? known : bySize[size] = [];
        if (!shelves.TryGetValue(listing, out var shelf)) shelves[listing] = shelf = new Shelf(room.Listed());
        shelf.Rooms.Add(room);
        placed[room] = (size, listing);
    }

    public void Remove(HostedRoom room)
    {
        if (!placed.Remove(room, out var place)) return;
        var shelves = bySize[place.Size];
        var shelf = shelves[place.Listing];
        shelf.Rooms.Remove(room);
        if (shelf.Rooms.Count > 0) return;

        shelves.Remove(place.Listing);
        if (shelves.Count == 0) bySize.Remove(place.Size);
    }

    /// <summary>The oldest room of that size whose listed properties hold the expected values, and that the user is not in.</summary>
    public HostedRoom? Find(JoinRandomRoom search, string userId)
    {
        if (!bySize.TryGetValue(search.MaxPlayers, out var shelves)) return null;

        HostedRoom? oldest = null;
        foreach (var shelf in shelves.Values.Where(shelf => shelf.Offers(search.Expected)))
        {
            // A user is a member of few rooms, so this passes over few.
            var found = shelf.Rooms.FirstOrDefault(room => room.MemberOf(userId) is null);
            if (found is not null && (oldest is null || found.Age < oldest.Age)) oldest = found;
        }

        return oldest;
    }

    /// <summary>Rooms that list the same values.</summary>
    sealed class Shelf(IReadOnlyDictionary<string, PropertyValue> listed)
    {
        public SortedSet<HostedRoom> Rooms { get; } = new(ByAge);

        public bool Offers(IEnumerable<RoomProperty> expected) =>
            expected.All(property => listed.TryGetValue(property.Key, out var value) && value == property.Value);
    }
}
