namespace Velmor.Engine;

/// <summary>A bone in its setup pose. Pairs are [x, y]; a parent is listed before its children.</summary>
public sealed record BoneData(
    string Name,
    string? Parent = null,
    string? Sprite = null,
    float[]? Size = null,
    float[]? Position = null,
    float Rotation = 0,
    float[]? Scale = null,
    float Opacity = 1);

/// <summary>The bones and clips of a figure, shared by every skeleton built from them.</summary>
public sealed class SkeletonData
{
    readonly Dictionary<(string From, string To), float> mixes = [];

    public required IReadOnlyList<BoneData> Bones { get; init; }

    /// <summary>By clip name, then by bone name.</summary>
    public required IReadOnlyDictionary<string, IReadOnlyDictionary<string, BoneKeys>> Clips { get; init; }

    public SkeletonClip? FindClip(string name) => Clips.TryGetValue(name, out var bones) ? new(name, bones) : null;

    /// <summary>Sets for how many seconds one clip blends into another.</summary>
    public void SetMix(string from, string to, float seconds) => mixes[(from, to)] = seconds;

    public float GetMix(string from, string to) => mixes.GetValueOrDefault((from, to));
}

public sealed class SkeletonClip(string name, IReadOnlyDictionary<string, BoneKeys> bones)
{
    public string Name => name;

    public float Duration { get; } = bones.Values.Select(keys => keys.Duration).DefaultIfEmpty().Max();

    internal BonePose Sample(string bone, float time) =>
        bones.TryGetValue(bone, out var keys) ? keys.Sample(time) : BonePose.Setup;
}
