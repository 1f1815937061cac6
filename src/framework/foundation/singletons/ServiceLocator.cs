namespace Kelzo.Patterns.Services;

/// <summary>Services by the exact type under which each was registered.</summary>
public class ServiceLocator
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>Registers a service, or with null removes one. A service that is not of the type is ignored.</summary>
    public void Set(Type type, object? service)
    {
        if (service == null)
            _services.Remove(type);
        else if (type.IsInstanceOfType(service))
            _services[type] = service;
    }

    public void Set<T>(T? service)
        where T : class => Set(typeof(T), service);

    public object? Get(Type type) => _services.GetValueOrDefault(type);

    public T? Get<T>()
        where T : class => (T?)Get(typeof(T));

    public void Clear() => _services.Clear();
}
