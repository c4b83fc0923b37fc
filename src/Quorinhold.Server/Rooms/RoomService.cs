using Quorinhold.Protocol.Rooms;

namespace Quorinhold.Server.Rooms;

/// <summary>
/// All rooms. Every call is one step under one lock, and each client hears of a step in one packet: that gives
/// everybody the same order of events and keeps a frame's writes together. A step only queues packets, and finds
/// rooms through indices, so the lock is held for microseconds whatever the number of rooms. The packets of a step
/// that changed a room wait until the change is on the disk, so that nothing that a client was told, its own writes
/// acknowledged among it, is lost when the server dies: the rooms' changes form generations, which the keeper writes
/// one after another, each in one transaction.
/// </summary>
sealed class RoomService
{
    /// <summary>A client that has this many packets waiting is not reading them, and is dropped.</summary>
    const int OutboxCapacity = 1024;

    /// <summary>Changed rooms taken for the disk under one hold of the lock, so that traffic waits only briefly.</summary>
    const int ChangesPerHold = 256;

    readonly Lock gate = new();
    readonly OrderedDictionary<string, HostedRoom> roomsByAge = [];
    readonly OpenRooms open = new();
    readonly Dictionary<string, int> madeByAddress = [];
    readonly Dictionary<string, int> madeByUser = [];
    readonly Queue<RoomSession> unsent = [];
    readonly HashSet<HostedRoom> touched = [];
    readonly HashSet<RoomSession> holding = [];
    readonly SemaphoreSlim changesWaiting = new(0, 1);
    Dictionary<string, HostedRoom?> unsaved = [];
    readonly Guid clockId = Guid.NewGuid();
    readonly TimeProvider time;
    readonly TimeSpan silenceLimit;
    readonly ServerLimits limits;
    readonly long started;
    readonly double clockAtStart;
    long lastAge;
    double nextSweep;
    long generation = 1;
    bool hasChanged;

    public RoomService(TimeProvider time, ServerOptions options, RoomArchive archive, ILogger<RoomService> log)
    {
        (this.time, silenceLimit, started) = (time, options.RoomSilenceLimit, time.GetTimestamp());
        limits = options.Limits;
        (clockAtStart, var lastSeen, var rooms, var damaged) = archive.Load();
        if (damaged.Count > 0)
            log.LogWarning("{Count} rooms of the last run could not be read; their matches are over.", damaged.Count);
        foreach (var name in damaged) unsaved[name] = null;
        foreach (var stored in rooms.Take(limits.Rooms))
        {
            var room = Add(new HostedRoom(stored, lastSeen, ++lastAge, limits.RoomTableCharacters, Changed));
            open.Update(room);
        }

        // Those beyond the limit are gone; the rest are on the disk as they are.
        foreach (var stored in rooms.Skip(limits.Rooms)) unsaved[stored.Name] = null;
    }

