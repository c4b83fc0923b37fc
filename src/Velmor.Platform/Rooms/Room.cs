using Quorinhold.Protocol.Rooms;

namespace Velmor.Platform.Rooms;

/// <summary>The room that the client is in. Online it shows only what the service has confirmed.</summary>
public sealed class Room
{
    internal Room(RoomSnapshot snapshot, RoomPlayer localPlayer)
    {
        Name = snapshot.Name;
        MaxPlayers = snapshot.MaxPlayers;
        IsOpen = snapshot.IsOpen;
        Lifetimes = snapshot.Lifetimes;
        MasterActorNumber = snapshot.MasterActorNumber;
        foreach (var (key, value) in snapshot.Properties) Table[key] = value;
        foreach (var member in snapshot.Members) Admit(member);
        Members[localPlayer.ActorNumber] = localPlayer;
    }

    internal OrderedDictionary<string, PropertyValue> Table { get; } = [];

    internal SortedDictionary<int, RoomPlayer> Members { get; } = [];

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; internal set; }

    public RoomLifetimes Lifetimes { get; internal set; }

    public int MasterActorNumber { get; internal set; }

    public IReadOnlyDictionary<string, PropertyValue> Properties => Table;

    /// <summary>The members by actor number, the inactive ones included.</summary>
    public IReadOnlyDictionary<int, RoomPlayer> Players => Members;

    /// <summary>The number of members, the inactive ones included.</summary>
    public int PlayerCount => Members.Count;

    /// <summary>The text under a key, or null when the key is absent or holds a number.</summary>
    public string? this[string key] => Table.TryGetValue(key, out var value) ? value.Text : null;

    internal RoomPlayer Admit(MemberSnapshot member)
    {
        var player = new RoomPlayer(member.ActorNumber, member.UserId) { IsActive = member.IsActive };
        foreach (var (key, value) in member.Properties) player.Table[key] = value;
        return Members[member.ActorNumber] = player;
    }
}
