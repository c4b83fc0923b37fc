/*
 * Loads a two-bone skeleton from JSON and samples its lid while one clip blends into a queued,
 * looping one.
 */
namespace Velmor.Engine.Tests.Animation;

public sealed class SkeletonTests : EngineTest
{
    [Fact]
    public void AQueuedClipBlendsInAndLoops()
    {
        WriteContent("chest.json", """
            {
              "bones": [{ "name": "base" }, { "name": "lid", "parent": "base", "position": [0, 5] }],
              "clips": {
                "intro": { "lid": { "y": [[0, 100], [1, 100]] } },
                "idle": { "lid": { "rotation": [[0, 0], [1, 20], [2, 0]] } }
              }
            }
            """);
        var chest = new SceneObject("Chest").Add(Skeleton.Load("chest"));
        var lid = chest.Bone("lid");
        chest.Data.SetMix("intro", "idle", 0.4f);
        chest.Track.Set("intro");
        chest.Track.Enqueue("idle", loop: true);

        // Keys add to the lid's rest height of 5, so intro gives 105. The 0.4 second blend starts
        // at 0.6 and is half done at 0.8: (105 + 5) / 2 = 55. At 3.6 idle has run 3 seconds, one
        // into its second loop, where the rotation is 20.
        Run(0.5);
        Assert.Equal(105, lid.Position.Y);
        Run(0.3);
        Assert.Equal(55, lid.Position.Y, 5.0);
        Run(2.8);
        Assert.Equal(5, lid.Position.Y);
        Assert.Equal(20, lid.Rotation, 0.1);
    }
}
