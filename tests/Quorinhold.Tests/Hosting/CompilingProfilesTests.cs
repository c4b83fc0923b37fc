using Quorinhold.Hosting;
using Quorinhold.Scenes;

namespace Quorinhold.Tests.Hosting;

public sealed class CompilingProfilesTests : GameTest
{
    /// <summary>
    /// Each profile is on the disk as soon as the next begins, so that a run that is killed, as a player may kill it,
    /// still leaves the profiles of its launch and loading for the next.
    /// </summary>
    [Fact]
    public void TheLaunchAndTheLoadingEachLeaveAProfileAsTheMenuComes()
    {
        var folder = Directory.CreateTempSubdirectory("quorinhold-profiles-");
        CompilingProfiles.Record(folder.FullName, "run");
        CompilingProfiles.FollowScenes("run");

        Game.Start();
        Game.Until(() => Stage.IsLoaded(SceneNames.MainMenu));

        string[] written = ["run.profile", "run-loading.profile"];
        Assert.True(
            SpinWait.SpinUntil(
                () => written.All(name => File.Exists(Path.Combine(folder.FullName, name))), TimeSpan.FromSeconds(10)),
            $"The folder holds only {string.Join(", ", folder.EnumerateFiles().Select(file => file.Name))}.");
        Assert.False(File.Exists(Path.Combine(folder.FullName, "run-play.profile")));

        // No profile is begun without a name: the one of play is dropped, and the folder can go.
        System.Runtime.ProfileOptimization.StartProfile(null);
        folder.Delete(recursive: true);
    }
}
