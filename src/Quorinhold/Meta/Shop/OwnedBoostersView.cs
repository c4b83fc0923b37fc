using Quorinhold.Meta.Boosters;
using Tag = Quorinhold.Economy.ZYVConstant.Tag;

namespace Quorinhold.Meta.Shop;

/// <summary>
/// How many units of a booster the player owns, under the booster that the buy popup offers, and a word once a
/// purchase of one has gone through.
/// </summary>
sealed class OwnedBoostersView
    : CoreView, IAnyItemDetailforBuyListener, IAnyBuyItemIsSuccessFullyListener, IAnyItemQuantityListener
{
    /// <summary>How long a confirmation waits for the bought units to arrive before it speaks of what is there.</summary>
    const double ArrivalSeconds = 0.5;

    Booster? shown;
    (int Units, double Since)? confirming;

    public required Label Owned { get; init; }

    /// <summary>Tells the player a finished text.</summary>
    public required Action<string> Confirm { get; init; }

    public void OnAnyItemDetailforBuy(CoreEntity entity, CardGameShopItemDetails value, bool wantToBuy)
    {
        shown = value.tag.Contains(Tag.Booster)
            ? Array.Find(Booster.Both(Core), booster => value.tag.Contains(booster.Tag))
            : null;
        confirming = null;
        Redraw();
    }

    public void OnAnyBuyItemIsSuccessFully(CoreEntity entity)
    {
        if (shown is not null)
            confirming = (shown.Units, Clock.RealTime);
    }

    public void OnAnyItemQuantity(CoreEntity entity, int value) => Redraw();

    protected override void OnCreate()
    {
        Listeners.AddAnyItemDetailforBuyListener(this);
        Listeners.AddAnyBuyItemIsSuccessFullyListener(this);
        Listeners.AddAnyItemQuantityListener(this);
        Redraw();
    }

    protected override void OnUpdate()
    {
        if (shown is null || confirming is not var (before, since)
                          || (shown.Units == before && Clock.RealTime - since < ArrivalSeconds))
            return;

        confirming = null;
        Redraw();
        var name = Locales.Text(shown is XpBooster ? "Boosters/xp" : "Boosters/trophy");
        Confirm(Locales.Text("Shop/boosterBought", name, shown.Units));
    }

    void Redraw()
    {
        Owned.Owner.Active = shown is not null;
        if (shown is not null)
            Owned.Text = Locales.Text("Shop/boosterOwned", shown.Units);
    }
}
