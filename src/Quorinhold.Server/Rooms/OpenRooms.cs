using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>
/// The rooms that a search may enter, oldest first: by size, and on shelves of rooms that list the same values, which
/// are found by each value that they list. A search looks only at shelves that list one of the values that it expects,
/// so its cost does not grow with the rooms in play, with those that are full, or with those that list other values.
/// </summary>
sealed class OpenRooms
{
    static readonly Comparer<HostedRoom> ByAge = Comparer<HostedRoom>.Create((one, other) => one.Age.CompareTo(other.Age));

    readonly Dictionary<int, SortedSet<HostedRoom>> bySize = [];
    readonly Dictionary<(int Size, string Listing), Shelf> shelves = [];
    readonly Dictionary<(int Size, string Key, PropertyValue Value), HashSet<Shelf>> byValue = [];
    readonly Dictionary<HostedRoom, Shelf> placed = [];

    /// <summary>Files the room again after a change, or takes it out once nobody may enter it.</summary>
    public void Update(HostedRoom room)
    {
        (int Size, string Listing)? place = room.IsFindable ? (room.MaxPlayers, room.Listing) : null;
        if (placed.TryGetValue(room, out var old))
        {
            if ((old.Size, old.Listing) == place) return;
            Remove(room);
        }

        if (place is not { } found) return;
        if (!shelves.TryGetValue(found, out var shelf))
        {
            shelves[found] = shelf = new Shelf(found.Size, found.Listing, room.Listed());
            foreach (var (key, value) in shelf.Listed)
            {
                if (!byValue.TryGetValue((found.Size, key, value), out var listing))
                    byValue[(found.Size, key, value)] = listing = [];
                listing.Add(shelf);
            }
        }

        shelf.Rooms.Add(room);
        if (!bySize.TryGetValue(found.Size, out var ofSize)) bySize[found.Size] = ofSize = new SortedSet<HostedRoom>(ByAge);
        ofSize.Add(room);
        placed[room] = shelf;
    }

    public void Remove(HostedRoom room)
    {
        if (!placed.Remove(room, out var shelf)) return;
        var ofSize = bySize[shelf.Size];
        ofSize.Remove(room);
        if (ofSize.Count == 0) bySize.Remove(shelf.Size);
        shelf.Rooms.Remove(room);
        if (shelf.Rooms.Count > 0) return;

        shelves.Remove((shelf.Size, shelf.Listing));
        foreach (var (key, value) in shelf.Listed)
        {
            var listing = byValue[(shelf.Size, key, value)];
            listing.Remove(shelf);
            if (listing.Count == 0) byValue.Remove((shelf.Size, key, value));
        }
    }

    /// <summary>
    /// The oldest room of that size whose listed properties hold the expected values, and that the user is not in.
    /// </summary>
    public HostedRoom? Find(JoinRandomRoom search, string userId)
    {
        if (search.Expected.Count == 0)
            return bySize.GetValueOrDefault(search.MaxPlayers)?.FirstOrDefault(room => room.MemberOf(userId) is null);

        // Every shelf that suits lists all the expected values, and so is among those of the rarest.
        HashSet<Shelf>? fewest = null;
        foreach (var (key, value) in search.Expected)
        {
            if (!byValue.TryGetValue((search.MaxPlayers, key, value), out var listing)) return null;
            if (fewest is null || listing.Count < fewest.Count) fewest = listing;
        }

        HostedRoom? oldest = null;
        foreach (var shelf in fewest!.Where(shelf => shelf.Offers(search.Expected)))
        {
            // A user is in few rooms, so this passes over few.
            var room = shelf.Rooms.FirstOrDefault(room => room.MemberOf(userId) is null);
            if (room is not null && (oldest is null || room.Age < oldest.Age)) oldest = room;
        }

        return oldest;
    }

    /// <summary>Rooms of one size that list the same values.</summary>
    sealed class Shelf(int size, string listing, IReadOnlyDictionary<string, PropertyValue> listed)
    {
        public int Size => size;

        public string Listing => listing;

        public IReadOnlyDictionary<string, PropertyValue> Listed => listed;

        public SortedSet<HostedRoom> Rooms { get; } = new(ByAge);

        public bool Offers(IEnumerable<RoomProperty> expected) =>
            expected.All(property => listed.TryGetValue(property.Key, out var value) && value == property.Value);
    }
}
