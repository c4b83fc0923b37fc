/*
 * Gives the room tests a server, a frame loop with a virtual clock, and players whose callbacks
 * are noted as short texts. A test makes players with Connect, Host or Table, lets them act
 * through their RoomClient, and reads the outcome with Hear or Answer. Both of these run Step,
 * which moves all players on together, one frame at a time. Dispose takes everything down and
 * fails the test if the loop has logged an error.
 */
using Quorinhold.Protocol.Rooms;
using Velmor.Engine;
using Velmor.Platform.Rooms;

namespace Quorinhold.Server.Tests.Rooms;

/// <summary>A process has one frame loop at a time, so the tests that need one run alone.</summary>
[CollectionDefinition(nameof(RoomTest), DisableParallelization = true)]
public sealed class RoomTestCollection;

/// <summary>A real server, and real room clients on one frame loop with a virtual clock.</summary>
[Collection(nameof(RoomTest))]
public abstract class RoomTest : IDisposable
{
    protected const double FrameTime = 0.02;
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    /// <summary>
    /// Serves both as the properties of a hosted room and as what Search asks for, so the two
    /// match. Size is a number here, which a text "4" does not equal.
    /// </summary>
    protected static readonly RoomProperty[] Lobby = [new("1", "No"), new("Size", 4)];

    readonly List<Player> players = [];
    readonly List<LogEntry> errors = [];
    readonly FrameLoop loop;

    protected RoomTest(ServerLimits? limits = null)
    {
        // The server comes first, since the loop needs its address and data folder. The silence
        // limit is as long as a test's patience, so a slow test does not lose its connections.
        Server = Block(() => TestServer.StartAsync(options =>
            options with { RoomSilenceLimit = Patience, Limits = limits ?? options.Limits }));
        loop = new FrameLoop(new EngineOptions
        {
            DataFolder = Server.DataFolder,
            Server = Task.FromResult<Uri?>(Server.Address),
            LogSink = entry => errors.AddRange(entry.Severity == LogSeverity.Error ? [entry] : []),
        });
    }

    private protected TestServer Server { get; }

    public void Dispose()
    {
        // Clients disconnect while the loop and the server still run, and the loop finishes its
        // outside work before it goes. The check for errors comes last, so that a failure there
        // leaves nothing running.
        players.ForEach(player => player.Client.Disconnect());
        loop.DrainOutside(Patience);
        loop.Dispose();
        Block(() => Server.DisposeAsync().AsTask());
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Runs on the thread pool, so the awaits inside do not wait for the context of the thread that
    /// is blocked here. GetResult rethrows the original exception instead of an AggregateException.
    /// </summary>
    protected static T Block<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    protected static void Block(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>
    /// The player is not connected yet, but from now on each Step drives it and Dispose disconnects
    /// it.
    /// </summary>
    protected Player NewPlayer(RoomLogin? login = null)
    {
        players.Add(new Player(login ?? RoomLogin.CreateNew()));
        return players[^1];
    }

    protected Player Connect(RoomLogin? login = null)
    {
        var player = NewPlayer(login);
        Assert.Equal(["connected"], Answer(player, client => client.Connect()));
        return player;
    }

    protected Player Host(string name = "room")
    {
        var options = new RoomOptions
        {
            Properties = Lobby, LobbyKeys = ["1", "Size"], Lifetimes = new(7_200_000, 60_000),
        };
        var host = Connect();
        Assert.Equal(["created", "joined"], Answer(host, client => client.CreateRoom(name, options)));
        return host;
    }

    /// <summary>A room of that many players, none of whom has anything left to hear.</summary>
    protected Player[] Table(int count)
    {
        // Players enter in order, so table[0] is actor 1 and master, and table[2] is actor 3. They
        // come by Search, so an older room that fits would draw them away.
        List<Player> table = [Host()];
        while (table.Count < count)
        {
            table.Add(Connect());
            Assert.Equal(["joined"], Search(table[^1]));
            // Those already seated must each hear of the newcomer, which also empties their lists:
            // the third arrival gives "entered 3" to the first two.
            table.SkipLast(1).ToList().ForEach(other => Assert.Equal([$"entered {table.Count}"], Hear(other)));
        }

        return [.. table];
    }

    protected string[] Search(Player player) => Answer(player, client => client.JoinRandomRoom(Lobby, 4));

    protected string[] Answer(Player player, Action<RoomClient> operation)
    {
        operation(player.Client);
        // Checked before any frame runs, so it fails if the operation reports from within the
        // call, or if earlier news was never taken with Hear.
        Assert.Empty(player.Heard);
        return Hear(player);
    }

    /// <summary>Runs frames until the player has heard that many things, and takes all that it heard.</summary>
    protected string[] Hear(Player player, int count = 1)
    {
        // Measured in real time, because the virtual clock moves only with the frames that are run
        // here.
        var deadline = DateTime.UtcNow + Patience;
        // Runs no frame if enough has been heard already. One frame may bring several entries, so
        // more than count can come back.
        while (player.Heard.Count < count)
        {
            Assert.True(DateTime.UtcNow < deadline, $"Heard only: {string.Join("; ", player.Heard)}");
            Step();
            // Leaves the server some real time to answer between frames.
            Thread.Sleep(1);
        }

        string[] heard = [.. player.Heard];
        player.Heard.Clear();
        return heard;
    }

    protected void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // The order makes a frame: send the waiting writes, let work outside the loop finish,
            // move the clock on by FrameTime, then hand the news to the callbacks. Flushing first
            // lets an answer arrive within the same step.
            players.ForEach(player => player.Client.Flush());
            Assert.True(loop.WaitForOutside(Patience));
            loop.Step(FrameTime);
            players.ForEach(player => player.Client.Dispatch(player));
        }
    }

