namespace Orvane;

/// <summary>
/// The producer's side of a <see cref="Deferred"/>. The first outcome counts. The default value is the empty
/// completer, which nobody listens to.
/// </summary>
public readonly struct Completer
{
    readonly Deferred? _deferred;

    Completer(Deferred deferred) => _deferred = deferred;

    public static Completer Create(out Deferred deferred) => new(deferred = new Deferred());

    public static Completer<T> Create<T>(out Deferred<T> deferred) => new(deferred = new Deferred<T>());

    public void Resolve() => _deferred?.Settle(null);

    public void Reject(Exception error) => _deferred?.Settle(error);

    /// <summary>Resolves when the work returns and rejects with whatever it throws.</summary>
    public void SettleWith(Action work)
    {
        try
        {
            work();
            Resolve();
        }
        catch (Exception error)
        {
            Reject(error);
        }
    }
}

/// <summary>A <see cref="Completer"/> of a value.</summary>
public readonly struct Completer<T>
{
    readonly Deferred<T>? _deferred;

    internal Completer(Deferred<T> deferred) => _deferred = deferred;

    public void Resolve(T result) => _deferred?.Fulfil(result);

    public void Reject(Exception error) => _deferred?.Settle(error);

    public void SetProgression(int step, int total) => _deferred?.Progress(step, total);

    /// <summary>Resolves with the work's result and rejects with whatever it throws.</summary>
    public void SettleWith(Func<T> work)
    {
        try
        {
            Resolve(work());
        }
        catch (Exception error)
        {
            Reject(error);
        }
    }
}
