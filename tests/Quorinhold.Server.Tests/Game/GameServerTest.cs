/*
 * Gives each test a server of its own, since xUnit makes a new instance of the class per test and
 * runs the set-up and the disposal around it.
 */
using System.Net;
using Nakama;

namespace Quorinhold.Server.Tests.Game;

/// <summary>Talks to a real server through the same client package as the game.</summary>
public abstract class GameServerTest : IAsyncLifetime
{
    private protected TestServer Server { get; private set; } = null!;

    protected IClient Client { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Server = await TestServer.StartAsync();
        Client = Connect("defaultkey");
    }

    public Task DisposeAsync() => Server.DisposeAsync().AsTask();

    /// <summary>
    /// Automatic refresh is off so that an expired session is seen as a refusal instead of being
    /// renewed unnoticed.
    /// </summary>
    protected IClient Connect(string key) =>
        new Client(Server.Address, key, new HttpRequestAdapter(Server.Http), autoRefreshSession: false);

    protected Task<ISession> SignIn(string player) => Client.AuthenticateDeviceAsync($"device-of-{player}");

    protected static async Task AssertRefused(HttpStatusCode status, Func<Task> call)
    {
        var refusal = await Assert.ThrowsAsync<ApiResponseException>(call);
        Assert.Equal((long)status, refusal.StatusCode);
        Assert.NotEmpty(refusal.Message);
    }
}
