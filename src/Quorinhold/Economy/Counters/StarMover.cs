namespace Quorinhold.Economy;

/// <summary>Plays a result of some stars. The first player shows one star, the second two, and so on.</summary>
public sealed class StarMover : CurrencyMoverBase
{
    public required IReadOnlyList<FeedbackPlayer> stars { get; init; }

    public required IReadOnlyList<MoverIcon> starData { get; init; }

    protected override IEnumerable<FeedbackPlayer> Flyers => stars;

    public override void ShowCurrencyAnimation(
        int amount, long finalAmount, Action? onComplete = null, Action<float>? onProgress = null) =>
        ShowStar(amount, onComplete);

    /// <summary>No stars end at once; more than there are players show as the most.</summary>
    public void ShowStar(int starAmount, Action? onComplete = null)
    {
        foreach (var icon in starData)
            icon.PutBack();
        foreach (var player in stars)
            player.Completed = null;

        if (stars.Take(starAmount).LastOrDefault() is not { } chosen)
        {
            Finish();
            return;
        }

        chosen.Completed = Finish;
        chosen.Play();

        void Finish() => OnProgressFinished(Currency.quantity, onComplete);
    }
}
