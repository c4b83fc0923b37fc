/*
 * Each key's text is its constant's own name, so renaming a constant changes the key that is
 * looked up, and the service's configuration must change with it.
 */
namespace Quorinhold.Services.PlayFab;

/// <summary>The keys of the player service's remote configuration.</summary>
static class TitleDataKey
{
    public const string PhotonSetting = nameof(PhotonSetting);
    public const string DollarExchangeRate = nameof(DollarExchangeRate);
    public const string ForceOptionalUpdate = nameof(ForceOptionalUpdate);
    public const string MarketPurchaseFee = nameof(MarketPurchaseFee);
    public const string BannerSetting = nameof(BannerSetting);
    public const string WinnerCoinWeekly = nameof(WinnerCoinWeekly);
}
