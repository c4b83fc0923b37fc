namespace Orvane;

/// <summary>The life cycle that the SDK takes each of its managers through.</summary>
abstract class ManagerImplementation
{
    public Deferred Initialize(OrvaneInitOptions? options)
    {
        var completer = Completer.Create(out var deferred);
        try
        {
            InitializeData(completer, options);
        }
        catch (Exception error)
        {
            Uninitialize();
            completer.Reject(error);
        }

        return deferred;
    }

    protected abstract void InitializeData(Completer completer, OrvaneInitOptions? options);

    public abstract void Uninitialize();
}
