using Quorinhold.App.Registry;

namespace Quorinhold.Backend;

/// <summary>The asset "NakamaConfig". The server's address is not in it: the host hands that in.</summary>
sealed class NakamaScriptableConfig : PackageConfigSO
{
    public const string AssetName = "NakamaConfig";

    /// <summary>Must equal the server's client key.</summary>
    public required string serverKey { get; init; }

    public required int authTimeoutMs { get; init; }

    /// <summary>For calls that are given no time-out of their own.</summary>
    public required int callTimeoutMs { get; init; }

    /// <summary>The longest pause between two attempts to sign in.</summary>
    public required float maxRetrySeconds { get; init; }

    public required float inboxPollSeconds { get; init; }
}
