using System.Diagnostics.CodeAnalysis;
using Kelzo.Patterns.Services;

namespace Kelzo.Core;

/// <summary>Where modules publish their services, each under the exact type by which others ask for it.</summary>
public static class CoreServices
{
    private static readonly PerLaunch<ServiceLocator> s_services = new(() => new());

    public static T? Get<T>()
        where T : class => (T?)Get(typeof(T));

    public static object? Get(Type type) => s_services.Own.Get(type);

    public static bool TryGet<T>([NotNullWhen(true)] out T? output)
        where T : class => (output = Get<T>()) is not null;

    public static void Set<T>(object? service) => Set(typeof(T), service);

    /// <summary>Null removes the entry; a service that is not of the type is ignored.</summary>
    public static void Set(Type type, object? service) => s_services.Own.Set(type, service);

    public static void Remove<T>() => Remove(typeof(T));

    public static void Remove(Type type) => Set(type, null);
}
