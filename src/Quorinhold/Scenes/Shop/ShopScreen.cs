/*
 * Builds the shop page with its five shelves, along with the purchase popup and the notice for too
 * little currency. The constructor makes the tabs and the shelf area, fills them through AddShelf,
 * and exposes the shelf contents and their toggle groups to the code that stocks them. The page
 * opens when the toolbar signal carries 0, which is also what Open sends. The notice and the strip
 * below the shelves lead on to the gem packs.
 */
using Quorinhold.App.Menu;
using Quorinhold.Hokm;
using Quorinhold.Meta.Shop;
using Quorinhold.Scenes.Kit;
using Quorinhold.Scenes.Stores;

namespace Quorinhold.Scenes.Shop;

/// <summary>The shop of cosmetics and boosters: five tabs, which systems stock when it is first shown.</summary>
sealed class ShopScreen
{
    const string Category = "Landing";

    /// <summary>Its value is the number of a toolbar button, and the shop's is 0.</summary>
    static readonly SignalId Toolbar = new(Category, "MainMenu");

    readonly ToggleGroup tabs;
    readonly SceneObject shelves;

    public ShopScreen(InputService input)
    {
        var page = new Page(Category, ShopItemsSystem.ViewName);
        page.Header("Shop/title").Wallet();
        tabs = page.Body.Tabs();
        shelves = page.Body.Area("Shelves");
        // AddShelf uses both the tabs and the shelf area, so those two fields must be set before
        // this first call.
        Avatars = AddShelf("Avatars", "Shop/avatars", ShopEntries.Height);
        Frames = AddShelf("Frames", "Shop/frames", ShopEntries.Height);
        CardBacks = AddShelf("CardBacks", "Shop/cardBacks", ShopEntries.TallHeight);
        Tables = AddShelf("Tables", "Shop/tables", ShopEntries.Height);
        Boosters = AddShelf("Boosters", "Shop/boosters", ShopEntries.TallHeight);
        AddPackOffer(page.Body);

        ToggleGroups = page.Root.Add(new ShopToggleGroups
        {
            AvatarToggleGroup = Avatars.Add<ToggleGroup>(),
            FrameToggleGroup = Frames.Add<ToggleGroup>(),
            BackCardToggleGroup = CardBacks.Add<ToggleGroup>(),
            BackgroundToggleGroup = Tables.Add<ToggleGroup>(),
            ItemsToggleGroup = Boosters.Add<ToggleGroup>(),
        });
        // Other toolbar buttons send their own numbers through the same signal, so a value other
        // than 0 is ignored.
        Signals.Listen(Toolbar, signal =>
        {
            if (signal.Value is 0)
                page.Show();
        }, page.Root);

        BuyPopup.Build(input);
        BuildNotice(input);
    }

    public SceneObject Avatars { get; }

    public SceneObject Frames { get; }

    public SceneObject CardBacks { get; }

    public SceneObject Tables { get; }

    public SceneObject Boosters { get; }

    public ShopToggleGroups ToggleGroups { get; }

    /// <summary>
    /// Goes through the toolbar signal instead of showing the page directly, so it needs no
    /// ShopScreen instance, and whatever else listens to the toolbar hears it too.
    /// </summary>
    public static void Open() => Signals.Send(Toolbar, 0);

    static void AddPackOffer(SceneObject body)
    {
        var offer = body.Tappable("GemPacks", PackShop.OpenGems).AsStrip(160, Surface.Featured);
        offer.Swell = 0.015f;
        offer.Picture("art/packs/gem3", 130);
        var texts = offer.Column(0).Growing();
        texts.Text("Shop/moreGems", TextStyle.Heading).OneLine().Wide(0).Aligned(Anchor.Left);
        var note = texts.Box("Note").Sized(0, 52);
        var inDollars = Note("Shop/inDollars");
        // The two notes lie on top of each other in one box, so the dollar text starts disabled
        // and ShopCurrencyView can switch between them.
        inDollars.Enabled = false;
        offer.Owner.Add(new ShopCurrencyView { IranText = Note("Shop/inTomans"), UsdText = inDollars });
        offer.Icon("forward");

        Label Note(string key) => note.Text(key, TextStyle.Small).OneLine().Stretched().Aligned(Anchor.Left);
    }

    static void BuildNotice(InputService input)
    {
        var notice = new Popup("Shop", "NotEnoughCurrency", "Shop/notEnoughTitle")
            .ShowOn(HokmSignals.Category, NotEnoughCurrencyView.Signal);
        notice.Root.Add<NotEnoughCurrencyView>();
        notice.Body.Picture("art/packs/gem2", 280);
        notice.Body.Text("Shop/notEnough");
        // Hides the notice, and the second handler opens the gem packs, so the notice does not
        // stay over them.
        notice.Body.Button("GetGems", "Shop/getGems", notice.Hide, icon: "plus").Wide(600).OnClick(PackShop.OpenGems);
        // The input service handles the press and Open is attached after it, so the shop page is
        // requested as well.
        notice.Body.Button("GoToShop", "Shop/goToShop", input.NotEnoughMoney_GoToShop, Tone.Quiet, "shop").Wide(600)
            .OnClick(Open);
    }

    /// <summary>
    /// Adds a scrolling grid of three columns and a tab that shows it. The result is the grid's
    /// content, where tiles and the toggle group go, not the scrolling list around it.
    /// </summary>
    SceneObject AddShelf(string name, string captionKey, float cellHeight)
    {
        var list = shelves.GridList(name, columns: 3, cellHeight);
        // Given the list itself, because its scroll position is what this component works on.
        list.Owner.Add(new GoToShopAfterNotEnoughCurrencyView { scrollRect = list });
        tabs.Tab($"{name}Tab", captionKey, list).Caption.FontSize = 36;
        return list.Content;
    }
}
