using Nakama;
using Nakama.TinyJson;
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Markets;
using Quorinhold.Protocol.Game;

namespace Quorinhold.Backend;

/// <summary>
/// The game's one door to the game server. It signs in by itself and stays signed in. Every answer arrives on the
/// frame loop, and without a session every call is refused at once.
/// </summary>
sealed partial class VelmorNakamaService : PersistentSingleton<VelmorNakamaService>
{
    public const string NoUserId = "User Id is Null";

    readonly NakamaScriptableConfig config =
        ConfigAssets.Load<NakamaScriptableConfig>(NakamaScriptableConfig.AssetName);
    readonly NakamaConnection connection;
    readonly Dictionary<string, IApiUser> users = [];

    public VelmorNakamaService() => connection = new(config);

    public static bool HasInstance => SceneSingleton<VelmorNakamaService>.Instance is not null;

    /// <summary>
    /// The service, created when there is none. Null only once it is gone because the game is quitting.
    /// </summary>
    public static new VelmorNakamaService? Instance => SceneSingleton<VelmorNakamaService>.Instance ?? Create();

    /// <summary><see cref="Instance"/>, for callers that cannot work without it.</summary>
    public static new VelmorNakamaService Required =>
        Instance ?? throw new InvalidOperationException("The game-server service is gone.");

    public IClient? Client => connection.Client;

    public ISession? Session => connection.Session;

    public string UserId => Session?.UserId ?? NoUserId;

    public string GameId { get; } = MarketIntentFactory.PackageName.Split('.')[^1].ToLowerInvariant();

    /// <summary>The remote configuration; null until it has been fetched, and a new map after each sign-in.</summary>
    public Dictionary<string, string>? TitleData { get; private set; }

    public string PrefixGameId(string name) => $"{GameId}_{name}";

    public bool CanReachServer() => connection.IsSignedIn;

    /// <summary>
    /// Begins an attempt to sign in, unless the session is fresh or the last attempt has only just failed.
    /// </summary>
    public void SignInWhenDue() => connection.KeepAlive();

    /// <summary>
    /// Ends with the attempt to sign in that is under way, however that goes, or when the time is up.
    /// </summary>
    public Task WaitForAuthAttemptAsync(int timeoutMs)
    {
        SignInWhenDue();
        return connection.Attempt.WithinReal(timeoutMs / 1000.0);
    }

    /// <inheritdoc cref="NakamaConnection.CallAsync"/>
    public Task<T> CallAsync<T>(string action, NakamaCall<T> call) =>
        connection.CallAsync(action, config.callTimeoutMs, call);

    /// <exception cref="NakamaCallException">The procedure could not be called, or refused.</exception>
    public async Task RpcAsync(string rpcName, Dictionary<string, object?> payload)
    {
        await SendRpcAsync(rpcName, payload.ToJson(), config.callTimeoutMs);
        if (rpcName == Procedures.UpdateUserAccount)
            users.Remove(UserId);
    }

    /// <summary>Calls a procedure, and reports trouble with the server as a status.</summary>
    public async Task<NakamaRpcResult> RpcGuardedAsync(string rpcName, string jsonPayload = "{}", int? timeoutMs = null)
    {
        try
        {
            var reply = await SendRpcAsync(rpcName, jsonPayload, timeoutMs ?? config.callTimeoutMs);
            return new(NakamaStorageStatus.Ok, reply.Payload);
        }
        catch (NakamaCallException error)
        {
            return new(error.Status, Error: error.Message);
        }
    }

    /// <summary>Hands over each user's avatar URL, which holds the profile text; null for an unknown user.</summary>
    /// <exception cref="NakamaCallException">Users that are not cached could not be fetched.</exception>
    public async Task GetAvatarUrlAsync(
        IReadOnlyCollection<string> userIds, Action<Dictionary<string, string?>> onResult)
    {
        await CacheUsersAsync(userIds);
        onResult(userIds.Distinct().ToDictionary(id => id, id => users.GetValueOrDefault(id)?.AvatarUrl));
    }

    /// <summary>Hands over a user's account; null for an unknown user.</summary>
    /// <exception cref="NakamaCallException">The user is not cached and could not be fetched.</exception>
    public async Task GetApiUserAsync(string userId, Action<IApiUser?> result)
    {
        await CacheUsersAsync([userId]);
        result(users.GetValueOrDefault(userId));
    }

    protected override void OnClaimed()
    {
        connection.SignedIn += () => FetchTitleDataAsync().Forget();
        WhenDestroyed(connection.Dispose);
        Contexts.sharedInstance.core.isNakama = true;
        SignInWhenDue();
    }

    protected override void OnUpdate()
    {
        SignInWhenDue();
        PollInboxWhenDue();
    }

    static VelmorNakamaService? Create()
    {
        if (!FrameLoop.Current.HasQuit)
            return new SceneObject(nameof(VelmorNakamaService)).Add<VelmorNakamaService>();

        Log.Error("[Nakama] The service was asked for after it had been destroyed.");
        return null;
    }

    Task<IApiRpc> SendRpcAsync(string rpcName, string payload, int timeoutMs) => connection.CallAsync(
        $"calling RPC '{rpcName}'",
        timeoutMs,
        (client, session, cancel) => client.RpcAsync(session, rpcName, payload, canceller: cancel));

    async Task CacheUsersAsync(IEnumerable<string> userIds)
    {
        string[] missing = [.. userIds.Except(users.Keys)];
        if (missing.Length == 0)
            return;

        var found = await CallAsync(
            "fetching users", (client, session, cancel) => client.GetUsersAsync(session, missing, canceller: cancel));
        foreach (var user in found.Users)
            users[user.Id] = user;
    }

    async Task FetchTitleDataAsync()
    {
        var reply = await RpcGuardedAsync(Procedures.GetTitleData);
        if (reply.IsOk && BackendJson.TryParse<Dictionary<string, string>>(reply.Payload) is { } titleData)
            TitleData = titleData;
        else
            Log.Warning($"[Nakama] No remote configuration: {reply.Error ?? "it is not a map of texts."}");
    }
}
