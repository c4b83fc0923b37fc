/*
 * Posts player calls as JSON and turns refusals, network trouble and unreadable bodies into a
 * PlayerAnswer that carries an error instead of a result. Send writes the body at once, queues the
 * call behind the one before it through `previous`, then finds the server, posts, and leaves the
 * response to Read. A call without a ticket, unless it is the login, is refused without entering
 * the queue.
 */
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Quorinhold.Protocol.Players;
using Velmor.Engine;

namespace Velmor.Platform.Players;

/// <summary>Carries the calls of one run to the server, one at a time.</summary>
sealed class PlayerTransport : EngineModule
{
    /// <summary>Counted from the moment of the call, so that calls to a silent server do not pile up.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    /// <summary>
    /// Completes when the latest queued call has ended, well or badly. Send swaps it without a
    /// lock, so calls must not come from several threads at once.
    /// </summary>
    Task previous = Task.CompletedTask;

    public Task<PlayerAnswer<TResult>> Send<TResult>(IPlayerCall<TResult> call, string? ticket) where TResult : class
    {
        if (ticket is null && call is not LoginWithAndroidDeviceIDRequest)
            return Outside.Run(_ => Task.FromResult(Failure<TResult>(PlayerErrorCode.NotLoggedIn, "Log in first.")));

        // Written out now, because the caller may go on changing the lists that the call holds.
        var body = PlayerJson.Plugin.SerializeObject(call);
        var (server, earlier, done) = (Device.Server, previous, new TaskCompletionSource());
        // From here on the next call depends on the finally block below, so work that can throw,
        // such as the serializing above, has to come earlier.
        previous = done.Task;
        return Outside.Run(async cancel =>
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            deadline.CancelAfter(Patience);
            try
            {
                // Needs no token, because the earlier call has the earlier deadline: with calls at
                // 0 s and 2 s, the first gives up by 10 s, the second at 12 s.
                await earlier;
                using var request = new HttpRequestMessage(
                    HttpMethod.Post, await Locate(server, PlayerApi.PathOf(call.GetType()), deadline.Token));
                request.Content = new StringContent(body, Encoding.UTF8, "application/json");
                if (ticket is not null)
                    request.Headers.Add(PlayerApi.SessionHeader, ticket);
                using var response = await http.SendAsync(request, deadline.Token);
                return await Read<TResult>(response);
            }
            catch (Exception failure)
                when (Outside.IsNetworkFailure(failure) || failure is OperationCanceledException)
            {
                return Failure<TResult>(PlayerErrorCode.ServiceUnreachable, failure.Message);
            }
            finally
            {
                done.SetResult();
            }
        });
    }

    protected override void Shutdown() => http.Dispose();

    static async Task<PlayerAnswer<TResult>> Read<TResult>(HttpResponseMessage response) where TResult : class
    {
        try
        {
            // SendAsync has already buffered the whole body, so the deadline covered its download
            // too.
            return response.IsSuccessStatusCode
                ? new(await Body<TResult>(), null)
                : new(null, await Body<PlayFabError>());
        }
        catch (JsonException)
        {
            var status = (int)response.StatusCode;
            return new(null, new(status, PlayerErrorCode.UnreadableAnswer, "The answer is not the player service's."));
        }

        // A JSON null counts as unreadable, just as an HTML page under status 502 does; that one
        // becomes UnreadableAnswer with HttpCode 502.
        async Task<T> Body<T>() =>
            await response.Content.ReadFromJsonAsync<T>(PlayerJson.Options) ?? throw new JsonException();
    }

    static async Task<Uri> Locate(Task<Uri?> server, string path, CancellationToken cancel) =>
        new(await server.WaitAsync(cancel) ?? throw new HttpRequestException("There is no server."), path);

    static PlayerAnswer<TResult> Failure<TResult>(PlayerErrorCode code, string message) where TResult : class =>
        new(null, new(HttpCode: 0, code, message));
}
