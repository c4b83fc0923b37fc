namespace Velmor.Engine;

/// <summary>
/// A value for a static field that starts afresh with each run. Every mutable static of a game is one of these, so
/// that runs can follow each other in one process.
/// </summary>
public sealed class RunLocal<T>(Func<T> create)
{
    FrameLoop? run;
    bool isSet;
    T value = default!;

    /// <summary>A value that starts as the default of its type.</summary>
    public RunLocal() : this(static () => default!) { }

    public T Value
    {
        get
        {
            if (!isSet || run != FrameLoop.CurrentOrNull)
                Value = create();
            return value;
        }
        set => (this.value, run, isSet) = (value, FrameLoop.CurrentOrNull, true);
    }
}
