/*
 * Ties keys of the game server's fetched map to the settings they change. When the map is put on
 * the game-server entity, the base class looks up the system's key and passes a non-empty value to
 * Apply, which hands it to RemoteSettings, the core context or the ad controller. Parse errors
 * thrown in Apply are caught and logged there.
 */
using Quorinhold.App.Registry;
using Quorinhold.Monetization.Ads;

namespace Quorinhold.Backend.TitleData;

/// <summary>Applies one key of the game server's remote configuration.</summary>
abstract class NakamaTitleDataSystem(Contexts contexts, string key)
    : RemoteSettingSystem(contexts, CoreMatcher.NakamaTitleData, "Nakama", key)
{
    protected sealed override Dictionary<string, string> ValuesOf(CoreEntity entity) => entity.nakamaTitleData.values;
}

sealed class UpdatePhotonSettingWithNakamaTitleDataSystem(Contexts contexts)
    : NakamaTitleDataSystem(contexts, NakamaTitleDataKey.PhotonSetting)
{
    protected override void Apply(string value) => RemoteSettings.SetRoomServer(value);
}

sealed class UpdateDollarExchangeRateNakamaTitleDataSystem(Contexts contexts)
    : NakamaTitleDataSystem(contexts, NakamaTitleDataKey.DollarExchangeRate)
{
    /// <summary>
    /// The rate must be a whole number: "42000" is taken, while "42000.5" throws a FormatException
    /// and the earlier rate stays.
    /// </summary>
    protected override void Apply(string value) => RemoteSettings.SetDollarRate(Core, value);
}

sealed class CreateMarketPurchaseFeeNakamaTitleDataSystem(Contexts contexts)
    : NakamaTitleDataSystem(contexts, NakamaTitleDataKey.MarketPurchaseFee)
{
    protected override void Apply(string value) => RemoteSettings.SetMarketFees(Core, value);
}

sealed class CreateBannerSettingNakamaTitleDataSystem(Contexts contexts)
    : NakamaTitleDataSystem(contexts, NakamaTitleDataKey.BannerSetting)
{
    /// <summary>
    /// The text is stored unparsed, so a malformed one goes unnoticed here.
    /// </summary>
    protected override void Apply(string value) => Core.ReplaceBannerSetting(value);
}

sealed class CreatePrizeTableNakamaTitleDataSystem(Contexts contexts)
    : NakamaTitleDataSystem(contexts, NakamaTitleDataKey.WinnerCoinWeekly)
{
    /// <summary>
    /// The table is parsed before earlier rows are destroyed, so malformed text leaves them
    /// standing.
    /// </summary>
    protected override void Apply(string value) =>
        RemoteSettings.SetPrizeTable(Core, NakamaTitleDataKey.WinnerCoinWeekly, value);
}

/// <summary>Switches the second ad network on or off.</summary>
sealed class UpdateAdManagerTitleDataSystem(Contexts contexts)
    : NakamaTitleDataSystem(contexts, NakamaTitleDataKey.AdManager)
{
    protected override void Apply(string value)
    {
        var setting = BackendJson.Parse<Setting>(value);
        VelmorApp.Services.Get<IAdController>()?.EnableDisableCustomAdManager(setting.CustomAdManager);
    }

    sealed record Setting(bool CustomAdManager);
}
