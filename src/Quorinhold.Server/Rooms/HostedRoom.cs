using System.Text.Json;
using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>
/// One room: its table, its members and its master. Every change is told to the active members, and reported to the
/// service, which keeps the room on the disk and in its index of open rooms.
/// </summary>
sealed class HostedRoom
{
    /// <summary>In the order of their actor numbers: a list, which each change walks without garbage.</summary>
    readonly List<RoomMember> members = [];
    readonly PropertyTable table;
    readonly RoomOptions options;
    readonly Action<HostedRoom> changed;
    RoomLifetimes lifetimes;
    bool isOpen;
    double emptySince;
    string? listing;
    readonly Dictionary<int, string> playedFromHand = [];

    /// <param name="maxCharacters">How long the table's keys and values may be together.</param>
    /// <param name="changed">Called whenever something that the room would tell its members changes.</param>
    public HostedRoom(
        string name, RoomOptions options, RoomMaker maker, long age, int maxCharacters, Action<HostedRoom> changed)
    {
        (Name, this.options, lifetimes, isOpen) = (name, options, options.Lifetimes, options.IsOpen);
        (Maker, Age, this.changed) = (maker, age, changed);
        table = new PropertyTable(maxCharacters);
        IsWhole = options.Properties.All(entry => table.TrySet(entry.Key, entry.Value));
    }

    /// <summary>
    /// Brings a room back, with all its members inactive. Those who were active when it was stored, and the master
    /// among them, count as gone at <paramref name="lastSeen"/>, the last moment at which the service is known to have
    /// run.
    /// </summary>
    public HostedRoom(StoredRoom stored, double lastSeen, long age, int maxCharacters, Action<HostedRoom> changed)
        : this(stored.Name, stored.Options, stored.Maker, age, maxCharacters, changed)
    {
        emptySince = stored.EmptySince ?? lastSeen;
        foreach (var (seat, card) in stored.PlayedFromHand ?? new Dictionary<int, string>())
            playedFromHand[seat] = card;
        foreach (var (actorNumber, userId, since) in stored.Members)
            Place(new RoomMember(this, actorNumber, userId) { InactiveSince = since ?? lastSeen });
    }

    public string Name { get; }

    /// <summary>Who made the room, which counts against them while it lives.</summary>
    public RoomMaker Maker { get; }

    /// <summary>Rooms made earlier have smaller ages; a search enters the oldest room that suits it.</summary>
    public long Age { get; }

    /// <summary>The size of the room, by which searches look for it.</summary>
    public int MaxPlayers => options.MaxPlayers;

    /// <summary>False when the table had no room for all the properties that the room was created with.</summary>
    public bool IsWhole { get; }

    /// <summary>Null exactly while no member is active.</summary>
    public RoomMember? Master { get; private set; }

    public IReadOnlyList<RoomMember> Members => members;

    public PropertyValue? this[string key] => table[key];

    public RoomMember? MemberOf(string userId) => Members.FirstOrDefault(member => member.UserId == userId);

    /// <summary>Whether a search may find the room now, given that it asks for what the room lists.</summary>
    public bool IsFindable =>
        isOpen && options.IsVisible && Master is not null && members.Count < options.MaxPlayers;

