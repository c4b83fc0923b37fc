using Quorinhold.Hokm.Online;
using Quorinhold.Scenes.Kit;

namespace Quorinhold.Scenes.Hokm;

/// <summary>
/// A match that a pause or a kill cut off comes first when the game starts again: the card game opens by itself, to
/// offer the return within the minute or to tell that the match was given up, and nothing else that the game opens of
/// its own accord, such as the daily wheel, comes before the offer is answered or its minute is over.
/// </summary>
sealed class PendingReturn : Component
{
    public required Action OpenCardGame { get; init; }

    bool isDecided, isOpened, isAnswered;

    bool IsPending => !isDecided || (isOpened && !isAnswered && InterruptedMatch.IsRecent);

    /// <summary>The offer has gone from the screen, taken up or not.</summary>
    public void Answer() => isAnswered = true;

    protected override void OnCreate() => Interruptions.HoldWhile(this, () => IsPending);

    protected override void OnUpdate()
    {
        // Decided once, when the first page is up: later, a record stands for the match that is being played.
        if (isDecided || Navigation.CurrentPage is null)
            return;

        isDecided = true;
        if (!InterruptedMatch.IsOnRecord)
            return;

        isOpened = true;
        OpenCardGame();
    }
}
