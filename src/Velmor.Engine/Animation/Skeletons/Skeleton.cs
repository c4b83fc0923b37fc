using System.Numerics;

namespace Velmor.Engine;

/// <summary>An animated figure. Its bones are objects below its own, each with a picture or none.</summary>
public sealed class Skeleton(SkeletonData data) : Component
{
    readonly Dictionary<string, SceneObject> bones = [];

    public SkeletonData Data => data;

    public SkeletonTrack Track { get; } = new(data);

    /// <exception cref="AssetException">The asset is missing or damaged.</exception>
    public static Skeleton Load(string address) => new(Assets.LoadJson<SkeletonData>(address));

    /// <summary>The object of a bone, to attach things to. It exists once the component is created.</summary>
    public SceneObject Bone(string name) => bones[name];

    /// <summary>Shows the setup pose until the next update of a clip on the track.</summary>
    public void SetToSetupPose() => Show(static _ => BonePose.Setup);

    /// <summary>Moves the track on and shows its pose at once.</summary>
    public void Advance(float seconds)
    {
        Track.Advance(seconds);
        if (Track.Current is not null)
            Show(Track.Sample);
    }

    protected override void OnCreate()
    {
        foreach (var setup in data.Bones)
        {
            var bone = bones[setup.Name] = (setup.Parent is null ? Owner : bones[setup.Parent]).Child(setup.Name);
            var sprite = setup.Sprite is null ? null : Sprite.Load(setup.Sprite);
            if (sprite is not null)
                bone.Add(new Image { Sprite = sprite });
            bone.Size = Pair(setup.Size) ?? sprite?.Size ?? Vector2.Zero;
        }

        Show(Track.Sample);
    }

    protected override void OnUpdate() => Advance(Clock.Delta);

    static Vector2? Pair(float[]? pair) => pair is null ? null : new Vector2(pair);

    void Show(Func<string, BonePose> poseOf)
    {
        foreach (var setup in data.Bones)
        {
            if (!bones.TryGetValue(setup.Name, out var bone))
                continue;

            var pose = poseOf(setup.Name);
            bone.Position = (Pair(setup.Position) ?? Vector2.Zero) + pose.Offset;
            bone.Rotation = setup.Rotation + pose.Rotation;
            bone.Scale = (Pair(setup.Scale) ?? Vector2.One) * pose.Scale;
            bone.Opacity = setup.Opacity * pose.Opacity;
        }
    }
}
