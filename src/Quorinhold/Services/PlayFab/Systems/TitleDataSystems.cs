/*
 * Applies the title data kept on the Core entity, with one system for each key. Every system gives
 * its base class a TitleDataKey and supplies an Apply for the text found under it; most pass that
 * text to RemoteSettings. To support another key, add a constant, a system and an Add call in
 * PlayfabTitleDataFeature.
 */
using Quorinhold.Backend.TitleData;

namespace Quorinhold.Services.PlayFab.Systems;

sealed class PlayfabTitleDataFeature : Feature
{
    public PlayfabTitleDataFeature(Contexts contexts) : base("TitleDataFeature")
    {
        Add(new UpdatePhotonSettingWithTitleDataSystem(contexts));
        Add(new UpdateDollarExchangeRateTitleDataSystem(contexts));
        Add(new CreateMarketPurchaseFeeTitleDataSystem(contexts));
        Add(new CreateBannerSettingTitleDataSystem(contexts));
        Add(new CreatePrizeTableTitleDataSystem(contexts));
    }
}

/// <summary>Applies one key of the title data that a login brought along.</summary>
abstract class PlayfabTitleDataSystem(Contexts contexts, string key)
    : RemoteSettingSystem(contexts, CoreMatcher.PlayfabTitleData, "PlayFab", key)
{
    /// <summary>
    /// Sealed, so that the systems below differ only in their key and in Apply.
    /// </summary>
    protected sealed override Dictionary<string, string> ValuesOf(CoreEntity entity) => entity.playfabTitleData.value;
}

sealed class UpdatePhotonSettingWithTitleDataSystem(Contexts contexts)
    : PlayfabTitleDataSystem(contexts, TitleDataKey.PhotonSetting)
{
    /// <summary>
    /// Takes no Core, unlike the other settings.
    /// </summary>
    protected override void Apply(string value) => RemoteSettings.SetRoomServer(value);
}

sealed class UpdateDollarExchangeRateTitleDataSystem(Contexts contexts)
    : PlayfabTitleDataSystem(contexts, TitleDataKey.DollarExchangeRate)
{
    protected override void Apply(string value) => RemoteSettings.SetDollarRate(Core, value);
}

sealed class CreateMarketPurchaseFeeTitleDataSystem(Contexts contexts)
    : PlayfabTitleDataSystem(contexts, TitleDataKey.MarketPurchaseFee)
{
    protected override void Apply(string value) => RemoteSettings.SetMarketFees(Core, value);
}

sealed class CreateBannerSettingTitleDataSystem(Contexts contexts)
    : PlayfabTitleDataSystem(contexts, TitleDataKey.BannerSetting)
{
    /// <summary>
    /// Keeps the text as it came; whoever reads the component has to interpret it.
    /// </summary>
    protected override void Apply(string value) => Core.ReplaceBannerSetting(value);
}

sealed class CreatePrizeTableTitleDataSystem(Contexts contexts)
    : PlayfabTitleDataSystem(contexts, TitleDataKey.WinnerCoinWeekly)
{
    /// <summary>
    /// The key is passed on as well, and must be the one given to the base class.
    /// </summary>
    protected override void Apply(string value) =>
        RemoteSettings.SetPrizeTable(Core, TitleDataKey.WinnerCoinWeekly, value);
}
