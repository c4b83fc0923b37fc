namespace Orvane;

/// <summary>The consumer's side of an operation that ends later. It is settled once and never changes after.</summary>
public class Deferred
{
    internal Deferred() { }

    public bool isDone { get; private set; }

    public bool isFulfilled => isDone && error is null;

    /// <summary>Why the operation was rejected; null while it runs and after a success.</summary>
    public Exception? error { get; private set; }

    public int currentStep { get; private set; }

    public int totalSteps { get; private set; }

    internal void Settle(Exception? reason)
    {
        if (!isDone)
            (isDone, error) = (true, reason);
    }

    internal void Progress(int step, int total)
    {
        if (!isDone)
            (currentStep, totalSteps) = (step, total);
    }
}

/// <summary>A <see cref="Deferred"/> that yields a value.</summary>
public sealed class Deferred<T> : Deferred
{
    internal Deferred() { }

    /// <summary>The value once fulfilled; the type's default otherwise.</summary>
    public T? result { get; private set; }

    internal void Fulfil(T value)
    {
        if (isDone)
            return;

        result = value;
        Settle(null);
    }
}
