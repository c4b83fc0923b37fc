using System.Runtime;

namespace Quorinhold.Hosting;

/// <summary>
/// The runtime's own record of the methods that a run compiled, kept in a folder: from the next start on, the runtime
/// compiles those of the last run on another core before the frame thread first calls them. A profile notes only so
/// many methods, and the launch alone, embedded server and all, fills one; so a run keeps three, each begun as the
/// one before ends, and their methods are compiled while the run waits: those of the launch up to the loading screen,
/// those of the loading up to the menu, then those of play.
/// </summary>
public static class CompilingProfiles
{
    /// <summary>Begins the launch's profile, <c>NAME.profile</c>. Whatever the runtime compiles from now on is noted.</summary>
    public static void Record(string folder, string name = "compiled")
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile($"{name}.profile");
    }

    /// <summary>
    /// Begins <c>NAME-loading.profile</c> once the first scene is built, and <c>NAME-play.profile</c> once the second
    /// is. Beginning a profile writes the one before, which takes tens of milliseconds, so that is done on another
    /// thread.
    /// </summary>
    public static void FollowScenes(string name = "compiled")
    {
        string[] phases = [$"{name}-loading.profile", $"{name}-play.profile"];
        var next = 0;
        var written = Task.CompletedTask;
        Stage.SceneLoaded += Begin;

        void Begin(Scene _)
        {
            var profile = phases[next++];
            if (next == phases.Length)
                Stage.SceneLoaded -= Begin;
            // In order, however busy the pool: a profile begun out of turn would note the wrong part of the run.
            written = written.ContinueWith(_ => ProfileOptimization.StartProfile(profile), TaskScheduler.Default);
        }
    }
}
