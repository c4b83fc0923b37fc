/*
 * Turns a share of time into a share of the way for each kind of movement. Evaluate settles both
 * ends first and then picks a curve; the Out and InOut forms of the sine, power and back curves
 * are derived from their In form. Results can leave the range 0 to 1, so callers must not rely on
 * it.
 */
namespace Velmor.Engine;

/// <summary>How a movement gathers and loses speed.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InBack, OutBack, InOutBack,
    OutElastic,
    OutBounce,

    /// <summary>Goes to the end value and returns to the start.</summary>
    ThereAndBack,

    /// <summary>Swings about the start value, ever less, and settles on it.</summary>
    Wobble,
}

public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves swing out: InBack falls to about -0.1 near t = 0.42.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered after share <paramref name="t"/> (0 to 1) of the time.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t <= 0)
            return 0;
        // The exact end value, free of rounding; these two end where they began.
        if (t >= 1)
            return ease is Ease.ThereAndBack or Ease.Wobble ? 0 : 1;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutSine => Out(Ease.InSine, t),
            Ease.OutQuad => Out(Ease.InQuad, t),
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.OutBack => Out(Ease.InBack, t),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InOutBack => InOut(Ease.InBack, t),
            Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * MathF.Tau / 3),
            Ease.OutBounce => Bounce(t),
            Ease.ThereAndBack => MathF.Sin(t * MathF.PI),
            Ease.Wobble => MathF.Sin(t * 3 * MathF.Tau) * (1 - t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };
    }

    /// <summary>
    /// The In curve turned round in time and value: OutQuad at 0.25 is 1 - 0.75² = 0.4375.
    /// </summary>
    static float Out(Ease easeIn, float t) => 1 - easeIn.Evaluate(1 - t);

    /// <summary>
    /// Two half-size copies that meet at 0.5: InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    static float InOut(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.Evaluate(2 * t) / 2 : 1 - easeIn.Evaluate(2 - 2 * t) / 2;

    static float Bounce(float t)
    {
        // Four parabolas, each meeting the next at height 1. At t = 0.5, x is 1.375 and the result
        // 0.125² + 0.75 = 0.765625.
        var x = t * 2.75f;
        var (middle, low) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - middle) * (x - middle) + low;
    }
}
