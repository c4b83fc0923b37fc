namespace Quorinhold.Protocol.Players;

public sealed record UserDataRecord(string Value, DateTime LastUpdated);

/// <summary>Reads the session's own user data: all of it, or those of <paramref name="Keys"/> that exist.</summary>
/// <param name="PlayFabId">The session's player, or null. Any other player is refused.</param>
public sealed record GetUserDataRequest(string? PlayFabId = null, List<string>? Keys = null)
    : IPlayerCall<GetUserDataResult>;

public sealed record GetUserDataResult(Dictionary<string, UserDataRecord> Data);

/// <summary>Merges entries into the player's user data.</summary>
public sealed record UpdateUserDataRequest(Dictionary<string, string> Data) : IPlayerCall<EmptyResult>;
