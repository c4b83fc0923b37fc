using System.Globalization;
using System.Numerics;
using Orvane;
using Quorinhold.Economy;

namespace Quorinhold.Meta.Rewards;

/// <summary>An icon with an amount.</summary>
abstract class PayoutRow : Component
{
    /// <summary>The row's visual part.</summary>
    public required SceneObject item { get; init; }

    public required Image image { get; init; }

    public required Label text { get; init; }

    public long amount { get; protected set; }

    /// <summary>What is paid, unless it is an item.</summary>
    public Currency? currency { get; set; }

    protected void Show(Sprite? icon, long paid, bool asCount)
    {
        (image.Sprite, amount) = (icon, paid);
        text.Text = (asCount ? "x  " : "") + paid.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A row of the reward popup.</summary>
class PayoutView : PayoutRow
{
    public required FeedbackPlayer showFeedback { get; init; }

    public required FeedbackPlayer claimFeedback { get; init; }

    public virtual void Init(Sprite? icon, long amount) => Show(icon, amount, asCount: true);

    public void PlayShow() => showFeedback.Play();

    public virtual void PlayClaim() => claimFeedback.Play();
}

/// <summary>A row that also sends its currency flying to the counter.</summary>
sealed class CoinPayoutView : PayoutView
{
    public override void PlayClaim()
    {
        base.PlayClaim();
        if (currency is not null)
            ZYVCurrencyViewManager.ShowCurrency(currency.key, amount, currency.quantity);
    }
}

/// <summary>A row that keeps its template's caption.</summary>
sealed class VipPayoutView : PayoutView
{
    public override void Init(Sprite? icon, long amount) => (image.Sprite, this.amount) = (icon, amount);
}

/// <summary>A row that loads its own icon, and writes a currency's amount as a bare number.</summary>
abstract class SelfLoadingPayoutRow : PayoutRow
{
    public virtual void Init(Sprite icon, long amount, Currency? currency)
    {
        Show(icon, amount, asCount: currency is null);
        this.currency = currency;
    }

    /// <summary>Fails, and leaves the row as it is, when the payout has no such picture.</summary>
    public async Task Init(ExchangeDefinition payout, string spriteKey)
    {
        var icon = await payout.GetExchangeAddressableProperty<Sprite>(spriteKey);
        Init(icon, payout.amount, payout.tradableDefinition as Currency);
    }
}

sealed class TooltipPayoutView : SelfLoadingPayoutRow;

sealed class FloatingRewardPayoutView : SelfLoadingPayoutRow
{
    public required FeedbackPlayer showFeedback { get; init; }

    public override void Init(Sprite icon, long amount, Currency? currency)
    {
        base.Init(icon, amount, currency);
        item.Scale = Vector2.Zero;
    }

    /// <summary>Plays the row, and then lets the counters of its currency catch up.</summary>
    public async Task PlayShow()
    {
        await showFeedback.PlayAsync();
        if (currency is not null)
            Contexts.sharedInstance.ui.CreateEntity().AddZYVCurrencyChangedFinished(currency.key, currency.quantity);
    }
}
