using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text.Json.Nodes;
using Quorinhold.Protocol.Rooms;
using Quorinhold.Server;
using Velmor.Platform.Rooms;
using Keys = Quorinhold.Protocol.Rooms.RoomPropertiesKeys;

namespace Quorinhold.Bench.Scenarios;

/// <summary>
/// The server runs in this process, under the hosted server's runtime settings; the players' clients run in a process
/// of their own, as players' games do, so that the server's collector has only the server's objects to collect and the
/// figures of its pauses and its memory are those that a hosted server meets. Both share this machine's cores.
/// </summary>
sealed class RoomLoad : Scenario
{
    const int Rooms = 1000;
    const int Plays = 20;
    const int WarmUpPlays = 4;

    /// <summary>Set in the clients' process: the server's address.</summary>
    const string ServerVariable = "QUORINHOLD_BENCH_ROOMS_AT";

    /// <summary>The line with which the clients' process says that every room is set up.</summary>
    const string SetUpNotice = "    rooms set up";

    /// <summary>A bot's pace, the fastest that a match keeps up.</summary>
    static readonly TimeSpan PlayInterval = TimeSpan.FromSeconds(1);

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The clients' budget for young objects on each heap of the server collector.</summary>
    const int ClientsYoungBudget = 64 * 1024 * 1024;

    readonly ConcurrentQueue<double> delays = [];
    int delivered;
    int outOfOrder;

    public override string Description => $"{Rooms} rooms of four at match pace, from a write to its delivery.";

    public override void Run()
    {
        if (Environment.GetEnvironmentVariable(ServerVariable) is { } address)
            PlayAsync(new Uri(address)).GetAwaiter().GetResult();
        else
            ServeAsync().GetAwaiter().GetResult();
    }

    async Task ServeAsync()
    {
        // From the first room on: rooms are set up all day on a server, and a pause then stops every room as well.
        using var collections = new Collections();
        var folder = Directory.CreateTempSubdirectory("quorinhold-");
        var options = new ServerOptions { DataFolder = folder.FullName, Limits = ServerLimits.Unmetered };
        TimeSpan? setUp = null;
        double resident = 0;
        bool clientsMissed;
        await using (var server = await QuorinholdServer.StartAsync(options))
        {
            // Four thousand players' games share one process here, so each of its collections would stop every
            // player at once, where a player's own game stops only that player. Its young objects are given room
            // enough that it does not collect in play, and what it collects is reported beside the server's.
            var start = HostedServer.Again(this, ClientsSettings(folder));
            start.RedirectStandardOutput = true;
            start.Environment[ServerVariable] = server.Address.ToString();
            using var clients = Process.Start(start)!;
            while (await clients.StandardOutput.ReadLineAsync() is { } line)
            {
                if (!line.StartsWith($"{Name}:", StringComparison.Ordinal))
                    Console.WriteLine(line);
                if (line.StartsWith(SetUpNotice, StringComparison.Ordinal))
                    setUp = collections.Elapsed;
                resident = Math.Max(resident, Environment.WorkingSet / (1024.0 * 1024));
            }

            await clients.WaitForExitAsync();
            clientsMissed = clients.ExitCode != 0;
        }

        folder.Delete(recursive: true);
        Report("server resident", resident, "MB",
            detail: $"the most seen; {GCSettings.IsServerGC switch { true => "server", false => "workstation" }} collector");
        var seen = collections.Seen;
        var playing = seen.Where(collection => collection.At > setUp).ToList();
        Report("server's worst collection pause", seen.SelectMany(collection => collection.Pauses).DefaultIfEmpty().Max(),
            "ms", target: 50,
            detail: $"{seen.Count} collections, {seen.Sum(collection => collection.Paused):0} ms in all; "
                + $"{playing.Count} in play, {playing.Sum(collection => collection.Paused):0} ms");
        foreach (var kind in seen.GroupBy(collection => collection.Kind).OrderBy(kind => kind.Key))
        {
            var worst = kind.MaxBy(collection => collection.Paused)!;
            Console.WriteLine($"    {kind.Count(),4} {kind.Key}, the worst {worst}");
        }

        Report("clients' figures missed or failed", clientsMissed ? 1 : 0, "", target: 0);
    }

