using Quorinhold.App.Connectivity;
using Quorinhold.App.Menu;
using Quorinhold.App.Ui;
using Quorinhold.Crossword.Board;
using Quorinhold.Economy;
using Quorinhold.Monetization.Markets;
using Quorinhold.Services.PlayFab;
using Quorinhold.Services.Sharing;

namespace Quorinhold.Monetization.Stores;

/// <summary>
/// What stands behind the coin shop's screen: the checks before it opens, its side offers and its messages.
/// </summary>
sealed class Shop : PersistentSingleton<Shop>
{
    /// <summary>The failure code whose message is the caller's own.</summary>
    public const int PaymentFailed = 8;

    public bool showShopWithoutInternet { get; init; }
    public string telegramClicked { get; init; } = "telegramClicked";
    public int telegramPrice { get; init; } = 10;

    /// <summary>Whether the shop has been asked for in this run.</summary>
    public bool isOpen { get; private set; }

    /// <summary>Whether the reward for visiting the channel has been taken.</summary>
    public bool isClicked => Preferences.GetInt(telegramClicked) == 1;

    static PlayFabConnection Connection => PlayFabConnection.Required;

    /// <summary>The rial price of a pack of the older builds.</summary>
    public static int WhatIsPrice(string ProductID) => ProductID switch
    {
        "gold0" => 9000,
        "gold1" => 29000,
        "gold2" or "4900" => 49000,
        "gold3" => 179000,
        "gold4" or "9900" => 99000,
        _ => 50000,
    };

    /// <summary>The player asks for the shop. Tells whether the caller may show it.</summary>
    public bool ShowShop()
    {
        if (Connection.fireBaseDependencyEnable)
            Connection.SendFirebaseAnalyticsEvent("Shop_Clicked");
        return Open(evenOffline: showShopWithoutInternet);
    }

    /// <summary>The player has run out of coins. Tells whether the caller may show the shop.</summary>
    public bool AutomaticShowShop()
    {
        if (Connection.fireBaseDependencyEnable)
        {
            Connection.SendFirebaseAnalyticsEvent("ZeroGoldShop");
            Connection.IncrementFirebaseUserProperty(PropertyKey.zeroGoldNumber, 1);
        }

        return Open(evenOffline: false);
    }

    public void OpenRefrallPage() => MenuHandler.OpenRefrallPage();

    public void _Telegram()
    {
        LegacyPrefsMigration.EnsureDone();
        if (!isClicked)
        {
            Preferences.SetInt(telegramClicked, 1);
            Connection._Reward(telegramPrice);
        }

        OpenTelegram();
    }

    public void OpenTelegram()
    {
        Connection.SendFirebaseAnalyticsEvent("Telegram_Clicked");
        BazarIntent.OpenTelegramChannel(MarketLinks.Instance.Telegram);
    }

    /// <summary>Shows the gain and counts the purchase. It grants nothing.</summary>
    public void purchasedSuccessful(int reward)
    {
        if (BoardManager.Instance is { } board)
        {
            board.BazaarReward(reward);
            return;
        }

        Connection.ShowGain(reward);
        Connection.IncreamentStatistic("shopBuy");
    }

    public void PurchesedFail(int erroCode, string error)
    {
        if (erroCode == PaymentFailed)
            ShareController.MessagePopUp(Locales.Text("Packs/failedTitle"), error);
        else
            ShareController.MessagePopUp(Locales.Text("Packs/invalidTokenTitle"), Locales.Text("Packs/invalidToken"));
    }

    bool Open(bool evenOffline)
    {
        isOpen = true;
        LoadingError.Instance?.ShowLoading();
        LoadingError.Instance?.StopLoading();
        return OnlineErrand.TryBegin(evenOffline);
    }
}
