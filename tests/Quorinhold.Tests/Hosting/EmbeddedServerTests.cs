using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Quorinhold.Hosting;
using Quorinhold.Pilot.Headless;
using Quorinhold.Server;
using Quorinhold.Server.Tests;
using Quorinhold.Services.PlayFab;
using Velmor.Platform.Players;

namespace Quorinhold.Tests.Hosting;

/// <summary>A damaged database of the game's own server is kept aside for a new one, and the player is told.</summary>
public abstract class DamagedServerTest(string dataFolder) : GameTest(Online with { DataFolder = dataFolder })
{
    protected string ServerFolder => Path.Combine(Game.DataPath, EmbeddedServer.FolderName);

    protected string[] KeptAside => Directory.GetFiles(ServerFolder, "server.db.unreadable-*");

    public override void Dispose()
    {
        var data = Game.DataPath;
        base.Dispose();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>Waits for the message, and answers what it says.</summary>
    protected IReadOnlyList<string> Told()
    {
        Game.Until("Message");
        return Game.TextsOf("Title");
    }
}

/// <summary>
/// A file that is no database, and one whose pages past the header were overwritten, as a disk leaves them. The game's
/// server starts on it as the test begins, so the test compares with a copy that is kept beside the folder.
/// </summary>
public abstract class DamagedAtTheStartTest(string dataFolder) : DamagedServerTest(dataFolder)
{
    const string Copy = "damaged-server.db";

    [Fact]
    public void A_damaged_database_is_kept_aside_and_the_game_goes_online_with_a_new_one()
    {
        var damaged = File.ReadAllBytes(Path.Combine(Game.DataPath, Copy));
        Game.Start();
        Game.Until(() => PlayerClient.IsClientLoggedIn && PlayFabConnection.Instance is { inventoryCallback: true });

        Assert.Equal(["Online records"], Told());
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(KeptAside)));

        Game.Restart();
        Game.Until(() => PlayFabConnection.Instance is { inventoryCallback: true });
        Assert.False(Game.Sees("Message"));
        Assert.Single(KeptAside);
    }

    protected static string ServerFolderOf(string data) =>
        Directory.CreateDirectory(Path.Combine(data, EmbeddedServer.FolderName)).FullName;

    /// <summary>Keeps a copy of the damaged database, and gives the data folder.</summary>
    protected static string Keep(string data)
    {
        File.Copy(Path.Combine(ServerFolderOf(data), "server.db"), Path.Combine(data, Copy));
        return data;
    }
}

public sealed class EmbeddedServerTests() : DamagedAtTheStartTest(Garbled())
{
    static string Garbled()
    {
        var data = Directory.CreateTempSubdirectory("quorinhold-").FullName;
        byte[] garbage = [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7))];
        File.WriteAllBytes(Path.Combine(ServerFolderOf(data), "server.db"), garbage);
        return Keep(data);
    }
}

public sealed class DamagedPagesTests() : DamagedAtTheStartTest(WithDamagedPages())
{
    static string WithDamagedPages()
    {
        var data = Directory.CreateTempSubdirectory("quorinhold-").FullName;
        var folder = ServerFolderOf(data);
        Task.Run(async () =>
        {
            await using var server = await QuorinholdServer.StartAsync(new ServerOptions { DataFolder = folder });
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };
            (await http.SendAsync(DatabaseDamage.SignIn("mina"))).EnsureSuccessStatusCode();
        }).GetAwaiter().GetResult();
        DatabaseDamage.Damage(folder);
        return Keep(data);
    }
}

/// <summary>Damage that a call meets while the game plays: the server begins anew at its address, and says so once.</summary>
public sealed class DamagedWhilePlayingTests()
    : DamagedServerTest(Directory.CreateTempSubdirectory("quorinhold-").FullName)
{
    [Fact]
    public void Damage_that_a_call_meets_is_kept_aside_and_told_once_and_the_server_answers_again_at_its_address()
    {
        Game.Start();
        Game.Until(() => PlayerClient.IsClientLoggedIn && PlayFabConnection.Instance is { inventoryCallback: true });
        Assert.False(Game.Sees("Message"));
        var address = Game.Server!.Instance!.Address;

        DatabaseDamage.Damage(ServerFolder);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };
        Assert.Equal(HttpStatusCode.ServiceUnavailable, http.Send(DatabaseDamage.SignIn("stranger")).StatusCode);

        Assert.Equal(["Online records"], Told());
        Assert.Single(KeptAside);
        Assert.Equal(HttpStatusCode.OK, http.Send(DatabaseDamage.SignIn("stranger")).StatusCode);
        Assert.Equal(address, Game.Server.Instance?.Address);
        Game.Step(120);
        Assert.Single(Game.TextsOf("Title"));
    }
}

/// <summary>
/// A stopped server starts again at its address, however busy the machine: the port that it gave back is not free
/// for another socket to take meanwhile, as it would be to any server or call of the machine that asks for a port.
/// </summary>
public sealed class StoppedServerTests() : GameTest(Online)
{
    [Fact]
    public void A_stopped_server_keeps_its_port_from_other_sockets_and_refuses_calls_until_it_starts_again_there()
    {
        Game.Start();
        Game.Until(() => PlayerClient.IsClientLoggedIn);
        var server = Game.Server!;
        var address = server.Instance!.Address;
        var port = new IPEndPoint(IPAddress.Loopback, address.Port);

        server.Stop();
        using (var stranger = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            var taking = Assert.IsType<SocketException>(Record.Exception(() => stranger.Bind(port)));
            Assert.Equal(SocketError.AddressAlreadyInUse, taking.SocketErrorCode);
        }

        using (var caller = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            var calling = Assert.IsType<SocketException>(Record.Exception(() => caller.Connect(port)));
            Assert.Equal(SocketError.ConnectionRefused, calling.SocketErrorCode);
        }

        server.Start();
        Assert.Equal(address, server.Instance?.Address);
        using var again = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        again.Connect(port);
    }
}

/// <summary>A server that cannot start for a full disk is told from one that fails for another reason.</summary>
public sealed class DiskFullTests
{
    public static TheoryData<Exception, bool> Failures => new()
    {
        { new IOException("No space left on device", 28), true },
        { new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)), true },
        { new InvalidOperationException("start", new SqliteException("database or disk is full", 13)), true },
        { new AggregateException(new IOException("full", 28)), true },
        { new IOException("Permission denied", 13), false },
        { new SqliteException("file is not a database", 26), false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_full_disk_is_told_from_other_failures(Exception failure, bool isDiskFull) =>
        Assert.Equal(isDiskFull, EmbeddedServer.IsDiskFull(failure));
}
