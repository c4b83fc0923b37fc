/*
 * Keeps the shop's coin and gem balances and its currency text in step with the core context. Each
 * view registers a listener when it is created and redraws when called; the two balance views also
 * read the present value at once.
 */
using System.Globalization;

namespace Quorinhold.Meta.Shop;

sealed class CoinView : CoreView, IAnyCurrencyListener
{
    public required Label Text { get; init; }

    public void OnAnyCurrency(CoreEntity entity, int value) => Text.Text = value.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        Listeners.AddAnyCurrencyListener(this);
        // Shows a balance set before this view existed; without one, the label keeps its text
        // until the first change.
        if (Core.currencyEntity is { } balance)
            OnAnyCurrency(balance, balance.currency.value);
    }
}

sealed class GemView : CoreView, IAnyGemListener
{
    public required Label Text { get; init; }

    public void OnAnyGem(CoreEntity entity, int value) => Text.Text = value.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        Listeners.AddAnyGemListener(this);
        if (Core.gemEntity is { } balance)
            OnAnyGem(balance, balance.gem.value);
    }
}

/// <summary>Switches between the shop's text for Iran and its text in dollars, when the country is set.</summary>
sealed class ShopCurrencyView : CoreView, IAnyCountryListener
{
    public required Label IranText { get; init; }

    public required Label UsdText { get; init; }

    /// <summary>
    /// The match is exact and case-sensitive, so "iran" or an empty country shows the dollar text.
    /// </summary>
    public void OnAnyCountry(CoreEntity entity, string value) =>
        (IranText.Enabled, UsdText.Enabled) = (value == "Iran", value != "Iran");

    protected override void OnCreate() => Listeners.AddAnyCountryListener(this);
}
