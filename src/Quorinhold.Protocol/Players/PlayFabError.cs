namespace Quorinhold.Protocol.Players;

/// <summary>Why a call to the player service failed.</summary>
/// <param name="HttpCode">The HTTP status, or 0 when no answer came.</param>
/// <param name="ErrorDetails">Messages by the name of the request member that they concern.</param>
public sealed record PlayFabError(
    int HttpCode,
    PlayerErrorCode Error,
    string ErrorMessage,
    Dictionary<string, List<string>>? ErrorDetails = null)
{
    /// <summary>The status, the code, the message and the details, as one text for the log.</summary>
    public string Report()
    {
        var details = ErrorDetails?.Select(detail => $"[{detail.Key}, {string.Join(", ", detail.Value)}] \n") ?? [];
        return $"HTTP:{HttpCode}\n ERROR:{Error} -- {ErrorMessage}\n {string.Concat(details)}\n";
    }
}

public enum PlayerErrorCode
{
    ServiceUnreachable,
    UnreadableAnswer,
    NotLoggedIn,
    BadRequest,
    UnknownTitle,
    UnknownAccount,
    OtherPlayer,
    UnknownCatalog,
    UnknownStore,
    UnknownItem,
    PriceMismatch,
    AlreadyOwned,
    NotEnoughCurrency,
    NotEnoughUses,
    NotAContainer,
    ReadOnlyKey,
    TooManyCalls,
    StorageFull,
    Unavailable,
}
