using System.Globalization;
using Orvane;
using Quorinhold.App.Utilities;

namespace Quorinhold.Economy;

/// <summary>Follows the balance of one currency, from the moment the economy is ready.</summary>
abstract class CurrencyView : Component, IAnyZYVCurrencyBalanceChangedListener, IAnyOrvaneInitializedListener
{
    public required string currencyName { get; init; }

    /// <summary>By default, the label on the view's own object.</summary>
    public Label text { get => field ??= Owner.Require<Label>(); init; }

    static FoundationContext Foundation => Contexts.sharedInstance.foundation;

    public void OnAnyZYVCurrencyBalanceChanged(
        FoundationEntity entity, Currency currency, long prevBalance, long currentBalance)
    {
        if (currency.key == currencyName)
            OnCurrencyBalanceChanged(prevBalance, currentBalance);
    }

    public void OnAnyOrvaneInitialized(FoundationEntity entity) => ShowBalance();

    protected abstract void OnCurrencyBalanceChanged(long prevBalance, long currentBalance);

    protected abstract void OnCurrencyInit(long currentValue);

    protected override void OnCreate()
    {
        Foundation.GetUniqueAny().AddAnyZYVCurrencyBalanceChangedListener(this);
        Foundation.GetUniqueAny().AddAnyOrvaneInitializedListener(this);
        ShowBalance();
    }

    protected override void OnDestroy()
    {
        Foundation.GetUniqueAny().RemoveAnyZYVCurrencyBalanceChangedListener(this);
        Foundation.GetUniqueAny().RemoveAnyOrvaneInitializedListener(this);
    }

    // Until the tree has first run there is no entity, and the event that follows shows the balance.
    void ShowBalance()
    {
        if (Foundation.GetEntityWithZYVCurrency(currencyName) is { } mirror)
            OnCurrencyInit(mirror.zYVCurrency.value.quantity);
    }
}

/// <summary>Shows every change at once, abbreviating large balances.</summary>
class SimpleCurrencyView : CurrencyView
{
    protected virtual string Format(long balance) => NumberFormatter.FormatNumber((float)balance);

    protected override void OnCurrencyInit(long currentValue) => text.Text = Format(currentValue);

    protected override void OnCurrencyBalanceChanged(long prevBalance, long currentBalance) =>
        text.Text = Format(currentBalance);
}

/// <summary>The crossword's counter, where every single coin shows.</summary>
sealed class QuorinholdSimpleCurrencyView : SimpleCurrencyView
{
    protected override string Format(long balance) => balance.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// Shows a loss at once and counts a gain up as a mover's icons land. A gain with no flight is not shown.
/// </summary>
sealed class ProgressiveCurrencyView
    : CurrencyView, IAnyZYVCurrencyChangeStepListener, IAnyZYVCurrencyChangedFinishedListener
{
    static UiEntity Holder => Contexts.sharedInstance.ui.GetUniqueAny();

    public void OnAnyZYVCurrencyChangeStep(UiEntity entity, string currencyKey, float value)
    {
        if (currencyKey == currencyName)
            Show(value);
    }

    public void OnAnyZYVCurrencyChangedFinished(UiEntity entity, string currencyKey, long value) =>
        OnAnyZYVCurrencyChangeStep(entity, currencyKey, value);

    protected override void OnCurrencyInit(long currentValue) => Show(currentValue);

    protected override void OnCurrencyBalanceChanged(long prevBalance, long currentBalance)
    {
        if (currentBalance <= prevBalance)
            Show(currentBalance);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Holder.AddAnyZYVCurrencyChangedFinishedListener(this);
        Holder.AddAnyZYVCurrencyChangeStepListener(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Holder.RemoveAnyZYVCurrencyChangedFinishedListener(this);
        Holder.RemoveAnyZYVCurrencyChangeStepListener(this);
    }

    void Show(float balance) => text.Text = NumberFormatter.FormatNumber(balance);
}
