namespace Velmor.Engine;

/// <summary>What the player is to be told of the host's own server, as far as it concerns them.</summary>
public enum ServerCondition
{
    /// <summary>It started, or failed for a reason that is only logged.</summary>
    Usual,

    /// <summary>Its database could not be read, at the start or later: it was kept aside, and a new one begun.</summary>
    SetAside,

    /// <summary>It could not start, because the disk of the data folder is full.</summary>
    DiskFull,
}
