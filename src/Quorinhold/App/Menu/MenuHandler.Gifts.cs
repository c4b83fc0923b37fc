using Quorinhold.App.Connectivity;
using Quorinhold.Meta.Invites;
using Quorinhold.Monetization.Ads;
using Quorinhold.Monetization.Markets;
using Quorinhold.Protocol.Players;
using Quorinhold.Services.PlayFab;
using Quorinhold.Services.Sharing;

namespace Quorinhold.App.Menu;

sealed partial class MenuHandler
{
    View? giftPanel;

    public void _OpenFreeCoinManager() => FreeCoinManager.Required.ShowFreeCoinCanvas();

    public static void OpenTelegram()
    {
        PlayFabConnection.Required.SendFirebaseAnalyticsEvent("Telegram_Clicked");
        BazarIntent.OpenTelegramChannel(MarketLinks.Instance.Telegram);
    }

    /// <summary>Takes over this menu's gift panel, which has the gift module below it.</summary>
    public void SetGiftDelegate(View panel)
    {
        giftPanel = panel;
        if (panel.Owner.GetBelow<PlayFabGift_Module>() is not { } module)
            return;

        module.giftSuccess += ScriptGift_giftSuccess;
        module.giftAlreadyUsed += () => RefuseGift("Invites/giftUsed", "Gift_AlreadyUsed");
        module.noGiftExist += () => RefuseGift("Invites/giftUnknown", "Gift_NoExist");
    }

    public void LoadGift() => OnlineErrand.BeginAfterFreshCheck(() =>
    {
        giftPanel?.Show();
        PlayFabConnection.Required.SendFirebaseAnalyticsEvent("Gift_Clicked");
    }).Forget();

    /// <summary>Hides the gift panel, unless a code is being redeemed.</summary>
    public void DisableGift()
    {
        if (PlayFabGift_Module.Instance is not { inLoading: true })
            giftPanel?.Hide();
    }

    /// <summary>What the panel's close button does: leaving it empty-handed is a break that may bring an ad.</summary>
    public void CloseGift()
    {
        DisableGift();
        if (PlayFabGift_Module.Instance is not { inLoading: true } && PlayFabConnection.Required.AllowAds)
            QuorinholdAdController.Instance?.PlayBanner();
    }

    /// <summary>Shows the coins that the catalog gives for the bought bundle, which the module has paid.</summary>
    public void ScriptGift_giftSuccess(List<ItemInstance> items, List<CatalogItem> catalog)
    {
        var bundle = catalog.Find(item => item.ItemId == items.FirstOrDefault()?.ItemId)?.Bundle;
        var coins = bundle?.VirtualCurrencies.GetValueOrDefault(PlayerServiceSettings.GoldCode) ?? 0;
        var connection = PlayFabConnection.Required;
        connection.ShowGain(int.CreateSaturating(coins));
        DisableGift();
        connection.SendFirebaseAnalyticsEvent("Gift_Success");
        connection.IncrementFirebaseUserProperty(PropertyKey.successGift, 1);
    }

    static void RefuseGift(string reason, string analyticsEvent)
    {
        ShareController.MessagePopUp(Locales.Text("Invites/giftInvalid"), Locales.Text(reason));
        PlayFabConnection.Required.SendFirebaseAnalyticsEvent(analyticsEvent);
    }
}
