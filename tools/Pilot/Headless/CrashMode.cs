namespace Quorinhold.Pilot.Headless;

/// <summary>How harshly <see cref="HeadlessGame.Crash"/> ends the game.</summary>
public enum CrashMode
{
    /// <summary>Every save write asked for reaches the disk first; the embedded server runs on.</summary>
    Soft,

    /// <summary>
    /// As a kill of the game's process between two frames, with the server elsewhere: the writes of the last frame
    /// are lost, but for those of files that the disk may take before the first of them, and that one is left just
    /// begun. A request that has left reaches the server.
    /// </summary>
    Hard,

    /// <summary>
    /// As <see cref="Hard"/>, and the embedded server dies with the game: it keeps what its database had committed
    /// and its files as they stood, but nothing of an orderly stop, and it starts again with the next start.
    /// </summary>
    HardWithServer,
}
