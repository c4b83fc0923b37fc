using Quorinhold.Hokm;

namespace Quorinhold.Meta.Shop;

/// <summary>Asks for the notice that something costs too much, unless its own object is switched off.</summary>
sealed class NotEnoughCurrencyView : CoreView, IAnyShowNotEnoughCurrencyListener
{
    public const string Signal = "ShowNotEnoughCurrencyView";

    public void OnAnyShowNotEnoughCurrency(CoreEntity entity)
    {
        if (Owner.Active)
            HokmSignals.Send(Signal);
    }

    protected override void OnCreate() => Listeners.AddAnyShowNotEnoughCurrencyListener(this);
}

/// <summary>Scrolls a list of the shop back to its start when the player comes from that notice.</summary>
sealed class GoToShopAfterNotEnoughCurrencyView : CoreView, IAnyGoToShopAfterNotEnoughCurrencyListener
{
    public required ScrollView scrollRect { get; init; }

    public void OnAnyGoToShopAfterNotEnoughCurrency(CoreEntity entity) => resetScroll();

    public void resetScroll() => scrollRect.Offset = 0;

    protected override void OnCreate() => Listeners.AddAnyGoToShopAfterNotEnoughCurrencyListener(this);
}
