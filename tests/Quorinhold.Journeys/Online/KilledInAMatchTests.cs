using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quorinhold.Hosting;
using Quorinhold.Pilot.Headless;
using Quorinhold.Protocol.Rooms;
using Quorinhold.Server;

namespace Quorinhold.Journeys.Online;

/// <summary>
/// A player's game process ends for real in an online match, soon after a step that moves gems or in the middle of a
/// round, while what the step saved may still be on its way to the disk and the server, and another process opens the
/// same folder. The room lives on a server of the test's own that the kill spares, on the game's embedded server that
/// dies with it, or on a server process that is killed with it. "Down" means that the game cannot reach the spared
/// server from the kill until the card game is open again. Whatever happens, nothing is lost and nothing paid twice:
/// the match goes on and its entry and prize are paid once; or its room is gone, the player is told, and the match
/// costs nothing; or the game died before anything of the match reached its disk.
/// </summary>
public sealed class KilledInAMatchTests : IAsyncLifetime
{
    const int Fee = 10;
    const int Prize = 20;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorinhold-");
    QuorinholdServer? spared;
    ServerProcess? killed;
    Cable? cable;

    public enum Host { Spared, Embedded, Killed }

    /// <summary>
    /// Where the match is when the game dies. <see cref="Seating"/> is the start, with the server's disk cut back to
    /// the moment between the frame that started the match and the next, which seats the bots.
    /// </summary>
    public enum Step { Start, Seating, MidRound, End }

    string GameFolder => Path.Combine(folder.FullName, "game");

