using Nakama;
using Quorinhold.Server;

namespace Quorinhold.Bench;

/// <summary>A measurement of a fresh server on loopback, through the client package that the game uses.</summary>
abstract class GameServerScenario : Scenario
{
    protected const string Board = "crossword_global";

    public sealed override void Run() => Task.Run(RunWithServerAsync).GetAwaiter().GetResult();

    protected abstract Task RunAsync(QuorinholdServer server);

    /// <summary>Signs a new player in, over a connection of their own.</summary>
    protected static async Task<(IClient Client, ISession Session)> SignInAsync(QuorinholdServer server)
    {
        var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var client = new Client(server.Address, "defaultkey", new HttpRequestAdapter(http), autoRefreshSession: false);
        return (client, await client.AuthenticateDeviceAsync(Guid.NewGuid().ToString()));
    }

    async Task RunWithServerAsync()
    {
        var folder = Directory.CreateTempSubdirectory("quorinhold-");
        var options = new ServerOptions { DataFolder = folder.FullName, Limits = ServerLimits.Unmetered };
        await using (var server = await QuorinholdServer.StartAsync(options))
            await RunAsync(server);
        folder.Delete(recursive: true);
    }
}
