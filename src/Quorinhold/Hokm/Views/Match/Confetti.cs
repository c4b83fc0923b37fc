/*
 * Runs a routine on each activation that throws the bursts, BurstInterval apart. Every piece is a
 * child panel with its own tween, which destroys it on completion. Deactivation destroys the
 * children, pieces in flight included.
 */
using System.Numerics;

namespace Quorinhold.Hokm.Views.Match;

/// <summary>Throws coloured paper up from its object each time that is activated.</summary>
sealed class Confetti : Component
{
    const float FlightSeconds = 2.6f;
    const float Sink = 140;

    public required IReadOnlyList<Color> Colors { get; init; }

    public int Pieces { get; init; } = 40;

    public int Bursts { get; init; } = 1;

    public float BurstInterval { get; init; } = 0.7f;

    protected override void OnEnable() => StartRoutine(Throw());

    protected override void OnDisable() => Owner.DestroyChildren();

    IEnumerable<Task?> Throw()
    {
        for (var burst = 0; burst < Bursts; burst++)
        {
            var origin = new Vector2(burst == 0 ? 0 : Chance.Range(-320f, 320f), 0);
            for (var i = 0; i < Pieces; i++)
                ThrowPiece(origin);
            yield return Wait.Seconds(BurstInterval);
        }
    }

    void ThrowPiece(Vector2 origin)
    {
        var piece = new SceneObject("Piece", Owner) { Size = new Vector2(18, 30), Position = origin };
        piece.Add(new Panel { Style = new PanelStyle(Chance.Pick(Colors)) });
        var (sine, cosine) = MathF.SinCos(Chance.Range(0, MathF.Tau));
        // Positive y points down, so taking 0.5 off the sine tilts the random direction upwards.
        var reach = new Vector2(cosine, sine - 0.5f) * Chance.Range(120f, 520f);
        var spin = Chance.Range(-500f, 500f);
        Tweens.Value(0, FlightSeconds, FlightSeconds, time =>
        {
            // The tween's value is the elapsed seconds. The throw is nearly spent after 1 s (1 −
            // e^−4 ≈ 0.98), while the sinking grows with the square: 140 after 1 s, about 946
            // after 2.6 s.
            piece.Position = origin + reach * (1 - MathF.Exp(-4 * time)) + new Vector2(0, Sink * time * time);
            (piece.Rotation, piece.Scale) = (spin * time, new Vector2(1, MathF.Cos(spin * time / 40)));
            // Stays opaque until the last half second, then fades to 0.
            piece.Opacity = Math.Min(1, 2 * (FlightSeconds - time));
        }).SetEase(Ease.Linear).SetTarget(piece).OnComplete(piece.Destroy);
    }
}
