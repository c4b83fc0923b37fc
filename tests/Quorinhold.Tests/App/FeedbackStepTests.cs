/*
 * Plays feedback steps on one scene object, holder, and checks their effect at chosen moments of
 * game time. Play puts a new player with the given steps on holder and starts it, and NewSkeleton
 * gives holder a skeleton whose two clips share one movement. Tests then step or wait and look at
 * the object, the view, the mixer or the animation track.
 */
using System.Numerics;
using Quorinhold.App.Audio;
using Quorinhold.App.Ui.Feedbacks;
using Velmor.Engine;

namespace Quorinhold.Tests.App;

public sealed class FeedbackStepTests : GameTest
{
    readonly SceneObject holder;

    public FeedbackStepTests() => holder = new SceneObject("Effect");

    [Fact]
    public void TheArcPeaksAtHalfItsDurationAndArrivesBeforeItsTimeIsUp()
    {
        var destination = new Vector2(400, 300);
        var player = Play(new ParabolaArcWhileMovingFeedback
        {
            Target = holder, Destination = destination, UseLocalSpace = true,
        });
        Game.Step(29);
        // At the peak y has gone to -3 while x is still within 2 of zero, so the arc comes before
        // nearly all of the way to (400, 300).
        Assert.Equal(-3, holder.Position.Y, 0.01);
        Assert.InRange(holder.Position.X, -2, 2);

        Game.Wait(0.6);
        Assert.Equal(destination, holder.Position);
        // The object is already at its destination, yet the step goes on until its full duration
        // has passed.
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void StoppingAShowHidesAndATypesSwitchSilencesThatTypeAlone()
    {
        var view = holder.Child("Popup").Add<View>();
        // The switch is static and covers the whole type. The hide step therefore does nothing and
        // the view stays visible, while the show step in the same player still works.
        HideUiViewFeedback.FeedbackTypeAuthorized = false;
        var player = Play(new ShowUiViewFeedback { container = view }, new HideUiViewFeedback { container = view });
        Assert.True(view.IsVisible);

        player.Stop();
        Assert.Equal(ViewState.Hidden, view.State);
    }

    [Fact]
    public void SoundStepsStartAndStopAGroup()
    {
        new SceneObject("Audio").Add<VelmorAudioService>();
        // AfterPrevious holds the stop back until the play step is over, which falls between 0.4
        // and 0.6 seconds. Without it both would start together.
        Play(
            new PlaySoundFeedback { audioName = "mus_menu" },
            new StopSoundFeedback { audioName = "mus_menu", AfterPrevious = true });
        Game.Wait(0.4);
        Assert.True(SoundMixer.Current.IsPlaying("mus_menu"));

        Game.Wait(0.2);
        Assert.False(SoundMixer.Current.IsPlaying("mus_menu"));
    }

    [Fact]
    public void PlayingTheCurrentClipAgainRewindsIt()
    {
        var skeleton = NewSkeleton();
        var player = Play(new PlayUISkeletonAnimationFeedback { skeletonGraphic = skeleton, animationName = "intro" });
        Game.Wait(0.5);
        var entry = skeleton.Track.Current!;
        player.Play();

        // Replaying keeps the same track entry and only sets it back. Time and bone position must
        // both be zero at once, with no frame run in between.
        Assert.Same(entry, skeleton.Track.Current);
        Assert.Equal((0, Vector2.Zero), (entry.TrackTime, skeleton.Bone("body").Position));
    }

    [Fact]
    public void AListSkipsUnknownClipsMixesItsPairsAndLoopsItsLast()
    {
        var skeleton = NewSkeleton();
        // The unknown clip is passed over, and of two mixes for the same pair the later one
        // counts. The clips run for 1 second, so a mix of 0.2 brings idle in at 0.8: intro is
        // current at 0.7 and idle at 0.9. A mix of 0.9 would have switched at 0.1.
        Play(new PlayUISkeletonAnimationListMixDurationFeedback
        {
            skeletonGraphic = skeleton,
            animationNames = ["missing", "intro", "idle"],
            animationMixes = [new("intro", "idle", 0.9f), new("intro", "idle", 0.2f)],
            loopLastAnimation = true,
        });
        Game.Wait(0.7);
        Assert.True(skeleton.Track.Current is { Clip.Name: "intro", Loop: false });

        Game.Wait(0.2);
        Assert.True(skeleton.Track.Current is { Clip.Name: "idle", Loop: true });
    }

    FeedbackPlayer Play(params ReadOnlySpan<Feedback> steps)
    {
        var player = holder.Add<FeedbackPlayer>().Add(steps);
        player.Play();
        return player;
    }

    Skeleton NewSkeleton()
    {
        var slide = new Dictionary<string, BoneKeys> { ["body"] = new(X: [[0, 0], [1, 100]]) };
        return holder.Add(new Skeleton(new SkeletonData
        {
            Bones = [new BoneData("body")],
            Clips = new Dictionary<string, IReadOnlyDictionary<string, BoneKeys>>
            {
                ["intro"] = slide,
                ["idle"] = slide,
            },
        }));
    }
}