    /// <summary>
    /// The listed keys with the values that the table now holds for them, in one text that two rooms share exactly
    /// when they list the same values.
    /// </summary>
    public string Listing => listing ??= JsonSerializer.Serialize(
        Listed().OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => new RoomProperty(entry.Key, entry.Value)),
        RoomWire.Json);

    /// <summary>The listed keys with their values; a listed key that the table lacks is left out.</summary>
    public IReadOnlyDictionary<string, PropertyValue> Listed() => options.LobbyKeys
        .Distinct()
        .Where(key => table[key] is not null)
        .ToDictionary(key => key, key => table[key]!.Value);

    /// <summary>Gives a newcomer the lowest free actor number, so that numbers never exceed the room's size.</summary>
    public void Admit(RoomSession session)
    {
        var created = members.Count == 0;
        // The list is in order, so the first gap in it is the lowest free number.
        var actorNumber = 1;
        while (actorNumber <= members.Count && members[actorNumber - 1].ActorNumber == actorNumber) actorNumber++;
        Activate(Place(new RoomMember(this, actorNumber, session.UserId)), session, created);
    }

    public void Activate(RoomMember member, RoomSession session, bool created = false)
    {
        member.Properties = session.Properties;
        TellAll(new MemberEntered(Describe(member) with { IsActive = true }));
        (member.Session, session.Member, session.Room) = (session, member, this);
        Master ??= member;
        var snapshot = new RoomSnapshot(
            Name, options.MaxPlayers, isOpen, lifetimes, Master.ActorNumber, table.Snapshot(),
            [.. Members.Select(Describe)]);
        session.Tell(new RoomEntered(snapshot, member.ActorNumber, created));
    }

    public void Deactivate(RoomMember member, double now)
    {
        member.Session?.Member = null;
        member.Session = null;
        member.InactiveSince = now;
        if (member.IsMaster)
        {
            Master = Members.FirstOrDefault(other => other.IsActive);
            if (Master is null) emptySince = now;
            else TellAll(new MasterChanged(Master.ActorNumber));
        }

        TellAll(new MemberLeft(member.ActorNumber));
    }

    /// <summary>
    /// The card that each seat last took out of its hand by itself, which it is to lay on its ground pile next; a seat
    /// has none once its hand is written in any other way.
    /// </summary>
    public IDictionary<int, string> PlayedFromHand => playedFromHand;

    /// <returns>False when the table has no room for the key.</returns>
    public bool TrySet(string key, PropertyValue value)
    {
        var old = table[key];
        if (!table.TrySet(key, value)) return false;
        WriteAuthority.Note(this, key, old, value);
        if (options.LobbyKeys.Contains(key)) listing = null;
        TellAll(new RoomPropertySet(key, value));
        return true;
    }

    /// <summary>
    /// A lifetime only grows. Whoever could shorten it could free an absent player's place, and take it as a newcomer.
    /// </summary>
    public void Configure(bool? open = null, RoomLifetimes? newLifetimes = null)
    {
        isOpen = open ?? isOpen;
        if (newLifetimes is var (player, emptyRoom))
        {
            lifetimes = new RoomLifetimes(
                Math.Max(player, lifetimes.PlayerMilliseconds), Math.Max(emptyRoom, lifetimes.EmptyRoomMilliseconds));
        }

        TellAll(new RoomSettingsChanged(isOpen, lifetimes));
    }

    public void TellAll(RoomEvent happened)
    {
        changed(this);
        foreach (var member in members) member.Session?.Tell(happened);
    }

    public bool HasExpired(double now) => Master is null && IsOver(emptySince, lifetimes.EmptyRoomMilliseconds, now);

    /// <summary>Frees the places of members who have been away for too long.</summary>
    public void ExpireMembers(double now)
    {
        var expired = Members.Where(member =>
            !member.IsActive && IsOver(member.InactiveSince, lifetimes.PlayerMilliseconds, now));
        foreach (var member in expired.ToArray())
        {
            members.Remove(member);
            TellAll(new MemberExpired(member.ActorNumber));
        }
    }

    /// <summary>The room as it is now; the times of those who are here are left out.</summary>
    public StoredRoom Store() => new(
        Name,
        options with { IsOpen = isOpen, Lifetimes = lifetimes, Properties = table.Snapshot() },
        Master is null ? emptySince : null,
        [.. Members.Select(it => new StoredMember(it.ActorNumber, it.UserId, it.IsActive ? null : it.InactiveSince))],
        Maker,
        playedFromHand.Count == 0 ? null : new Dictionary<int, string>(playedFromHand));

    RoomMember Place(RoomMember member)
    {
        members.RemoveAll(other => other.ActorNumber == member.ActorNumber);
        var at = members.FindIndex(other => other.ActorNumber > member.ActorNumber);
        members.Insert(at < 0 ? members.Count : at, member);
        return member;
    }

    static bool IsOver(double since, int milliseconds, double now) => (now - since) * 1000 >= milliseconds;

    MemberSnapshot Describe(RoomMember member) => new(
        member.ActorNumber, options.PublishUserIds ? member.UserId : "", member.IsActive, member.Properties.Snapshot());
}