    /// <summary>
    /// The server's runtime configuration with the clients' collector. A runtime configuration file, as the runtime
    /// takes a setting there over the same one in the environment.
    /// </summary>
    static string ClientsSettings(DirectoryInfo folder)
    {
        var settings = JsonNode.Parse(File.ReadAllText(HostedServer.Settings))!;
        var properties = settings["runtimeOptions"]!["configProperties"]!.AsObject();
        properties["System.GC.Gen0Size"] = ClientsYoungBudget;
        properties["System.GC.Gen0MaxBudget"] = ClientsYoungBudget;
        var path = Path.Combine(folder.FullName, "clients.runtimeconfig.json");
        File.WriteAllText(path, settings.ToJsonString());
        return path;
    }

    async Task PlayAsync(Uri server)
    {
        using var collections = new Collections();
        var began = Stopwatch.StartNew();
        var tables = new RoomConnection[Rooms][];
        await Parallel.ForAsync(0, Rooms, async (room, _) => tables[room] = await SeatAsync(server, room));
        var listeners = tables.SelectMany(table => table).Select(ListenAsync).ToArray();
        Console.WriteLine($"{SetUpNotice} in {began.Elapsed.TotalSeconds:0.0} s");
        var setUp = collections.Elapsed;
        await Task.WhenAll(tables.Select(PlayAsync));
        await Task.WhenAny(Task.WhenAll(listeners), Task.Delay(Patience));
        await Parallel.ForEachAsync(tables.SelectMany(table => table), (client, _) => client.DisposeAsync());

        var delivery = new Samples(delays);
        Report("write to delivery", delivery, target: 5);
        Report("write to delivery, worst", delivery.Worst, "ms", target: 50);
        Report("lost", Rooms * Plays * 2 * Seats.Count - delivered, "", target: 0, $"{delivered} delivered");
        Report("out of order", outOfOrder, "", target: 0);
        var playing = collections.Seen.Where(collection => collection.At > setUp).ToList();
        Report("clients' collections in play", playing.Count, "",
            detail: $"{playing.Sum(collection => collection.Paused):0} ms in all; the worst "
                + $"{playing.SelectMany(collection => collection.Pauses).DefaultIfEmpty().Max():0.#} ms");
    }

    static async Task<RoomConnection[]> SeatAsync(Uri server, int room)
    {
        RoomProperty[] listing = [new("Table", room)];
        var table = Seats.All.Select(_ => new RoomConnection(server)).ToArray();
        foreach (var client in table)
        {
            if (!await client.OpenAsync(RoomLogin.CreateNew(), Patience))
                throw new InvalidOperationException("A client could not connect. Is the limit on open files too low?");

            RoomCommand entry = client == table[0]
                ? new CreateRoom($"room {room}", new RoomOptions { Properties = listing, LobbyKeys = ["Table"] })
                : new JoinRandomRoom(listing, Seats.Count);
            await client.SendAsync(new ClientPacket(1, [entry]));
        }

        return table;
    }

    /// <summary>
    /// The master gives each seat the turn and a card of its own, and the seat answers with its seat record and that
    /// card on its place on the table.
    /// </summary>
    static async Task PlayAsync(RoomConnection[] table, int room)
    {
        await Task.Delay(PlayInterval * room / Rooms);
        using var pace = new PeriodicTimer(PlayInterval);
        for (var write = 0; write < Plays * 2 && await pace.WaitForNextTickAsync(); write += 2)
        {
            var actor = write / 2 % Seats.Count;
            var seat = Seats.SeatingOrder[actor];
            await SendAsync(
                table[0],
                write,
                Keys.StartTurnTime,
                new(Keys.turn, $"{seat}"),
                new(Keys.Ground(seat), ""),
                new(Keys.Hand(seat), $"{seat}"));
            await SendAsync(
                table[actor], write + 1, Keys.PlayerData(seat), new SetRoomProperty(Keys.Ground(seat), $"{seat}"));
        }
    }

    static Task SendAsync(RoomConnection client, int write, string stampedKey, params SetRoomProperty[] others) =>
        client.SendAsync(new ClientPacket(
            write + 2, [new SetRoomProperty(stampedKey, $"{write} {Stopwatch.GetTimestamp()}"), .. others]));

    async Task ListenAsync(RoomConnection client)
    {
        var expected = 0;
        await foreach (var packet in client.Incoming.ReadAllAsync())
        {
            if (packet.Events is not [RoomPropertySet stamped, ..]) continue;

            var stamp = stamped.Value.ToString().Split(' ').Select(n => long.Parse(n, CultureInfo.InvariantCulture));
            if (expected >= WarmUpPlays * 2) delays.Enqueue(Stopwatch.GetElapsedTime(stamp.Last()).TotalMilliseconds);
            if (stamp.First() != expected) Interlocked.Increment(ref outOfOrder);
            Interlocked.Increment(ref delivered);
            if (++expected == Plays * 2) return;
        }
    }
}
