namespace Quorinhold.Protocol.Players;

public sealed record UserAccountInfo(string PlayFabId, DateTime Created, UserTitleInfo TitleInfo);

public sealed record UserTitleInfo(string? DisplayName);

/// <summary>What other players may see of a player.</summary>
public sealed record PlayerProfile(string PlayerId, string? DisplayName = null, string? AvatarUrl = null);

/// <summary>Names the entity that a session acts as.</summary>
public sealed record EntityTokenResponse(EntityKey Entity);

/// <summary>An entity as the login names it.</summary>
public sealed record EntityKey(string Id, string Type);

/// <summary>An entity as the calls about groups name it.</summary>
public sealed record GroupEntityKey(string Id, string Type);

/// <summary>An entity as the calls about stored objects name it.</summary>
public sealed record DataEntityKey(string Id, string Type);

/// <summary>An entity as the calls about profiles name it.</summary>
public sealed record ProfileEntityKey(string Id, string Type);

/// <summary>Tells the service where to push the player's notifications.</summary>
public sealed record AndroidDevicePushNotificationRegistrationRequest(
    string DeviceToken,
    bool SendPushNotificationConfirmation = false,
    string? ConfirmationMessage = null) : IPlayerCall<EmptyResult>;
