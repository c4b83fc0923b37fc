namespace Quorinhold.Economy;

/// <summary>Named timers that count up or down, and go on counting while the game is closed.</summary>
public interface IZYVTimeService
{
    /// <summary>Forgets the timer and what was saved of it. Its id is free again at once.</summary>
    void DestroyTimer(string timerId);

    /// <summary>
    /// A handle on the timer of that id. The duration and direction count only for a new timer: one that is running
    /// or was saved keeps its own.
    /// </summary>
    ZyvTimerBuilder GetTimer(string timerId, float duration = 0, bool isDescending = false);

    /// <summary>Whether the timer is running or was saved.</summary>
    bool HasTimer(string timerId);

    /// <summary>Gives the handle back for reuse. The timer keeps running.</summary>
    void Release(ZyvTimerBuilder objBuilder);
}
