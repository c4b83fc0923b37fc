namespace Quorinhold.Protocol.Players;

/// <summary>Opens a session for the account of a device. Earlier sessions of the account stay valid.</summary>
public sealed record LoginWithAndroidDeviceIDRequest(string TitleId, string AndroidDeviceId) : IPlayerCall<LoginResult>
{
    public string? OS { get; init; }

    public string? AndroidDevice { get; init; }

    /// <summary>Whether a device that has no account gets one.</summary>
    public bool CreateAccount { get; init; }

    public LoginInfoParameters InfoRequestParameters { get; init; } = new();

    /// <summary>Leaves out the device id, which is the account's only secret.</summary>
    public override string ToString() => nameof(LoginWithAndroidDeviceIDRequest);
}

/// <summary>Which parts of the player's data a login brings along.</summary>
public sealed record LoginInfoParameters
{
    public bool GetTitleData { get; init; }

    public bool GetUserData { get; init; }

    public bool GetUserAccountInfo { get; init; }

    public bool GetPlayerProfile { get; init; }

    public bool GetPlayerStatistics { get; init; }

    public bool GetUserInventory { get; init; }

    public bool GetUserVirtualCurrency { get; init; }
}

/// <param name="PlayFabId">The player's public id, which is also their referral code.</param>
public sealed record LoginResult(
    string PlayFabId,
    string SessionTicket,
    bool NewlyCreated,
    EntityTokenResponse EntityToken,
    LoginInfoPayload InfoResultPayload)
{
    /// <summary>Leaves out the session ticket.</summary>
    public override string ToString() => $"Login of {PlayFabId}";
}

/// <summary>The parts that <see cref="LoginInfoParameters"/> asked for; the others are null.</summary>
public sealed record LoginInfoPayload
{
    public Dictionary<string, string>? TitleData { get; init; }

    public Dictionary<string, UserDataRecord>? UserData { get; init; }

    public UserAccountInfo? AccountInfo { get; init; }

    public PlayerProfile? PlayerProfile { get; init; }

    public List<StatisticValue>? PlayerStatistics { get; init; }

    public List<ItemInstance>? UserInventory { get; init; }

    public Dictionary<string, int>? UserVirtualCurrency { get; init; }

    public Dictionary<string, VirtualCurrencyRechargeTime>? UserVirtualCurrencyRechargeTimes { get; init; }
}
