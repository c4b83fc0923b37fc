using System.Numerics;

namespace Velmor.Engine;

/// <summary>
/// One bone's part in a clip. Each channel is a list of [seconds, value] in time order, eased from key to key.
/// Position and rotation add to the setup pose; scale and opacity multiply it.
/// </summary>
public sealed record BoneKeys(
    float[][]? X = null,
    float[][]? Y = null,
    float[][]? Rotation = null,
    float[][]? ScaleX = null,
    float[][]? ScaleY = null,
    float[][]? Opacity = null)
{
    internal float Duration =>
        new[] { X, Y, Rotation, ScaleX, ScaleY, Opacity }.Max(keys => keys is [.., var last] ? last[0] : 0);

    internal BonePose Sample(float time) => new(
        new Vector2(Sample(X, time, 0), Sample(Y, time, 0)),
        Sample(Rotation, time, 0),
        new Vector2(Sample(ScaleX, time, 1), Sample(ScaleY, time, 1)),
        Sample(Opacity, time, 1));

    static float Sample(float[][]? keys, float time, float neutral)
    {
        if (keys is null or [])
            return neutral;

        var next = 0;
        while (next < keys.Length && keys[next][0] <= time)
            next++;
        if (next == 0)
            return keys[0][1];
        if (next == keys.Length)
            return keys[^1][1];

        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from[1], to[1], Ease.InOutSine.Evaluate((time - from[0]) / (to[0] - from[0])));
    }
}

/// <summary>How far a bone is from its setup pose.</summary>
readonly record struct BonePose(Vector2 Offset, float Rotation, Vector2 Scale, float Opacity)
{
    public static BonePose Setup { get; } = new(Vector2.Zero, 0, Vector2.One, 1);

    public BonePose Blend(BonePose other, float share) => new(
        Vector2.Lerp(Offset, other.Offset, share),
        float.Lerp(Rotation, other.Rotation, share),
        Vector2.Lerp(Scale, other.Scale, share),
        float.Lerp(Opacity, other.Opacity, share));
}
