/*
 * Sells booster units just before a match, for gems or for an ad. The base class holds the whole
 * flow: a click picks an offer, and Take carries out its transaction, plays the sound and leaves
 * the screen. The two subclasses supply the booster and listen for its offers, redrawing whenever
 * one is replaced.
 */
using System.Globalization;
using Orvane;
using Quorinhold.App.Registry;
using Quorinhold.Economy;
using Quorinhold.Hokm;
using Quorinhold.Meta.Shop;
using Quorinhold.Monetization.Ads;

namespace Quorinhold.Meta.Boosters;

/// <summary>The widgets of a booster's two offers.</summary>
/// <param name="adItemValue">The units given for an ad.</param>
/// <param name="currencyItemValue">The units sold.</param>
/// <param name="currencyValue">Their price.</param>
sealed record OfferLabels(Label adItemValue, Label currencyItemValue, Label currencyValue, Image currencyIcon);

/// <summary>Offers units of a booster before a match, for gems or for watching an ad.</summary>
abstract class BeforeGameView(OfferLabels labels) : CoreView
{
    /// <summary>
    /// The subclasses build a new object at each read. That loses nothing, because a booster keeps
    /// its state in the Core context, and each read therefore sees the current offers.
    /// </summary>
    protected abstract Booster Booster { get; }

    public void onClickBuy()
    {
        if (Booster.OfferByGem is not { } offer)
            return;

        // The cost is checked before the purchase; if it can't be met, the signal is sent and this
        // screen is not told to go back.
        if (ZYVService.TransactionService.IsVirtualTransactionCostAvailable(offer))
            Take(offer);
        else
            HokmSignals.Send(NotEnoughCurrencyView.Signal);
    }

    /// <summary>Does nothing while no ad is ready.</summary>
    public void ClickOnAd()
    {
        // The units are given only from the callback, not on the click. It keeps the offer read at
        // the click, even if another replaces it while the ad runs.
        if (Booster.OfferByAd is { } offer && VelmorApp.Services.Get<IAdController>() is { } ads
                                           && ads.isRewardedChainReady())
            ads.ShowRewardedChain(() => Take(offer));
    }

    public void Back() => HokmSignals.Send("Back");

    protected void Redraw()
    {
        // The offers are drawn independently, and a missing one leaves its labels as they were.
        // The ad offer comes first because a missing gem offer ends the method.
        if (Booster.OfferByAd is { } byAd)
            labels.adItemValue.Text = UnitsOf(byAd);
        if (Booster.OfferByGem is not { } byGem)
            return;

        labels.currencyItemValue.Text = UnitsOf(byGem);
        labels.currencyValue.Text = byGem.Price.ToString(CultureInfo.InvariantCulture);
        // Only the first cost supplies the icon. The load is not awaited, so the texts can change
        // before the picture does.
        SetSprite(byGem.costs.GetExchange(0).tradableDefinition).Forget();
    }

    static string UnitsOf(VirtualTransaction offer) => Locales.Text("Boosters/units", offer.Units);

    async Task SetSprite(TradableDefinition definition) => labels.currencyIcon.Sprite =
        await definition.GetAsyncStaticProperty<Sprite>(ZYVConstant.StaticProperties.Image);

    /// <summary>
    /// Both offers end here: the ad's is a transaction too and goes through the same purchase call.
    /// </summary>
    void Take(VirtualTransaction offer)
    {
        ZYVService.TransactionService.PurchaseTransaction(offer);
        ShopSounds.Bought();
        Back();
    }
}

sealed class BeforeGameXpView(OfferLabels labels)
    : BeforeGameView(labels), IAnyBeforeGameXpBoosterByAdListener, IAnyBeforeGameXpBoosterByGemListener
{
    protected override Booster Booster => new XpBooster(Core);

    /// <summary>
    /// The value handed over is not used; Redraw reads both offers from the Core context.
    /// </summary>
    public void OnAnyBeforeGameXpBoosterByAd(CoreEntity entity, VirtualTransaction value) => Redraw();

    public void OnAnyBeforeGameXpBoosterByGem(CoreEntity entity, VirtualTransaction value) => Redraw();

    protected override void OnCreate()
    {
        Listeners.AddAnyBeforeGameXpBoosterByAdListener(this);
        Listeners.AddAnyBeforeGameXpBoosterByGemListener(this);
        // Offers set before the listeners were added raise no event here, so the first drawing is
        // done directly.
        Redraw();
    }
}

/// <summary>
/// Follows the same pattern as the experience view, with the trophy booster and its own two events,
/// so a change to how either view registers or redraws usually belongs in both.
/// </summary>
sealed class BeforeGameTrophyView(OfferLabels labels)
    : BeforeGameView(labels), IAnyBeforeGameTrophyBoosterByAdListener, IAnyBeforeGameTrophyBoosterByGemListener
{
    protected override Booster Booster => new TrophyBooster(Core);

    public void OnAnyBeforeGameTrophyBoosterByAd(CoreEntity entity, VirtualTransaction value) => Redraw();

    public void OnAnyBeforeGameTrophyBoosterByGem(CoreEntity entity, VirtualTransaction value) => Redraw();

    protected override void OnCreate()
    {
        Listeners.AddAnyBeforeGameTrophyBoosterByAdListener(this);
        Listeners.AddAnyBeforeGameTrophyBoosterByGemListener(this);
        Redraw();
    }
}
