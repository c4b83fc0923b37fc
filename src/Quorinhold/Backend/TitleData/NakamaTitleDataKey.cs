/*
 * Holds the names under which the systems look up their values in the fetched map; a name that
 * differs from the server's makes the setting count as missing.
 */
namespace Quorinhold.Backend.TitleData;

/// <summary>The keys of the game server's remote configuration.</summary>
static class NakamaTitleDataKey
{
    public const string PhotonSetting = "PhotonSetting";
    public const string DollarExchangeRate = "DollarExchangeRate";
    public const string ForceOptionalUpdate = "ForceOptionalUpdate";
    public const string MarketPurchaseFee = "MarketPurchaseFee";
    public const string BannerSetting = "BannerSetting";
    /// <summary>
    /// Also tags the prize entities, so a new table finds the earlier rows.
    /// </summary>
    public const string WinnerCoinWeekly = "WinnerCoinWeekly";
    public const string AdManager = "AdManager";
    public const string PurchaseLoggingEnabled = "PurchaseLoggingEnabled";
    public const string OnlineGame = "OnlineGame";
}
