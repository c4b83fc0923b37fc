using Quorinhold.App.Utilities;

namespace Quorinhold.Economy;

/// <summary>Flies coins to a counter, which counts up by one step as each player of the sequencer ends.</summary>
public sealed class CoinMover : CurrencyMoverBase
{
    /// <summary>One player per coin, and a last one that flies nowhere.</summary>
    public required FeedbackSequencer sequencer { get; init; }

    public required IReadOnlyList<MoverIcon> currencyData { get; init; }

    /// <summary>Shows the amount gained.</summary>
    public required Label currnecyText { get; init; }

    protected override IEnumerable<FeedbackPlayer> Flyers => sequencer.Players.SkipLast(1);

    public override void ShowCurrencyAnimation(
        int amount, long finalAmount, Action? onComplete = null, Action<float>? onProgress = null)
    {
        currnecyText.Text = $"+{VelmorUtility.AbbreviateNumber(amount)}";
        foreach (var icon in currencyData)
            icon.PutBack();

        var (start, steps) = (finalAmount - amount, (float)sequencer.Players.Count);
        foreach (var (index, player) in sequencer.Players.Index())
        {
            player.Stop();
            player.Completed = () => OnEachStep(index / steps * amount + start, onProgress);
        }

        sequencer.Play();
        Finish().Forget();

        async Task Finish()
        {
            await Wait.Until(() => !sequencer.IsPlaying && !sequencer.Players.Exists(p => p.IsPlaying), Lifetime);
            await Wait.NextFrame(Lifetime);
            OnProgressFinished(finalAmount, onComplete);
        }
    }
}
