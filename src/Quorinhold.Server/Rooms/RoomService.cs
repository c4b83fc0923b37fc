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

    const int LongestPlayerMilliseconds = 24 * 60 * 60 * 1000;
    const int LongestEmptyRoomMilliseconds = 10 * 60 * 1000;

    readonly Lock gate = new();
    readonly OrderedDictionary<string, HostedRoom> roomsByAge = [];
    readonly Queue<RoomSession> unsent = [];
    readonly Guid clockId = Guid.NewGuid();
    readonly TimeProvider time;
    readonly TimeSpan silenceLimit;
    readonly RoomShelf shelf;
    readonly long started;
    readonly double clockAtStart;
    double nextSweep;

    public RoomService(TimeProvider time, ServerOptions options, RoomShelf shelf)
    {
        (this.time, this.shelf, silenceLimit, started) = (time, shelf, options.RoomSilenceLimit, time.GetTimestamp());
        (clockAtStart, var rooms) = shelf.Take();
        foreach (var stored in rooms) roomsByAge[stored.Name] = new HostedRoom(stored);
    }

    public RoomSession Open(string userId, Action hangUp)
    {
        var session = new RoomSession(userId, OutboxCapacity, unsent, hangUp);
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
                Report(EntryKind.JoinRandom, member is null ? JoinRandom(session, search) : EntryError.AlreadyInRoom);
                break;
            case CreateRoom create:
                Report(EntryKind.Create, member is null ? Create(session, create) : EntryError.AlreadyInRoom);
                break;
            case RejoinRoom(var name):
                Report(EntryKind.Join, member is null ? Rejoin(session, name, now) : EntryError.AlreadyInRoom);
                break;
            case LeaveRoom:
                member?.Room.Deactivate(member, now);
                break;
            case SetRoomProperty(var key, var value) when member is not null:
                if (WriteAuthority.Allows(member, key, value))
                {
                    if (!member.Room.TrySet(key, value)) session.Close(now);
                }
                else if (member.Room[key] is { } standing)
                {
                    // The author may have acted on its write already.
                    session.Tell(new RoomPropertySet(key, standing));
                }

                break;
            case SetPlayerProperty(var key, var value):
                if (!session.Properties.TrySet(key, value)) session.Close(now);
                else member?.Room.TellAll(new PlayerPropertySet(member.ActorNumber, key, value));
                break;
            case SetRoomOpen(var open):
                member?.Room.Configure(open);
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
        var room = new HostedRoom(create.Name, create.Options with { Lifetimes = Bounded(create.Options.Lifetimes) });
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

    static RoomLifetimes Bounded(RoomLifetimes asked) => new(
        Math.Clamp(asked.PlayerMilliseconds, 0, LongestPlayerMilliseconds),
        Math.Clamp(asked.EmptyRoomMilliseconds, 0, LongestEmptyRoomMilliseconds));
}
