using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>
/// All rooms. Every call is one step under one lock, and each client hears of a step in one packet: that gives
/// everybody the same order of events and keeps a frame's writes together. A step only queues packets, so the lock
/// is held for microseconds.
/// </summary>
sealed class RoomService : IDisposable
{
    /// <summary>A client that has this many packets waiting is not reading them, and is dropped.</summary>
    const int OutboxCapacity = 1024;

    readonly Lock gate = new();
    readonly OrderedDictionary<string, HostedRoom> roomsByAge = [];
    readonly Queue<RoomSession> unsent = [];
    readonly Guid clockId = Guid.NewGuid();
    readonly TimeProvider time;
    readonly TimeSpan silenceLimit;
    readonly RoomShelf shelf;
    readonly ServerLimits limits;
    readonly long started;
    readonly double clockAtStart;
    double nextSweep;

    public RoomService(TimeProvider time, ServerOptions options, RoomShelf shelf)
    {
        (this.time, this.shelf, silenceLimit, started) = (time, shelf, options.RoomSilenceLimit, time.GetTimestamp());
        limits = options.Limits;
        (clockAtStart, var rooms) = shelf.Take();
        foreach (var stored in rooms.Take(limits.Rooms))
            roomsByAge[stored.Name] = new HostedRoom(stored, limits.RoomTableCharacters);
    }

    public RoomSession Open(string userId, Action hangUp)
    {
        var session = new RoomSession(userId, OutboxCapacity, limits.PlayerTableCharacters, unsent, hangUp);
        Step(_ => session.Tell(new Welcomed(clockId, silenceLimit)));
        return session;
    }

    public void Apply(RoomSession session, ClientPacket packet) => Step(now =>
    {
        foreach (var command in packet.Commands.TakeWhile(_ => !session.IsClosed))
            Apply(session, command, now);
        session.Acknowledge(packet.Sequence);
    });

    public void Close(RoomSession session) => Step(session.Close);

    public void Dispose() => Step(now =>
        shelf.Put(now, [.. roomsByAge.Values.Where(room => !room.HasExpired(now)).Select(room => room.Store(now))]));

    void Step(Action<double> change)
    {
        lock (gate)
        {
            var now = clockAtStart + time.GetElapsedTime(started).TotalSeconds;
            if (now >= nextSweep) Sweep(now);
            change(now);
            while (unsent.TryDequeue(out var session))
            {
                if (!session.TrySend(now)) session.Close(now);
            }
        }
    }

    void Sweep(double now)
    {
        nextSweep = now + 1;
        foreach (var room in roomsByAge.Values.ToArray())
        {
            if (room.HasExpired(now)) roomsByAge.Remove(room.Name);
            else room.ExpireMembers(now);
        }
    }

    void Apply(RoomSession session, RoomCommand command, double now)
    {
        var member = session.Member;
        switch (command)
        {
            case JoinRandomRoom search:
                Report(EntryKind.JoinRandom, Entering(session) ?? JoinRandom(session, search));
                break;
            case CreateRoom create:
                Report(EntryKind.Create, Entering(session) ?? Create(session, create));
                break;
            case RejoinRoom(var name):
                Report(EntryKind.Join, Entering(session, name) ?? Rejoin(session, name, now));
                break;
            case LeaveRoom:
                member?.Room.Deactivate(member, now);
                break;
            case SetRoomProperty(var key, var value) when member is not null:
                var isAllowed = WriteAuthority.Allows(member, key, value);
                if (isAllowed && member.Room.TrySet(key, value)) break;

                if (isAllowed) session.Tell(TableFull("room's table", limits.RoomTableCharacters));

                // The author may have acted on its write already.
                if (member.Room[key] is { } standing) session.Tell(new RoomPropertySet(key, standing));
                break;
            case SetPlayerProperty(var key, var value):
                if (!session.Properties.TrySet(key, value))
                    session.Tell(TableFull("player's properties", limits.PlayerTableCharacters));
                else
                    member?.Room.TellAll(new PlayerPropertySet(member.ActorNumber, key, value));
                break;
            case SetRoomOpen(var open) when member is { IsMaster: true }:
                member.Room.Configure(open);
                break;
            case SetRoomLifetimes(var lifetimes):
                member?.Room.Configure(newLifetimes: Bounded(lifetimes));
                break;
        }

        void Report(EntryKind kind, EntryError? error)
        {
            if (error is not null) session.Tell(new EntryRefused(kind, error.Value));
        }
    }

    EntryError? JoinRandom(RoomSession session, JoinRandomRoom search)
    {
        var room = roomsByAge.Values.FirstOrDefault(room => room.Suits(search, session.UserId));
        room?.Admit(session);
        return room is null ? EntryError.NoMatch : null;
    }

    EntryError? Create(RoomSession session, CreateRoom create)
    {
        if (roomsByAge.Count >= limits.Rooms) return EntryError.ServiceFull;

        var options = create.Options with { Lifetimes = Bounded(create.Options.Lifetimes) };
        var room = new HostedRoom(create.Name, options, limits.RoomTableCharacters);
        if (!room.IsWhole) return EntryError.TableTooLarge;

        if (!roomsByAge.TryAdd(room.Name, room)) return EntryError.NameTaken;
        room.Admit(session);
        return null;
    }

    EntryError? Rejoin(RoomSession session, string name, double now)
    {
        if (!roomsByAge.TryGetValue(name, out var room) || room.HasExpired(now)) return EntryError.NoSuchRoom;
        if (room.MemberOf(session.UserId) is not { } member) return EntryError.NotAMember;

        // The player can be back before the service has noticed that its old connection died.
        member.Session?.Close(now);
        room.Activate(member, session);
        return null;
    }

    /// <summary>
    /// A connection enters one room at most, and may only come back to it: whoever could go from room to room on one
    /// connection could fill the service with rooms that nobody plays in.
    /// </summary>
    static EntryError? Entering(RoomSession session, string? name = null) =>
        session.Member is not null ? EntryError.AlreadyInRoom
        : session.Room is { } entered && entered.Name != name ? EntryError.OneRoomPerConnection
        : null;

    static CommandRefused TableFull(string table, int characters) => new(
        "tableFull",
        $"The {table} would hold more than {RoomWire.MaxPropertiesPerTable} keys or {characters} characters.");

    RoomLifetimes Bounded(RoomLifetimes asked) => new(
        Math.Clamp(asked.PlayerMilliseconds, 0, Milliseconds(limits.LongestAbsence)),
        Math.Clamp(asked.EmptyRoomMilliseconds, 0, Milliseconds(limits.LongestEmptyRoom)));

    static int Milliseconds(TimeSpan time) => (int)Math.Min(time.TotalMilliseconds, int.MaxValue);
}
