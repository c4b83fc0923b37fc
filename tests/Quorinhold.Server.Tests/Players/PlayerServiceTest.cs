/*
 * Gives the player tests a running server and typed helpers for its HTTP API. Call and the two
 * Refusal overloads serialize a request and send it through Post, which takes the path from the
 * request's type; Call demands a success and Refusal an error of the 4xx range. xUnit makes a new
 * instance for each test case and awaits InitializeAsync first, so cases share no server.
 */
using System.Net.Http.Json;
using Quorinhold.Protocol.Players;
using Quorinhold.Server.Data;

namespace Quorinhold.Server.Tests.Players;

/// <summary>A server, and players who talk to it over HTTP.</summary>
public abstract class PlayerServiceTest : IAsyncLifetime
{
    private protected TestServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await TestServer.StartAsync();

    public async Task DisposeAsync() => await Server.DisposeAsync();

    /// <summary>
    /// Creates the account on a device's first login; tests change single members of the returned
    /// record with "with".
    /// </summary>
    protected static LoginWithAndroidDeviceIDRequest LoginOf(string device) =>
        new(PlayerApi.DefaultTitleId, device) { CreateAccount = true };

    protected Task<LoginResult> LogIn(string device) => Call(null, LoginOf(device));

    protected async Task<TResult> Call<TResult>(LoginResult? player, IPlayerCall<TResult> call)
    {
        using var response = await Post(player?.SessionTicket, call.GetType(), PlayerJson.Plugin.SerializeObject(call));
        // The body becomes the failure message, so a broken test shows the server's reason.
        Assert.True(response.IsSuccessStatusCode, await response.Content.ReadAsStringAsync());
        return PlayerJson.Plugin.DeserializeObject<TResult>(await response.Content.ReadAsStringAsync())!;
    }

    protected async Task<PlayerErrorCode> Refusal(LoginResult? player, object call) =>
        (await Refusal(player?.SessionTicket, call.GetType(), PlayerJson.Plugin.SerializeObject(call))).Error;

    protected async Task<PlayFabError> Refusal(string? ticket, Type call, string body)
    {
        using var response = await Post(ticket, call, body);
        // A 5xx fails the test here, so a crash can't pass for a refusal.
        Assert.InRange((int)response.StatusCode, 400, 499);
        return (await response.Content.ReadFromJsonAsync<PlayFabError>(PlayerJson.Options))!;
    }

    protected async Task<HttpResponseMessage> Post(string? ticket, Type call, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, PlayerApi.PathOf(call));
        request.Content = new StringContent(body);
        if (ticket is not null)
            request.Headers.Add(PlayerApi.SessionHeader, ticket);
        return await Server.Http.SendAsync(request);
    }

    /// <summary>
    /// Takes a FormattableString so that the holes reach the database as values and not as SQL
    /// text.
    /// </summary>
    protected Task AsOperator(FormattableString statement) =>
        Server.Get<Database>().WriteAsync(sql => sql.Execute(statement));
}
