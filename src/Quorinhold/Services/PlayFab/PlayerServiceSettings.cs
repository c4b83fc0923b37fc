using Quorinhold.App.Registry;

namespace Quorinhold.Services.PlayFab;

/// <summary>
/// What the game must know of the player service's title, and what it pays for videos and the channel.
/// </summary>
sealed record PlayerServiceSettings(
    string titleId,
    string giftShopName,
    string friendInviteItemName,
    string badgeName,
    int videoReward,
    int EndReward,
    int telegramPrice)
{
    /// <summary>The service's currency, in which gifts and containers state their coins.</summary>
    public const string GoldCode = "GD";

    public static PlayerServiceSettings Instance => ConfigAssets.Load<PlayerServiceSettings>("PlayerService");
}
