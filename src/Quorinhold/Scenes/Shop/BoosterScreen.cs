/*
 * Builds the page where a player picks boosters before an online match, together with one offer
 * popup per booster. Build creates the offers first, then the match strip and the booster rows,
 * and hands the rows to a BoosterView. A row's switch goes to the input service, and its get
 * button opens the matching offer. In an offer, the player can watch an ad or pay gems, and both
 * presses end in the BeforeGameView that the offer was given.
 */
using Quorinhold.App.Registry;
using Quorinhold.Hokm;
using Quorinhold.Hokm.Input;
using Quorinhold.Meta.Boosters;
using Quorinhold.Monetization.Ads;
using Quorinhold.Monetization.Ads.Overlays;
using Quorinhold.Scenes.Hokm;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Shop;

/// <summary>The choice of boosters between an online map and the search for players, and the two offers.</summary>
static class BoosterScreen
{
    public static void Build(HokmInputService input)
    {
        var page = new Page(HokmScreens.Category, "SelectBooster", HokmScreens.Backdrop).ShowOn("ShowSelectBooster");
        page.Header("Boosters/title").GemPurse();
        page.Root.Add<SelectBoosterView>();

        // Hours bought in the shop on the way count when the player comes back from it.
        page.View.Showing += () => Contexts.sharedInstance.core.CreateEntity().isShowSelectBoosterView = true;
        Signals.Listen((HokmSignals.Category, "Back"), _ => Navigation.CloseTopPopup(), page.Root);

        // The name is built into object names and the picture path: "Xp" gives "XpBooster",
        // "GetXp", "UseXp" and "XpOffer". Renaming a kind therefore renames these too.
        Kind xp = new("Xp", "Boosters/xp"), trophy = new("Trophy", "Boosters/trophy");
        // Offers are built before the rows because a row needs its offer's Show method for the get
        // button.
        var xpOffer = Offer(xp, labels => new BeforeGameXpView(labels));
        var trophyOffer = Offer(trophy, labels => new BeforeGameTrophyView(labels));
        AddMatch(page);
        page.Body.Text("Boosters/prompt", TextStyle.Heading with { Size = 46 }).Tall(110);
        page.Root.Add(new BoosterView
        {
            Xp = AddRow(page.Body, xp, input.OnClickXPBooster, xpOffer),
            Trophy = AddRow(page.Body, trophy, input.OnClickTrophyBooster, trophyOffer),
        });
        page.Body.Spacer();
        page.Body.Button("StartOnline", "Boosters/play", input.OnClickPlayOnline, icon: "play").Sized(620, 150);
    }

    /// <summary>The map of the match, and its entry fee, which the search will take.</summary>
    static void AddMatch(Page page)
    {
        var row = page.Body.Row(16).Named("Match").Sized(0, 110).On(Surface.Well).Padded(32, 0);
        var name = row.Value("", TextStyle.Title with { Size = 50 }).Named("MapName").OneLine().Aligned(Anchor.Left)
            .Growing();
        row.Text("Hokm/entry", TextStyle.Small with { Size = 38 }).OneLine();
        var price = row.Amount("art/currency/gem", "", TextStyle.Number with { Size = 48 }).Named("MapPrice").Label;
        // Online map ids follow the offline ones, while their text keys start at 1. If MapCount
        // were 4, id 4 would read "Hokm/OnlineMap1" and id 6 "Hokm/OnlineMap3".
        var view = row.Add(new BoosterMatchView
        {
            MapName = name, Price = price, NameOf = id => Locales.Text($"Hokm/OnlineMap{id - OfflineSetupScreen.MapCount + 1}"),
        });
        // Redrawn at each showing, because the page is built once and the chosen map can differ
        // between visits.
        page.View.Showing += view.Redraw;
    }

