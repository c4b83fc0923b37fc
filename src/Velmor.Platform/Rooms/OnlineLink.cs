/*
 * Connects a RoomClient to the room service without blocking the frame. Opening runs in the
 * background while Send collects commands in `unsent`; Flush passes them through the outbound
 * delay to Transmit, which numbers and sends them. Dispatch takes arrived packets through the
 * inbound delay and applies them to the mirror, which holds the room. The packet numbers in `sent`
 * and `acknowledged` decide whether a write is still pending.
 */
using Quorinhold.Protocol.Rooms;
using Velmor.Engine;

namespace Velmor.Platform.Rooms;

/// <summary>
/// The link to the service as the frame loop sees it: commands gather into one packet a frame, and packets that came
/// in wait for the dispatch. Every exchange is <see cref="Outside"/> work, so a virtual clock waits for the answer.
/// </summary>
sealed class OnlineLink : IRoomLink
{
    static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(1);

    readonly RoomMirror mirror;
    readonly ServerClock clock;
    readonly DelayLine<Batch> outbound;
    readonly DelayLine<ServerPacket> inbound;
    /// <summary>
    /// The batch holding the latest write of each key. Entries stay after confirmation; IsPending
    /// tells old from open ones.
    /// </summary>
    readonly Dictionary<string, Batch> lastWrites = [];
    readonly Task<RoomConnection?> opening;
    Batch unsent = new();
    Task lastAnswer = Task.CompletedTask;
    long sent;
    long acknowledged;
    bool closed;

    public OnlineLink(RoomServerSettings settings, RoomLogin login, RoomPlayer localPlayer, ServerClock clock)
    {
        this.clock = clock;
        mirror = new RoomMirror(localPlayer);
        outbound = new(settings.SimulatedLatency);
        inbound = new(settings.SimulatedLatency);
        // Puts the player's existing properties at the head of the first packet, before any
        // command to enter a room.
        foreach (var (key, value) in localPlayer.Properties) Send(new SetPlayerProperty(key, value));

        var server = settings.DedicatedServer is { } dedicated ? Task.FromResult<Uri?>(dedicated) : Device.Server;
        var timeout = settings.ConnectTimeout;
        opening = Outside.Run(cancel => OpenAsync(server, login, timeout, cancel));
    }

    public Room? Room => mirror.Room;

    public DisconnectCause? Failure { get; private set; }

    /// <summary>
    /// Null while opening and after a failed attempt. Checking for success first keeps Result from
    /// blocking or throwing.
    /// </summary>
    RoomConnection? Connection => opening.IsCompletedSuccessfully ? opening.Result : null;

    public void Send(RoomCommand command)
    {
        unsent.Commands.Add(command);
        if (command is SetRoomProperty write) lastWrites[write.Key] = unsent;
        if (command is LeaveRoom) mirror.Leave();
    }

    public bool IsWritePending(string? key) =>
        key is null ? lastWrites.Values.Any(IsPending) : lastWrites.TryGetValue(key, out var batch) && IsPending(batch);

    public void Dispatch(IRoomCallbacks callbacks)
    {
        if (Connection is not { Incoming: var incoming })
        {
            if (opening.IsCompleted) Failure = DisconnectCause.ConnectFailed;
            return;
        }

        while (incoming.TryRead(out var arrived)) inbound.Add(arrived);
        // A callback may disconnect, which sets `closed`; the packets behind it then go
        // unreported.
        while (!closed && inbound.TryTake(out var packet))
        {
            // Set before the events are applied, so a callback that hears of a write no longer
            // finds it pending.
            acknowledged = packet.Acknowledged;
            clock.Observe(packet);
            mirror.Apply(packet.Events, callbacks);
        }

        // Waits for the inbound delay to run empty, so the last packets are reported before the
        // loss.
        if (inbound.IsEmpty && incoming.Completion.IsCompleted) Failure = DisconnectCause.ConnectionLost;
    }

    public void Flush() => Flush(skipDelay: false);

    /// <summary>
    /// Goes straight to Transmit, past `unsent` and the outbound delay.
    /// </summary>
    public void Synchronize() => Transmit(new Batch());

    public Task CloseAsync()
    {
        // Comes before the hang-up, so that a LeaveRoom queued by Disconnect still goes out,
        // without its simulated delay.
        Flush(skipDelay: true);
        closed = true;
        mirror.Leave();
        return Connection is { } connection ? HangUp(connection) : HangUpOnceOpen();
    }

    static async Task<RoomConnection?> OpenAsync(
        Task<Uri?> server, RoomLogin login, TimeSpan timeout, CancellationToken cancel)
    {
        if (await server.WaitAsync(cancel).ConfigureAwait(false) is not { } address) return null;

        var connection = new RoomConnection(address);
        return await connection.OpenAsync(login, timeout, cancel).ConfigureAwait(false) ? connection : null;
    }

    void Flush(bool skipDelay)
    {
        // Until the connection is open, commands stay in `unsent` and later leave together as one
        // packet.
        if (Connection is null) return;
        if (unsent.Commands.Count > 0)
        {
            outbound.Add(unsent);
            unsent = new Batch();
        }

        while (outbound.TryTake(out var batch, skipDelay)) Transmit(batch);
    }

    void Transmit(Batch batch)
    {
        if (Connection is not { } connection) return;

        // Numbered on sending, not on queuing, because an empty batch from Synchronize can
        // overtake batches held in the delay line.
        batch.Sequence = ++sent;
        lastAnswer = connection.SendAsync(new ClientPacket(sent, batch.Commands));
        Outside.Run(lastAnswer.WaitAsync).Forget();
    }

    /// <summary>
    /// A batch without a number has not gone out yet. Number 7 is pending while 6 is acknowledged,
    /// and settled once 7 is.
    /// </summary>
    bool IsPending(Batch batch) => batch.Sequence is not { } sequence || sequence > acknowledged;

    Task HangUp(RoomConnection connection)
    {
        var farewell = lastAnswer;
        return Outside.Run(async cancel =>
        {
            // Gives the last packet up to a second to be answered. A timeout or failed send is
            // swallowed, so the connection is disposed regardless.
            await farewell.WaitAsync(FarewellLimit, cancel).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            await connection.DisposeAsync().ConfigureAwait(false);
        });
    }

    async Task HangUpOnceOpen()
    {
        // Closed while still opening: a connection that comes up later is hung up at once.
        if (await opening is { } connection) await HangUp(connection);
    }

    /// <summary>One frame's commands. They get their number when they go out.</summary>
    sealed class Batch
    {
        public List<RoomCommand> Commands { get; } = [];

        public long? Sequence { get; set; }
    }
}
