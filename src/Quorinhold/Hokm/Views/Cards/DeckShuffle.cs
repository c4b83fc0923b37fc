using System.Numerics;

namespace Quorinhold.Hokm.Views.Cards;

/// <summary>Splits the deck on this object into two halves and riffles them together again.</summary>
sealed class DeckShuffle : Component
{
    const float Spread = 150;
    const float Tilt = 12;

    /// <summary>The share of the time by which the top card lags behind the bottom one.</summary>
    const float Lag = 0.45f;

    public void Play(float seconds) => Tweens.Value(0, 1, seconds * 0.9f, Pose).SetEase(Ease.Linear).SetTarget(Owner);

    void Pose(float progress)
    {
        var cards = Owner.Require<CardsPile>().Cards;
        foreach (var (index, card) in cards.Index())
        {
            var opened = Math.Clamp(progress / 0.25f, 0, 1);
            var closed = Math.Clamp((progress - 0.35f - Lag * index / cards.Count) / (0.65f - Lag), 0, 1);
            var apart = (Ease.OutCubic.Evaluate(opened) - Ease.OutCubic.Evaluate(closed)) * (index % 2 == 0 ? -1 : 1);
            (card.Position, card.Rotation) = (new Vector2(apart * Spread, 0), apart * Tilt);
        }
    }
}
