namespace Orvane;

/// <summary>A place that keeps one <see cref="OrvaneData"/> record.</summary>
public interface IDataPersistence
{
    /// <summary>Reports a <see cref="FileNotFoundException"/> when nothing is stored. Damaged data may throw.</summary>
    void Load(Action<OrvaneData>? onLoadCompleted, Action<Exception>? onLoadFailed);

    void Save(OrvaneData content, Action? onSaveCompleted, Action<Exception>? onSaveFailed);
}

public abstract class BaseDataPersistence(IDataSerializer serializer) : IDataPersistence
{
    public IDataSerializer serializer { get; } = serializer;

    public abstract void Load(Action<OrvaneData>? onLoadCompleted, Action<Exception>? onLoadFailed);

    public abstract void Save(OrvaneData content, Action? onSaveCompleted, Action<Exception>? onSaveFailed);

    /// <summary>Does the work and calls exactly one of the two callbacks.</summary>
    protected static void Attempt(Action work, Action? onCompleted, Action<Exception>? onFailed)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            onFailed?.Invoke(error);
            return;
        }

        onCompleted?.Invoke();
    }
}
