/*
 * Runs the server as a separate process, because only a process can be killed outright or judged
 * by its exit code and output streams. The two durability tests read the address from the first
 * output line, write through a client, kill the process and look for the write in its data folder.
 * The option test passes a bad argument and expects usage text and a failing exit code. All start
 * their process through Launch, which hands over to LaunchAs.
 */
using System.Diagnostics;
using Nakama;
using Quorinhold.Protocol.Rooms;
using Velmor.Platform.Rooms;

namespace Quorinhold.Server.Tests;

public class StandaloneTests
{
    [Fact]
    public async Task An_acknowledged_write_survives_a_kill_and_the_output_holds_no_secret()
    {
        const string device = "device-of-mina", board = "crossword_global";
        await using var successor = await TestServer.StartAsync();
        // Starting and stopping this server yields a data folder that the process can use alone;
        // the same server later restarts on it to read what the process left.
        await successor.StopAsync();
        using var process = Launch("--urls", "http://127.0.0.1:0", "--data", successor.DataFolder);
        var adapter = new HttpRequestAdapter(successor.Http);
        ISession session;
        try
        {
            var announcement = await process.StandardOutput.ReadLineAsync();
            // Port 0 lets the system pick a free port, so the real address is known only from the
            // last word of the announcement.
            var client = Connect(new Uri(announcement!.Split(' ')[^1]));
            session = await client.AuthenticateDeviceAsync(device);
            await client.WriteLeaderboardRecordAsync(session, board, 7);
        }
        finally
        {
            // Killing in the finally block gives the server no orderly shutdown in which to save,
            // and leaves no process behind when a call throws.
            process.Kill();
        }

        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        await successor.RestartAsync();

        // The session was issued by the killed process, so this read also needs the successor to
        // accept a token from before the restart.
        var records = (await Connect(successor.Address).ListLeaderboardRecordsAsync(session, board)).Records;
        Assert.Equal("7", Assert.Single(records).Score);
        Assert.False(output.Contains(device) || output.Contains(session.AuthToken));

        IClient Connect(Uri address) => new Client(address, "defaultkey", adapter, autoRefreshSession: false);
    }

    /// <summary>
    /// What a room's members were told, its writer's own acknowledged writes among it, is on the disk when the server
    /// dies, however soon after.
    /// </summary>
    [Fact]
    public async Task An_acknowledged_room_write_survives_a_kill_that_follows_it_at_once()
    {
        var folder = Directory.CreateTempSubdirectory("quorinhold-");
        using var process = Launch("--urls", "http://127.0.0.1:0", "--data", folder.FullName);
        var announcement = await process.StandardOutput.ReadLineAsync();
        await using (var client = new RoomConnection(new Uri(announcement!.Split(' ')[^1])))
        {
            try
            {
                Assert.True(await client.OpenAsync(RoomLogin.CreateNew(), TimeSpan.FromSeconds(30)));
                await client.SendAsync(new ClientPacket(1, [new CreateRoom("kept", new RoomOptions())]));
                for (var write = 2; write <= 20; write++)
                    await client.SendAsync(new ClientPacket(write, [new SetRoomProperty("34", $"write {write}")]));
            }
            finally
            {
                // The kill comes before the client is disposed of, so the server dies with the
                // connection still open.
                process.Kill();
            }
        }

        await process.WaitForExitAsync();
        // All the writes set property 34, so the last value alone shows that none of the later
        // ones was lost.
        Assert.Contains("\"write 20\"", TestServer.KeptRoom(folder.FullName, "kept"), StringComparison.Ordinal);
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("--colour", "red")]
    [InlineData("--urls", "nonsense")]
    public async Task A_bad_option_gets_the_usage(string option, string value)
    {
        var folder = Directory.CreateTempSubdirectory("quorinhold-");
        // One case is an option that does not exist, the other a known option with an unusable
        // value; both must end the same way.
        using var process = Launch("--data", folder.FullName, option, value);

        // Reading to the end before waiting for the exit keeps the process from blocking on a full
        // error pipe.
        Assert.Contains("Usage:", await process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        Assert.Equal(2, process.ExitCode);
        folder.Delete(recursive: true);
    }

    static Process Launch(params string[] arguments) => LaunchAs(null, arguments);

    /// <summary>
    /// Starts the server as a process of its own. <paramref name="user"/> set, it runs without the rights of the
    /// superuser, when that is who runs the tests, so that the modes of files hold for it.
    /// </summary>
    internal static Process LaunchAs(string? user, params string[] arguments)
    {
        string[] server = ["dotnet", typeof(QuorinholdServer).Assembly.Location, .. arguments];
        // Only root can switch to another user this way, so under any other account the server
        // starts directly and the user argument has no effect.
        string[] command = user is not null && Environment.UserName == "root"
            ? ["setpriv", "--reuid=nobody", "--regid=nogroup", "--clear-groups", .. server]
            : server;
        // Disposing of the returned Process does not stop it; a caller whose server keeps running
        // must kill it.
        return Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }
}
