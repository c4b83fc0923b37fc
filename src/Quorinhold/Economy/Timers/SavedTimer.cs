namespace Quorinhold.Economy;

/// <summary>
/// What the save service keeps of one timer, from which a later run rebuilds it. Times are Unix seconds.
/// </summary>
sealed class SavedTimer(string timerId)
{
    const float DurationTolerance = 0.1f;

    readonly string startKey = $"{timerId} TimeService_StartTime";
    readonly string pauseKey = $"{timerId} TimeService_PauseTime";
    readonly string directionKey = $"{timerId} TimeService_IsAscending";
    readonly string durationKey = $"{timerId} TimeService_Duration";

    public bool Exists => Store.HasKey(startKey);

    public long Start
    {
        get => Store.GetLong(startKey);
        set
        {
            if (!Exists || Start != value)
                Store.SetLong(startKey, value);
        }
    }

    public float Duration
    {
        get => Store.GetFloat(durationKey, 0);
        set
        {
            if (!Store.HasKey(durationKey) || DiffersFrom(value))
                Store.SetFloat(durationKey, value);
        }
    }

    public bool IsAscending
    {
        get => Store.GetInt(directionKey, 0) == 1;
        set => Store.SetInt(directionKey, value ? 1 : 0);
    }

    /// <summary>Null while the timer runs.</summary>
    public long? PausedAt
    {
        get => Store.HasKey(pauseKey) ? Store.GetLong(pauseKey) : null;
        set
        {
            if (value is { } moment)
                Store.SetLong(pauseKey, moment);
            else
                Store.DeleteKey(pauseKey);
        }
    }

    /// <summary>The whole seconds since the pause began; none when the clock was set back.</summary>
    public long SecondsPaused => Math.Max(0, Clock.UnixSeconds - PausedAt ?? 0);

    static IZYVSaveService Store => ZYVService.PlayerPrefs;

    public bool DiffersFrom(float duration) => Math.Abs(Duration - duration) > DurationTolerance;

    public void Delete() => Array.ForEach([startKey, pauseKey, directionKey, durationKey], Store.DeleteKey);
}
