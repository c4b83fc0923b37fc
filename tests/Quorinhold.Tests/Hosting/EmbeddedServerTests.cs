using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Quorinhold.Hosting;
using Quorinhold.Pilot.Headless;
using Quorinhold.Services.PlayFab;
using Velmor.Platform.Players;

namespace Quorinhold.Tests.Hosting;

/// <summary>A damaged database of the game's own server is kept aside for a new one, and the player is told.</summary>
public sealed class EmbeddedServerTests() : GameTest(Online with { DataFolder = Damaged() })
{
    static readonly byte[] Garbage = [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7))];

    [Fact]
    public void A_damaged_database_is_kept_aside_and_the_game_goes_online_with_a_new_one()
    {
        Game.Start();
        Game.Until(() => PlayerClient.IsClientLoggedIn && PlayFabConnection.Instance is { inventoryCallback: true });
        Game.Until("Message");

        Assert.Equal(["Online records"], Game.TextsOf("Title"));
        var folder = Path.Combine(Game.DataPath, EmbeddedServer.FolderName);
        var aside = Assert.Single(Directory.GetFiles(folder, "server.db.unreadable-*"));
        Assert.Equal(Garbage, File.ReadAllBytes(aside));

        Game.Restart();
        Game.Until(() => PlayFabConnection.Instance is { inventoryCallback: true });
        Assert.False(Game.Sees("Message"));
        Assert.Single(Directory.GetFiles(folder, "server.db.unreadable-*"));
    }

    public override void Dispose()
    {
        var data = Game.DataPath;
        base.Dispose();
        Directory.Delete(data, recursive: true);
    }

    static string Damaged()
    {
        var data = Directory.CreateTempSubdirectory("quorinhold-").FullName;
        Directory.CreateDirectory(Path.Combine(data, EmbeddedServer.FolderName));
        File.WriteAllBytes(Path.Combine(data, EmbeddedServer.FolderName, "server.db"), Garbage);
        return data;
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