    string ServerFolder => Path.Combine(folder.FullName, "server");

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        cable?.Dispose();
        killed?.Dispose();
        if (spared is not null) await spared.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(Host.Spared, Step.Start, 0, false)]
    [InlineData(Host.Spared, Step.Start, 0.05, false)]
    [InlineData(Host.Spared, Step.Start, 0.5, false)]
    [InlineData(Host.Spared, Step.Start, 0.05, true)]
    [InlineData(Host.Spared, Step.End, 0, false)]
    [InlineData(Host.Spared, Step.End, 0.05, false)]
    [InlineData(Host.Spared, Step.End, 0.5, false)]
    [InlineData(Host.Spared, Step.End, 0.05, true)]
    [InlineData(Host.Embedded, Step.Start, 0.05, false)]
    [InlineData(Host.Embedded, Step.Start, 4, false)]
    [InlineData(Host.Embedded, Step.MidRound, 0, false)]
    [InlineData(Host.Killed, Step.Start, 0.05, false)]
    [InlineData(Host.Killed, Step.Start, 4, false)]
    [InlineData(Host.Killed, Step.Seating, 4, false)]
    [InlineData(Host.Killed, Step.MidRound, 0, false)]
    public async Task AGameKilledInAMatchLosesNothingAndPaysNothingTwice(
        Host host, Step step, double after, bool isServerDown)
    {
        await OpenServer(host);
        var start = DateTimeOffset.UtcNow.AddMinutes(1);
        TableState table;
        int gems;
        var away = new Stopwatch();
        using (var first = new PilotProcess(Arguments(host, start)))
        {
            table = Read(await first.Do([.. Guest.OpenHokm, "until-tappable PlayOnline", "tap PlayOnline", "table"]));
            gems = table.Gems;
            await first.Do("tap OnlineMap1", "tap StartOnline");
            table = await PlayUntil(first, state => state.IsRunning, isIdle: true);
            if (step == Step.MidRound) table = await PlayUntil(first, state => state.Tricks.Sum() >= 3, isIdle: false);
            if (step == Step.End) table = await PlayUntil(first, state => state.Winner != 0, isIdle: false);

            table = Read(await first.Do($"table {after}"));
            if (isServerDown) cable!.Unplug();
            away.Start();

            // Else the process is killed outright as it leaves this block, with its embedded server, if any.
            if (host == Host.Spared)
            {
                await first.Kill();
            }
            else
            {
                // A room that had time to change is on the disk a second or so later.
                if (after >= 1 || step == Step.MidRound) await UntilARoomIsKept();
                killed?.Dispose();
            }
        }

        if (step == Step.Seating) CutKeptRoomsBackToTheStart();
        var lifetime = host == Host.Embedded
            ? TimeSpan.MaxValue
            : KeptRooms.EmptyRoomLifetime(Path.Combine(ServerFolder, "server.db"));
        if (host == Host.Killed)
        {
            killed = await ServerProcess.StartAsync(ServerFolder);
            cable!.Retarget(killed.Address);
        }

        // The device's clock went on while the game was away.
        using var second = new PilotProcess(Arguments(host, start.AddSeconds(table.Time + 2)));
        await second.Do(Guest.ReopenHokm);
        cable?.PlugIn();
        var returned = Read(await second.Do("table 3"));
        var isOffered = returned.Views.Contains("Reconnect");
        if (isOffered)
        {
            await second.Do("tap ReturnToMatch");
            returned = await PlayUntil(second, state => state.Views.Contains("MatchGone") || state.IsRunning, false);
        }

        // A room that reached the disk before the kill is there to go back to, as long as it lives: it outlives its
        // last player by the lifetime that the game gave it. The embedded server keeps the game's clock, which is told
        // that the game was away for two seconds. A server of its own counts the real time, from its last note of the
        // clock, a second or less before the kill, and a return that came later than the lifetime rightly finds the
        // room gone. A slow machine can take that long to start the game again.
        var isGone = returned.Views.Contains("MatchGone");
        var isKept = step != Step.Seating && (host == Host.Spared || after >= 1 || step == Step.MidRound);
        var isInTime = away.Elapsed < lifetime - TimeSpan.FromSeconds(2);
        Assert.False(isKept && (isGone && isInTime || !isOffered) && step != Step.End,
            $"The match was lost {away.Elapsed.TotalSeconds:0.0} s after the kill: {returned}");
        if (isGone)
        {
            await second.Do("tap MatchGone/Ok");
        }
        else if (isOffered)
        {
            returned = step == Step.End
                ? await PlayUntil(second, state => state.Winner != 0, isIdle: false)
                : await PlayUntil(second, state => state.IsRunning && state.Tricks.Sum() > table.Tricks.Sum(), false);
        }

        returned = Read(await second.Do("table 3"));
        var hasWon = table.Winner != 0 && table.Seat % 2 == table.Winner % 2;
        var isPlayed = !isGone && (isOffered || step == Step.End);
        Assert.Equal(isPlayed ? gems - Fee + (hasWon ? Prize : 0) : gems, returned.Gems);
        // A match that was played counts once, and one that died before anything of it reached the disk counts
        // nothing. One that is gone keeps its count if its start had reached the disk, though its entry is given back.
        int[] counts = isPlayed ? [1] : isGone ? [0, 1] : [0];
        Assert.Contains(returned.TotalGames, counts);
        await second.Finish();
    }

    /// <summary>
    /// A match on the real clock, with the embedded server, whose process is killed outright; the next start, on the
    /// virtual clock, begins where the killed one left off, and goes back to the match.
    /// </summary>
    [Fact]
    public async Task AMatchOnTheRealClockIsThereToGoBackToAfterAKill()
    {
        TableState table;
        using (var first = new PilotProcess("--data", GameFolder, "--real-time"))
        {
            await first.Do([.. Guest.OpenHokm, "until-tappable PlayOnline", "tap PlayOnline", "tap OnlineMap1"]);
            await first.Do("tap StartOnline");
            table = await PlayUntil(first, state => state.IsRunning && state.Tricks.Sum() >= 1, isIdle: false);
            await UntilARoomIsKept();
        }

        using var second = new PilotProcess("--data", GameFolder);
        var returned = Read(await second.Do([.. Guest.ReopenHokm, "table 3"]));
        Assert.True(returned.Views.Contains("Reconnect"), $"No way back to the match: {returned}");
        await second.Do("tap ReturnToMatch");
        await PlayUntil(second, state => state.IsRunning && state.Tricks.Sum() > table.Tricks.Sum(), isIdle: false);
        await second.Finish();
    }

    async Task OpenServer(Host host)
    {
        if (host == Host.Spared)
        {
            spared = await QuorinholdServer.StartAsync(new ServerOptions
            {
                DataFolder = ServerFolder, RoomSilenceLimit = TimeSpan.FromMinutes(10), Limits = ServerLimits.Unmetered,
            });
        }
        else if (host == Host.Killed)
        {
            killed = await ServerProcess.StartAsync(ServerFolder);
        }

        if ((spared?.Address ?? killed?.Address) is { } address) cable = new Cable(address);
    }

    /// <summary>A process killed outright leaves no note of its clock, so the next one is told the time.</summary>
    string[] Arguments(Host host, DateTimeOffset start) =>
    [
        "--data", GameFolder,
        .. host == Host.Embedded ? [] : new[] { "--server", $"{cable!.Address}" },
        .. host == Host.Spared ? [] : new[] { "--start", start.ToString("O", CultureInfo.InvariantCulture) },
    ];

    /// <summary>
    /// Waits until the database of the server that is to die holds a match that has started with every seat held, as
    /// another process sees it. A room kept before that is given up on return.
    /// </summary>
    async Task UntilARoomIsKept()
    {
        var database = Path.Combine(
            killed is null ? Path.Combine(GameFolder, EmbeddedServer.FolderName) : ServerFolder, "server.db");
        for (var deadline = DateTime.UtcNow.AddMinutes(1); !KeptRooms.Read(database).Any(KeptRooms.IsSeatedMatch);
             await Task.Delay(50))
        {
            Assert.True(DateTime.UtcNow < deadline, "No started match was kept.");
        }
    }

    /// <summary>
    /// Leaves each kept room's table as it was once the start's writes had arrived, which end with the ground of the
    /// last seat, and before anything that came after them: the bots' seats, the teams, the deal. A kept table holds
    /// its keys in the order in which they first arrived.
    /// </summary>
    void CutKeptRoomsBackToTheStart()
    {
        using var sql = new SqliteConnection($"Data Source={Path.Combine(ServerFolder, "server.db")};Pooling=False");
        sql.Open();
        using var read = sql.CreateCommand();
        read.CommandText = "SELECT name, room FROM rooms";
        List<(string Name, string Room)> rooms = [];
        using (var row = read.ExecuteReader())
        {
            while (row.Read()) rooms.Add((row.GetString(0), row.GetString(1)));
        }

        Assert.NotEmpty(rooms);
        foreach (var (name, json) in rooms)
        {
            var room = JsonNode.Parse(json)!;
            var table = room["options"]!["properties"]!.AsArray();
            var keys = table.Select(entry => (string?)entry!["key"]).ToList();
            var last = keys.IndexOf(RoomPropertiesKeys.Ground(Seats.Count));
            Assert.True(last >= 0, $"The start is not in the kept room: {json}");
            while (table.Count > last + 1) table.RemoveAt(last + 1);

            using var write = sql.CreateCommand();
            write.CommandText = "UPDATE rooms SET room = $room WHERE name = $name";
            write.Parameters.AddWithValue("$room", room.ToJsonString());
            write.Parameters.AddWithValue("$name", name);
            write.ExecuteNonQuery();
        }
    }

    static async Task<TableState> PlayUntil(PilotProcess pilot, Func<TableState, bool> isDone, bool isIdle)
    {
        for (var steps = 0; ; steps++)
        {
            var table = Read(await pilot.Do("table 0.05"));
            if (isDone(table)) return table;
            Assert.True(steps < 20_000, $"The match never got there: {table}");
            if (!isIdle && table.Move is not null) await pilot.Do("move");
        }
    }

    static TableState Read(IReadOnlyList<string> printed) => JsonSerializer.Deserialize<TableState>(printed[^1])!;
}
