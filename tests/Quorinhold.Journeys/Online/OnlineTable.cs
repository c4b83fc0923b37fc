using System.Runtime.CompilerServices;
using Quorinhold.Server;

namespace Quorinhold.Journeys.Online;

/// <summary>
/// A real server and several real games, stepped together on one virtual clock. A match takes seconds, and a busy
/// machine makes it slower without changing what happens in it.
/// </summary>
sealed class OnlineTable : IAsyncDisposable
{
    /// <summary>The seconds of one step, and so about the least time that a message takes from game to game.</summary>
    const double Tick = 0.1;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorinhold-");
    readonly SteppedClock clock = new();
    readonly List<Guest> guests = [];
    QuorinholdServer? server;
    ServerProcess? process;

    /// <summary>The players whose processes run, in the order in which they came.</summary>
    public IReadOnlyList<Guest> Guests => guests;

    public Guest Master => guests.Single(guest => guest.Sees.IsMaster && !guest.IsFrozen);

    public double Now => clock.GetElapsedTime(0).TotalSeconds;

    DirectoryInfo Content => folder.CreateSubdirectory("content");

    string ServerFolder => folder.CreateSubdirectory("server").FullName;

    /// <summary>Gives the games that are started next another configuration asset than the shipped one.</summary>
    public void Configure(string name, string json) =>
        File.WriteAllText(Path.Combine(Content.CreateSubdirectory("config").FullName, $"{name}.json"), json);

    /// <summary>
    /// Starts the server, and that many games, each up to its choice of an online map. A server that is to be killed
    /// runs in a process of its own, on the real clock.
    /// </summary>
    public async Task Open(int players, double latency = 0, bool isKillable = false)
    {
        Uri address;
        if (isKillable)
        {
            process = await ServerProcess.StartAsync(ServerFolder);
            address = process.Address;
        }
        else
        {
            server = await QuorinholdServer.StartAsync(new ServerOptions
            {
                DataFolder = folder.FullName,
                Time = clock,
                RoomSilenceLimit = TimeSpan.FromMinutes(10),
                Limits = ServerLimits.Unmetered,
            });
            address = server.Address;
        }

        guests.AddRange(Enumerable.Range(1, players).Select(seed => new Guest(address, seed, Content.FullName)));
        await Task.WhenAll(guests.Select(guest => guest.Prepare(
            Now,
            [.. Guest.OpenHokm, $"latency {latency}", "until-tappable PlayOnline", "tap PlayOnline", "until OnlineMaps"])));
    }

    /// <summary>Has the players search one after another, and runs until each is in a room.</summary>
    public async Task Search(string map, params IEnumerable<Guest> players)
    {
        foreach (var guest in players)
        {
            await guest.Prepare(Now, $"tap {map}", "tap StartOnline");
            await Until(() => guest.Sees.IsInRoom);
        }
    }

    public Task Run(double seconds)
    {
        var end = Now + seconds;
        return Until(() => Now >= end, seconds + 1);
    }

    public async Task Until(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Now + seconds; !condition();)
        {
            if (Now > end)
                Assert.Fail(
                    $"Waited {seconds} s in vain for {what}\n{string.Join('\n', guests.Select(guest => guest.Sees))}");

            await Task.WhenAll(guests.Select(guest => guest.StepTo(Now + Tick)));
            clock.Advance(TimeSpan.FromSeconds(Tick));
        }
    }

    /// <summary>
    /// Kills the server process on the spot and starts another on its folder, to which the players' connections lead
    /// from then on.
    /// </summary>
    public async Task KillServer()
    {
        process!.Dispose();
        process = await ServerProcess.StartAsync(ServerFolder);
        guests.ForEach(guest => guest.Cable.Retarget(process.Address));
    }

    public void Kill(Guest guest)
    {
        guests.Remove(guest);
        guest.Dispose();
    }

    /// <summary>Plays to the final screen, and checks that everybody who is left has the same result.</summary>
    public async Task PlayToTheEnd()
    {
        await Until(() => guests.All(guest => guest.Shows("GameScore")), 1500);
        var result = guests[0].Sees;
        Assert.InRange(result.Winner, 1, 2);
        Assert.All(guests, guest =>
            Assert.Equal([.. result.Points, result.Winner], [.. guest.Sees.Points, guest.Sees.Winner]));
    }

    /// <summary>Closes every game; an error in any one's log fails the test.</summary>
    public Task Finish() => Task.WhenAll(guests.Select(guest => guest.Finish()));

    public async ValueTask DisposeAsync()
    {
        guests.ForEach(guest => guest.Dispose());
        if (server is not null) await server.DisposeAsync();
        process?.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>Rooms follow the timestamps, which move only with the table. Sessions follow the real date.</summary>
    sealed class SteppedClock : TimeProvider
    {
        long ticks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Interlocked.Read(ref ticks);

        public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
    }
}
