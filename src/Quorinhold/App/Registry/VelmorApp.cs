namespace Quorinhold.App.Registry;

static class VelmorApp
{
    static readonly RunLocal<ServiceRegistry> Registry = new(static () => new());

    /// <summary>The app-wide services, which register themselves when they are created.</summary>
    public static ServiceRegistry Services => Registry.Value;
}

/// <summary>Maps an interface to the one object that serves it. A destroyed service counts as absent.</summary>
sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = [];

    /// <summary>The interfaces that are served now.</summary>
    public IEnumerable<Type> Interfaces => services.Where(entry => entry.Value.IsAlive()).Select(entry => entry.Key);

    /// <exception cref="InvalidOperationException">The interface is served already; that service stays.</exception>
    public void Register<T>(T service) where T : class
    {
        if (!RegisterIfFree(service))
            throw new InvalidOperationException($"A service is already registered for {typeof(T).Name}.");
    }

    /// <summary>Registers the service unless the interface is served already, and tells whether it did.</summary>
    public bool RegisterIfFree<T>(T service) where T : class
    {
        if (IsRegistered<T>())
            return false;

        services[typeof(T)] = service;
        return true;
    }

    /// <exception cref="InvalidOperationException">Nothing is registered for the interface.</exception>
    public void Unregister<T>() where T : class
    {
        if (!services.Remove(typeof(T)))
            throw NotRegistered<T>();
    }

    public bool IsRegistered<T>() where T : class => Get<T>() is not null;

    public T? Get<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T)).OrAbsent();

    /// <summary>The service, for callers that cannot work without it.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw NotRegistered<T>();

    static InvalidOperationException NotRegistered<T>() => new($"No service is registered for {typeof(T).Name}.");
}
