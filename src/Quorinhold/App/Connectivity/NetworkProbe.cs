using Quorinhold.App.Registry;

namespace Quorinhold.App.Connectivity;

/// <summary>The addresses that tell whether the game is online. A relative one lies on the game's server.</summary>
sealed record ConnectivitySettings(IReadOnlyList<string> testUrls, string serverToPing, string defaultPingTarget)
{
    public static ConnectivitySettings Instance => ConfigAssets.Load<ConnectivitySettings>("Connectivity");
}

/// <summary>
/// The game is online when its server answers, internet or not. Reachability, probes and pings all come from here, so
/// that they agree.
/// </summary>
static class NetworkProbe
{
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>False when it is known that there is no server to try.</summary>
    public static bool IsNetworkReachable =>
        Device.Server is { IsCompleted: false } or { IsCompletedSuccessfully: true, Result: not null };

    /// <summary>Sends a HEAD request, and yields null when it succeeded or else what went wrong.</summary>
    public static Task<string?> Head(string address, TimeSpan timeout)
    {
        var server = Device.Server;
        return Outside.Run<string?>(async shutdown =>
        {
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
            limit.CancelAfter(timeout);
            try
            {
                if (await server.WaitAsync(limit.Token) is not { } root)
                    return "There is no server.";

                using var request = new HttpRequestMessage(HttpMethod.Head, new Uri(root, address));
                using var response = await Http.SendAsync(request, limit.Token);
                return response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode}";
            }
            catch (Exception exception)
                when (Outside.IsNetworkFailure(exception) || exception is OperationCanceledException)
            {
                return exception.Message;
            }
        });
    }

    /// <summary>Tells whether the address, or by default the server's health check, answers in time.</summary>
    public static async Task<bool> Ping(TimeSpan timeout, string? address = null) =>
        IsNetworkReachable && await Head(address ?? ConnectivitySettings.Instance.serverToPing, timeout) is null;
}
