using Quorinhold.Pilot.Headless;

namespace Quorinhold.Tests.Economy;

/// <summary>
/// Ends the game without saving at frames over the first second of a step, each time from where the last end left
/// it, and checks that the next start finds what was there before the step or what the step gives.
/// </summary>
public abstract class KillSweep(HeadlessOptions options) : GameTest(options)
{
    /// <summary>
    /// The frames run after the step's trigger: the first three, while an answer of the server is still to be taken
    /// in, and then every 50 ms up to a second.
    /// </summary>
    static readonly int[] KillFrames = [0, 1, 2, .. Enumerable.Range(1, 20).Select(step => 3 * step)];

    /// <summary>How the game ends: by default as a kill of its process, which takes the embedded server too.</summary>
    protected virtual CrashMode Ending => CrashMode.HardWithServer;

    /// <param name="gives">What the step gives, from what was there before; by default, what it has just made.</param>
    /// <param name="reopen">Brings the game, after the start that follows the end, to where it can be observed.</param>
    /// <param name="checkedAs">Told what was found after each end.</param>
    /// <param name="start">Starts the game; by default as a new player.</param>
    protected void Sweep<T>(
        bool serverDown,
        Action ready,
        Func<T> observe,
        Action trigger,
        Action reopen,
        Func<T, T>? gives = null,
        Action<T>? checkedAs = null,
        Action? start = null)
    {
        (start ?? (() => Game.Start()))();
        foreach (var frames in KillFrames)
        {
            ready();
            var before = observe();
            if (serverDown)
                Game.Server!.Stop();
            trigger();
            var after = gives is null ? observe() : gives(before);
            Assert.NotEqual(before, after);
            Game.Step(frames);

            Game.Crash(mode: Ending);
            Game.Server!.Start();
            reopen();
            var found = observe();
            Assert.True(
                Equals(found, before) || Equals(found, after),
                $"Ended {frames} frames after the step: {found}, neither {before} nor {after}.");

            // Once more, for what a second start might still pay.
            Game.Restart();
            reopen();
            Assert.Equal(found, observe());
            checkedAs?.Invoke(found);
        }
    }
}