    /// <summary>A client, and what it was told as a list of short texts.</summary>
    protected sealed class Player(RoomLogin login) : IRoomCallbacks
    {
        public RoomLogin Login => login;

        public RoomClient Client { get; } = new(login);

        public Room Room => Client.CurrentRoom ?? throw new InvalidOperationException("Not in a room.");

        public List<string> Heard { get; } = [];

        public void OnConnectedToMaster() => Heard.Add("connected");

        /// <summary>
        /// In these tests 15 follows the client's own Disconnect, 2 a connection that was lost or
        /// replaced, and 1 a connect that failed.
        /// </summary>
        public void OnDisconnected(DisconnectCause cause) => Heard.Add($"disconnected {(int)cause}");

        public void OnJoinRandomFailed(EntryError code, string message) => Heard.Add($"no room: {code}");

        public void OnCreatedRoom() => Heard.Add("created");

        public void OnCreateRoomFailed(EntryError code, string message) => Heard.Add($"not created: {code}");

        public void OnJoinedRoom() => Heard.Add("joined");

        public void OnJoinRoomFailed(EntryError code, string message) => Heard.Add($"not joined: {code}");

        public void OnLeftRoom() => Heard.Add("left");

        public void OnPlayerEnteredRoom(RoomPlayer player) => Heard.Add($"entered {player.ActorNumber}");

        public void OnPlayerLeftRoom(RoomPlayer player) => Heard.Add($"gone {player.ActorNumber}");

        public void OnMasterClientSwitched(RoomPlayer player) => Heard.Add($"master {player.ActorNumber}");

        /// <summary>
        /// One update makes one entry, however many properties it holds, so tests can tell writes
        /// that came together from writes that came apart.
        /// </summary>
        public void OnRoomPropertiesUpdate(IReadOnlyList<RoomProperty> propertiesThatChanged) =>
            Heard.Add(Describe(propertiesThatChanged));

        public void OnPlayerPropertiesUpdate(RoomPlayer targetPlayer, IReadOnlyList<RoomProperty> changedProps) =>
            Heard.Add($"player {targetPlayer.ActorNumber} {Describe(changedProps)}");

        /// <summary>
        /// Keeps order and repeats, as in "25=1 30=7 25=1"; an empty value shows as "36=".
        /// </summary>
        static string Describe(IEnumerable<RoomProperty> properties) =>
            string.Join(' ', properties.Select(property => $"{property.Key}={property.Value}"));
    }
}
