/*
 * Sells coin and gem packs in one popup with a tab for each currency. Build creates the popup, its
 * cards and the PackShop instance, which the static openers then reach through Required, so it
 * must run before them. A tap on a card takes all packs off sale until its transaction reports
 * success or failure. Amounts and prices are filled in each time the popup's view shows.
 */
using Orvane;
using Quorinhold.App.Utilities;
using Quorinhold.Economy;
using Quorinhold.Monetization.Stores;
using Quorinhold.Scenes.Kit;
using CoinShop = Quorinhold.Monetization.Stores.Shop;

namespace Quorinhold.Scenes.Stores;

/// <summary>
/// The coin and gem packs that are sold for money. It lasts for the whole run, and opens over any screen.
/// </summary>
sealed class PackShop : PersistentSingleton<PackShop>
{
    public const string Category = "Shop";
    public const string Name = "PackShop";

    public required Popup Popup { get; init; }
    public required Toggle CoinsTab { get; init; }
    public required Toggle GemsTab { get; init; }

    /// <summary>
    /// The shop service decides whether the popup may open; ShowIf picks the tab in either case.
    /// </summary>
    public static void OpenCoins() => ShowIf(CoinShop.Required.ShowShop(), Required.CoinsTab);

    public static void OpenGems() => ShowIf(CoinShop.Required.ShowShop(), Required.GemsTab);

    public static void OpenForWantOfCoins() => ShowIf(CoinShop.Required.AutomaticShowShop(), Required.CoinsTab);

    /// <summary>
    /// Looks the price up at each call. For an id that the catalog does not hold, the text gets
    /// null as its argument.
    /// </summary>
    public static string PriceOf(string productId) =>
        Locales.Text("Packs/tomans", PurchaseManager.Required.GetProduct(productId)?.Tomans);

    public static void Build()
    {
        // Comes first because the cards' purchase handlers and the offers below capture this
        // service.
        var shop = Service.Add<CoinShop>();
        var popup = new Popup(Category, Name, "Packs/title", width: 1000);
        var tabs = popup.Body.Tabs();
        // Both grids share this parent. SetOnSale is given it, and so reaches the cards of both
        // currencies.
        var pages = popup.Body.Box("Pages").Sized(0, 900);
        popup.Root.Add(new PackShop
        {
            Popup = popup,
            CoinsTab = tabs.Tab("CoinsTab", "Packs/coins", Packs("coin", CrosswordPacks.Coins)),
            GemsTab = tabs.Tab("GemsTab", "Packs/gems", Packs("gem", CrosswordPacks.Gems)),
        });

        var offers = popup.Body.Row().Wide(0);
        var channel =
            offers.Button("ShopTelegram", "Packs/channel", shop._Telegram, Tone.Calm, "paper_plane").Growing();
        offers.Button("ShopInvite", "Packs/invite", shop.OpenRefrallPage, Tone.Calm, "users").Growing();
        var bonus = channel.Owner.Badge($"+{shop.telegramPrice}").Owner.Sized(96, 56);
        // Read again at each showing, because the click may date from an earlier one. The handler
        // below hides the badge at once, while the popup is still open.
        popup.View.Showing += () => bonus.Active = !shop.isClicked;
        channel.OnClick(() => bonus.Active = false);

        SceneObject Packs(string currency, IReadOnlyList<string> keys)
        {
            var grid = pages.Box($"{currency}Packs").Stretched().AsGrid(3, 440, 20);
            // Pictures are numbered from 1 in the order of the keys: the first coin pack shows
            // art/packs/coin1. Reordering the keys therefore also changes which picture each pack
            // gets.
            foreach (var (index, key) in keys.Index())
                AddPack(grid, key, $"art/packs/{currency}{index + 1}", $"art/currency/{currency}", popup.View, shop);
            return grid;
        }
    }

    static void ShowIf(bool allowed, Toggle tab)
    {
        tab.IsOn = true;
        if (allowed)
            Required.Popup.Show();
    }

    /// <summary>
    /// Builds one card and its transaction. The texts start empty and are set by the Showing
    /// handler at the end.
    /// </summary>
    static void AddPack(SceneObject grid, string key, string picture, string currency, View view, CoinShop shop)
    {
        // The price takes the card's width: "119,000 tomans" must fit at the least size also over a board, whose ad
        // strip shrinks the canvas.
        var card = grid.Tappable(key, null, Surface.Card).AsColumn(8).Padded(8, 20);
        card.Picture(picture, 210);
        var amount = card.Amount(currency, "", TextStyle.Number with { Size = 44 }).Label;
        var price = card.Box("Price").Sized(0, 84).On(Surface.Gold with { Radius = 28, Depth = 6 })
            .Value("", TextStyle.Ink with { Size = 34 }).OneLine().Stretched(new Insets(8, 0, 8, 6));
        var pack = new ZYVIAPTransaction
        {
            transactionKey = key,
            onPurchaseSuccess = bought => shop.purchasedSuccessful(SizeOf(bought)),
            onPurchaseFailure = (_, _) => shop.PurchesedFail(CoinShop.PaymentFailed, Locales.Text("Packs/failed")),
        };
        card.With(new ZYVPurchaseIAPButton { iapTransaction = pack });
        // Added after the handler that passes the pack's size to the shop, and before the one that
        // puts the packs back on sale.
        pack.onPurchaseSuccess += PackReward.ShowOnBoard;

        // A second purchase would be refused while this one runs, and the refusal be read as this one's failure.
        card.OnClick(() => SetOnSale(grid.Parent!, false));
        // Both outcomes must undo the tap's lock, or the cards would stay disabled after the
        // purchase ends.
        pack.onPurchaseSuccess += _ => SetOnSale(grid.Parent!, true);
        pack.onPurchaseFailure += (_, _) => SetOnSale(grid.Parent!, true);

        // Not before: the catalog loads after this is built, and the server may change the prices.
        view.Showing += () => (amount.Text, price.Text) =
            (VelmorUtility.AbbreviateNumber(SizeOf(pack.Transaction)), PriceOf(key));
    }

    static void SetOnSale(SceneObject packs, bool isOnSale)
    {
        // Inactive objects are included so that the cards on the hidden tab are switched too.
        foreach (var card in packs.GetAllBelow<Button>(includeInactive: true))
            card.Interactable = isOnSale;
    }

    /// <summary>
    /// Only the payout's first exchange counts. The card's amount and the sum passed to
    /// purchasedSuccessful both come from here, so they agree.
    /// </summary>
    static int SizeOf(BaseTransaction pack) => (int)pack.payout.GetExchange(0).amount;
}