    public RoomSession Open(string userId, string? address, Action hangUp)
    {
        var session = new RoomSession(userId, address, OutboxCapacity, limits.PlayerTableCharacters, unsent, hangUp);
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

    /// <summary>
    /// Takes what changed since the last call, for the disk. It holds the lock briefly, once for every few rooms, so
    /// that room traffic goes on between.
    /// </summary>
    public RoomChanges TakeChanges()
    {
        Dictionary<string, HostedRoom?> taken;
        double clock;
        long taking;
        lock (gate)
        {
            (taken, unsaved, clock, taking) = (unsaved, [], Now(), generation++);
        }

        List<(long, StoredRoom)> kept = [];
        List<string> gone = [];
        foreach (var chunk in taken.Chunk(ChangesPerHold))
        {
            lock (gate)
            {
                foreach (var (name, room) in chunk)
                {
                    // A room that went since is among the next changes, as gone.
                    if (room is null) gone.Add(name);
                    else if (roomsByAge.GetValueOrDefault(name) == room) kept.Add((room.Age, room.Store()));
                }
            }
        }

        return new RoomChanges(clock, kept, gone, taking);
    }

    /// <summary>Completes when a step has changed a room since the last changes were taken, or after a while.</summary>
    public Task UntilChangedAsync(TimeSpan longest, CancellationToken cancel) =>
        changesWaiting.WaitAsync(longest, cancel);

    /// <summary>
    /// Sends what waited for changes up to these, which are on the disk, or which cannot be put there: then the
    /// rooms go on without it, as they would have before.
    /// </summary>
    public void Release(RoomChanges changes)
    {
        lock (gate)
        {
            var now = Now();
            foreach (var session in holding.ToArray())
            {
                if (!session.Release(changes.Generation)) session.Close(now);
                if (!session.IsHolding) holding.Remove(session);
            }
        }
    }

    /// <summary>Takes these changes again with the next ones, since they did not reach the disk.</summary>
    public void Unsaved(RoomChanges changes)
    {
        lock (gate)
        {
            foreach (var name in changes.Kept.Select(kept => kept.Room.Name).Concat(changes.Gone))
                unsaved.TryAdd(name, roomsByAge.GetValueOrDefault(name));
        }
    }

    /// <summary>Whether any room is held, whose clock the disk must keep up with.</summary>
    public bool HoldsRooms
    {
        get
        {
            lock (gate) return roomsByAge.Count > 0;
        }
    }

    void Step(Action<double> change)
    {
        lock (gate)
        {
            var now = Now();
            if (now >= nextSweep) Sweep(now);
            change(now);
            foreach (var room in touched) open.Update(room);
            touched.Clear();
            var waitsFor = hasChanged ? generation : 0;
            hasChanged = false;
            while (unsent.TryDequeue(out var session))
            {
                if (!session.TrySend(now, waitsFor)) session.Close(now);
                if (session.IsHolding) holding.Add(session);
            }

            if (waitsFor != 0 && changesWaiting.CurrentCount == 0) changesWaiting.Release();
        }
    }

    double Now() => clockAtStart + time.GetElapsedTime(started).TotalSeconds;

    void Sweep(double now)
    {
        nextSweep = now + 1;
        foreach (var room in roomsByAge.Values.ToArray())
        {
            if (room.HasExpired(now)) Remove(room);
            else room.ExpireMembers(now);
        }
    }

    /// <summary>Notes a room whose members were told of a change, for the disk and the index.</summary>
    void Changed(HostedRoom room)
    {
        unsaved[room.Name] = room;
        touched.Add(room);
        hasChanged = true;
    }

    HostedRoom Add(HostedRoom room)
    {
        roomsByAge[room.Name] = room;
        Count(madeByUser, room.Maker.UserId, +1);
        if (room.Maker.Address is { } address) Count(madeByAddress, address, +1);
        return room;
    }

    void Remove(HostedRoom room)
    {
        roomsByAge.Remove(room.Name);
        open.Remove(room);
        unsaved[room.Name] = null;
        Count(madeByUser, room.Maker.UserId, -1);
        if (room.Maker.Address is { } address) Count(madeByAddress, address, -1);
    }

    static void Count(Dictionary<string, int> counts, string key, int change)
    {
        var count = counts.GetValueOrDefault(key) + change;
        if (count > 0) counts[key] = count;
        else counts.Remove(key);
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
        var room = open.Find(search, session.UserId);
        room?.Admit(session);
        return room is null ? EntryError.NoMatch : null;
    }

    EntryError? Create(RoomSession session, CreateRoom create)
    {
        if (roomsByAge.Count >= limits.Rooms) return EntryError.ServiceFull;

        // A room outlives the connection that made it, so what bounds connections does not bound rooms.
        if (madeByUser.GetValueOrDefault(session.UserId) >= limits.RoomsPerUser
            || (session.Address is { } address && madeByAddress.GetValueOrDefault(address) >= limits.RoomsPerAddress))
            return EntryError.TooManyRooms;

        var options = create.Options with { Lifetimes = Bounded(create.Options.Lifetimes) };
        var maker = new RoomMaker(session.UserId, session.Address);
        var room = new HostedRoom(create.Name, options, maker, lastAge + 1, limits.RoomTableCharacters, Changed);
        if (!room.IsWhole) return EntryError.TableTooLarge;
        if (roomsByAge.ContainsKey(room.Name)) return EntryError.NameTaken;

        lastAge++;
        Add(room).Admit(session);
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
