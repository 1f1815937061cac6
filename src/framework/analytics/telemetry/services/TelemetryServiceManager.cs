using System.Collections;
using Kelzo.Analytics.Services.Properties;

namespace Kelzo.Analytics.Services;

/// <summary>
/// The registered services, those of them that are active, and the user properties they all share. Events and
/// additions to properties reach the active ones; timed events and set properties reach every one.
/// </summary>
public static class TelemetryServiceManager
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly OrderedDictionary<string, TelemetryService> Services = [];
        public readonly List<TelemetryService> ActiveServices = [];
        public readonly List<string> ActiveServiceNames = [];
        public bool UseAllServices = true;
        public Action<TelemetryService>? ServiceAdded;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string TelemetryServiceSuffix = "TelemetryService";

    private const string SaveKeyPrefix = "KelzoTelemetryWrapper";

    private static OrderedDictionary<string, TelemetryService> s_services => Own.Services;

    private static List<TelemetryService> s_activeServices => Own.ActiveServices;

    private static List<string> s_activeServiceNames => Own.ActiveServiceNames;

    private static readonly PerLaunch<UserProperties> s_userProperties = new(() => new());

    public static event Action<TelemetryService>? ServiceAdded
    {
        add => Own.ServiceAdded += value;
        remove => Own.ServiceAdded -= value;
    }

    public static IReadOnlyList<TelemetryService> ListOfServices => s_activeServices;

    public static Dictionary<string, string?> UserProperties => s_userProperties.Own.GetUserProperties();

    public static void Add<T>(T service)
        where T : TelemetryService
    {
        service.Initialize(SaveKeyPrefix);
        s_services[KeyOf<T>()] = service;
        if (Own.UseAllServices || s_activeServiceNames.Exists(name => Selects(name, KeyOf<T>())))
            Activate(service);
        SetServiceUserProperties(service, s_userProperties.Own);
        Own.ServiceAdded?.Invoke(service);
    }

    public static T? GetService<T>()
        where T : TelemetryService => s_services.GetValueOrDefault(KeyOf<T>()) as T;

    /// <summary>The service stays active until the active services are next updated.</summary>
    public static void DestroyService<T>()
        where T : TelemetryService => s_services.Remove(KeyOf<T>());

    /// <summary>An entry selects the services whose full type name ends with it, with or without the suffix.</summary>
    public static void UpdateActiveServices(IEnumerable activeServices, bool useAllServices)
    {
        s_activeServices.Clear();
        s_activeServiceNames.Clear();
        Own.UseAllServices = useAllServices;
        s_activeServiceNames.AddRange(
            useAllServices ? s_services.Keys : activeServices.Cast<object?>().Select(entry => WithSuffix($"{entry}"))
        );

        foreach (var name in s_activeServiceNames)
        {
            foreach (var (key, service) in s_services)
            {
                if (Selects(name, key))
                    Activate(service);
            }
        }
    }

    public static string? GetUserProperty(string key) => s_userProperties.Own.Get(key.ToUpperInvariant());

    public static void SetUserProperty(string key, string? value)
    {
        s_userProperties.Own.Set(key.ToUpperInvariant(), value);
        UpdateUserProperties();
    }

    public static void SetUserProperty(string key, Func<string?>? value)
    {
        s_userProperties.Own.Set(key.ToUpperInvariant(), value);
        UpdateUserProperties();
    }

    public static void SetUserProperties(IDictionary properties)
    {
        foreach (var (key, value) in Properties.UserProperties.AsText(properties))
            s_userProperties.Own.Set(key.ToUpperInvariant(), value);
        UpdateUserProperties();
    }

    public static void RemoveUserProperty(string key)
    {
        key = key.ToUpperInvariant();
        s_userProperties.Own.Remove(key);
        foreach (var service in s_services.Values)
            service.RemoveUserProperty(key);
    }

    public static void AddUserProperty(string key, Dictionary<string, string>? parameters)
    {
        foreach (var service in s_activeServices)
            service.AddUserProperty(key, parameters);
    }

    public static void AppendUserProperty(string key, Dictionary<string, string>? parameters)
    {
        foreach (var service in s_activeServices)
            service.AppendUserProperty(key, parameters);
    }

    public static void UpdateUserProperties()
    {
        foreach (var service in s_services.Values)
        {
            SetServiceUserProperties(service, s_userProperties.Own);
            service.UpdateUserProperties();
        }
    }

    public static void SetServiceUserProperties(TelemetryService? service, UserProperties? properties)
    {
        if (service is null || properties is null)
            return;

        foreach (var (key, value) in properties.KeyValuePairs)
            service.SetUserProperty(key.ToUpperInvariant(), value);
    }

    public static void StartTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
        foreach (var service in s_services.Values)
            service.StartTimedEvent(eventName, parameters);
    }

    public static void EndTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
        foreach (var service in s_services.Values)
            service.EndTimedEvent(eventName, parameters);
    }

    private static string KeyOf<T>() => typeof(T).FullName!;

    private static bool Selects(string name, string key) => key.EndsWith(name, StringComparison.Ordinal);

    private static string WithSuffix(string name) =>
        name.EndsWith(TelemetryServiceSuffix, StringComparison.Ordinal) ? name : name + TelemetryServiceSuffix;

    private static void Activate(TelemetryService service)
    {
        if (!s_activeServices.Contains(service))
            s_activeServices.Add(service);
    }
}
