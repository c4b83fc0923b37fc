using Nakama;

namespace Quorinhold.Backend;

enum NakamaStorageStatus { Ok = 0, NotFound = 1, VersionConflict = 2, Offline = 3, Failed = 4 }

readonly record struct NakamaRpcResult(NakamaStorageStatus Status, string? Payload = null, string? Error = null)
{
    public bool IsOk => Status == NakamaStorageStatus.Ok;
}

readonly record struct NakamaStorageReadResult(
    NakamaStorageStatus Status, string? Value = null, string? Version = null, string? Error = null)
{
    public bool IsOk => Status == NakamaStorageStatus.Ok;

    /// <summary>Whether the server has said what it holds, be that nothing.</summary>
    public bool IsDefinitive => Status is NakamaStorageStatus.Ok or NakamaStorageStatus.NotFound;

    /// <summary>The version to expect in a write that must replace exactly what this read saw.</summary>
    public string VersionToReplace => Version ?? NakamaStorageWrite.NoObjectYet;
}

/// <param name="ExpectedVersion">Null to write whatever the server holds.</param>
readonly record struct NakamaStorageWrite(string Key, string Value, string? ExpectedVersion = null)
{
    public const string NoObjectYet = "*";
}

/// <param name="Versions">The new version of each written object, by key.</param>
readonly record struct NakamaStorageWriteResult(
    NakamaStorageStatus Status, IReadOnlyDictionary<string, string>? Versions = null, string? Error = null)
{
    public bool IsOk => Status == NakamaStorageStatus.Ok;
}

/// <summary>A call to the game server did not succeed. The message never holds a token or a device id.</summary>
sealed class NakamaCallException(NakamaStorageStatus status, string message) : Exception(message)
{
    public NakamaStorageStatus Status { get; } = status;

    public bool IsSessionRefused { get; private init; }

    /// <summary>Sorts what the client package threw into "the server said no" and "the server said nothing".</summary>
    public static NakamaCallException From(Exception error, string action) => error switch
    {
        ApiResponseException { StatusCode: > 0 and var code } refusal => new(
            StatusOf(refusal), $"{code}: {refusal.Message}")
        {
            IsSessionRefused = code == 401,
        },
        _ when Outside.IsNetworkFailure(error) => new(NakamaStorageStatus.Offline, error.Message),
        { InnerException: { } cause and (ApiResponseException or HttpRequestException) } => From(cause, action),
        OperationCanceledException or TimeoutException => new(NakamaStorageStatus.Offline, $"Timed out {action}."),
        _ => new(NakamaStorageStatus.Failed, error.Message),
    };

    // The API has no status code of its own for a stale version.
    static NakamaStorageStatus StatusOf(ApiResponseException refusal) =>
        refusal.Message.Contains("version check failed")
            ? NakamaStorageStatus.VersionConflict
            : NakamaStorageStatus.Failed;
}
