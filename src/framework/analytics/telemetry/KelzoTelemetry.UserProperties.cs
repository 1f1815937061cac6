/*
 * Passes changes of user properties first to TelemetryServiceManager and then to the local
 * handlers. The two TellHandlers overloads separate a plain value from a dictionary of parameters.
 * UpdateUserProperties goes to the manager alone, so handlers are not told when properties are
 * sent again.
 */
using System.Collections;
using Kelzo.Analytics.Services;
using Kelzo.Analytics.Services.Properties;

namespace Kelzo.Analytics;

public static partial class KelzoTelemetry
{
    private static HashSet<IUserPropertyHandler> s_userPropertyHandlers => Own.UserPropertyHandlers;

    public static void AddUserPropertyHandler(IUserPropertyHandler handler) =>
        AddHandler(s_userPropertyHandlers, handler);

    public static void SetUserProperty(string key, string? value)
    {
        TelemetryServiceManager.SetUserProperty(key, value);
        TellHandlers(key, value);
    }

    /// <summary>The function is asked again whenever the properties are sent.</summary>
    public static void SetUserProperty(string key, Func<string?>? value)
    {
        TelemetryServiceManager.SetUserProperty(key, value);
        // The manager gets the function itself, while handlers get only the text it returns now. A
        // null function reaches them as a null value.
        TellHandlers(key, value?.Invoke());
    }

    public static void SetUserProperties(IDictionary properties)
    {
        TelemetryServiceManager.SetUserProperties(properties);
        // Handlers take text, so the properties are converted and reported one by one, where the
        // manager gets them in a single call.
        foreach (var (key, value) in UserProperties.AsText(properties))
            TellHandlers(key, value);
    }

    /// <summary>Adds to numeric properties.</summary>
    public static void AddUserProperty(string key, Dictionary<string, string>? parameters)
    {
        TelemetryServiceManager.AddUserProperty(key, parameters);
        TellHandlers(key, parameters);
    }

    /// <summary>Appends to list properties.</summary>
    public static void AppendUserProperty(string key, Dictionary<string, string>? parameters)
    {
        TelemetryServiceManager.AppendUserProperty(key, parameters);
        TellHandlers(key, parameters);
    }

    public static void UpdateUserProperties() => TelemetryServiceManager.UpdateUserProperties();

    private static void TellHandlers(string key, string? value)
    {
        // A handler must not add a new handler from its callback: the set would change during this
        // loop, which then throws.
        foreach (var handler in s_userPropertyHandlers)
            handler.OnUserPropertyUpdated(key, value);
    }

    private static void TellHandlers(string key, Dictionary<string, string>? parameters)
    {
        foreach (var handler in s_userPropertyHandlers)
            handler.OnUserPropertyUpdated(key, parameters);
    }
}