    /// <summary>
    /// Lays out one booster as a picture beside its title, hint and controls. The returned
    /// BoosterRow carries the parts whose state changes, so that BoosterView can update them
    /// without searching the page.
    /// </summary>
    static BoosterRow AddRow(SceneObject body, Kind kind, Action toggleSelection, Popup offer)
    {
        var card = body.Box($"{kind.Name}Booster").AsStrip(540).Padded(new Insets(24, 0, 36, 8));
        var stage = card.Box("Stage").Sized(380);
        stage.Picture("art/ui/glow", 440).Tinted(Palette.Turquoise.WithAlpha(0.55f));
        stage.Picture(kind.Picture, 360);
        var timed = stage.Icon("clock", 84).Named("Timed").Tinted(Palette.Saffron).At(Anchor.TopLeft, 8, -10);

        var side = card.Column(14).Growing();
        side.Text(kind.Key, TextStyle.Title with { Size = 58 }).OneLine().Wide(0).Aligned(Anchor.Left);
        side.Text($"{kind.Key}Hint", TextStyle.Small with { Size = 38 }).Wide(0).Aligned(Anchor.Left);
        var controls = side.Row().Sized(0, 150);

        var holder = controls.Box("Units").Sized(220, 96).On(Surface.Pill);
        var units = holder.Value("", TextStyle.Number with { Size = 56 }).Named("Count").OneLine().Stretched();
        // The check mark takes the count's place inside the same pill, so the row keeps its width.
        holder.Icon("check", 60).Tinted(Palette.Saffron).InPlaceOf(units);
        var buy = controls.Button($"Get{kind.Name}", "Boosters/get", offer.Show, Tone.Secondary, "plus")
            .Sized(310, 120);
        controls.Spacer();
        var toggle = controls.Switch($"Use{kind.Name}").OnClick(toggleSelection);
        return new BoosterRow(units, holder, toggle, timed, buy.Owner);
    }

    /// <summary>
    /// Builds the popup with an ad card and a gem card. The view comes from a factory because it
    /// needs labels that exist only once both cards are made, and because its type differs between
    /// boosters.
    /// </summary>
    static Popup Offer(Kind kind, Func<OfferLabels, BeforeGameView> newView)
    {
        var popup = new Popup("Shop", $"{kind.Name}Offer", kind.Key, width: 940);
        popup.Body.Text($"{kind.Key}Hint");
        var choices = popup.Body.Row(28).Wide(0);

        var (adCard, adUnits) = Choice(Surface.Card);
        var watch = adCard.Button("WatchAd", "Boosters/free", tone: Tone.Secondary, icon: "video").Wide(0);
        var (gemCard, gemUnits) = Choice(Surface.Featured);
        var buy = gemCard.Button("BuyForGems", null).Wide(0);
        var currency = buy.Picture(null, 72);
        // The currency picture is added after the button has its caption, so it is moved to the
        // front to stand before the price.
        currency.Owner.SiblingIndex = 0;

        var view = popup.Root.Add(newView(new OfferLabels(adUnits, gemUnits, buy.Caption, currency)));
        // Both handlers are attached: the notice about a missing ad does not keep the press from
        // reaching the view.
        watch.OnClick(ExplainMissingAd).OnClick(view.ClickOnAd);
        buy.OnClick(view.onClickBuy);
        popup.Back = view.Back;
        return popup;

        (SceneObject Card, Label Units) Choice(PanelStyle surface)
        {
            var card = choices.Column(12).Growing().On(surface).Padded(new Insets(28, 28, 28, 36));
            card.Picture(kind.Picture, 240);
            // The units label starts empty and is returned with its card, so the view can fill in
            // the amount.
            return (card, card.Value("", TextStyle.Number with { Size = 68 }).Named("Units").OneLine());
        }
    }

    /// <summary>
    /// A missing ad controller yields null, which differs from true, so it counts as not ready just
    /// as false does. The notice is skipped if NoVideoView has no instance.
    /// </summary>
    static void ExplainMissingAd()
    {
        if (VelmorApp.Services.Get<IAdController>()?.isRewardedChainReady() != true)
            NoVideoView.Instance?.Show();
    }

    /// <param name="Key">The booster's name; with "Hint" appended, what it does.</param>
    sealed record Kind(string Name, string Key)
    {
        /// <summary>
        /// The name goes into the path unchanged, so "Trophy" gives "art/boosters/booster_Trophy"
        /// and its case matters.
        /// </summary>
        public string Picture => $"art/boosters/booster_{Name}";
    }
}
