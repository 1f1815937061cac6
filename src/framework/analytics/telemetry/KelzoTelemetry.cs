/*
 * Takes in events, timed events and attribution tokens, and holds the state that all parts of the
 * facade share. LogEvent collects the name, repairs it, offers the event to each service and then
 * tells the event handlers. Timed events go to TelemetryServiceManager as a whole and then to
 * their own handlers. Handlers hear only what happens after they are added, apart from saved
 * names, which are replayed at startup.
 */
using System.Collections;
using Kelzo.Analytics.Configurations;
using Kelzo.Analytics.GooglePlay;
using Kelzo.Analytics.Services;
using Kelzo.Analytics.Services.Properties;
using Kelzo.Configurations;
using Kelzo.Core;
using Kelzo.Json;
using Kelzo.Localization;
using Kelzo.Networking;
using Kelzo.Projects;
using Kelzo.Saving;

namespace Kelzo.Analytics;

/// <summary>
/// The one entry point for telemetry. It hands events to the active services, which decide by their own lists what
/// is sent, and then tells the local handlers.
/// </summary>
public static partial class KelzoTelemetry
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly HashSet<IEventHandler> EventHandlers = [];
        public readonly HashSet<ITimedEventHandler> TimedEventHandlers = [];
        public Action<string>? OnAttributionTokenReceived;
        public bool IsInitialized;
        public readonly Stack<TelemetryContext> Contexts = new();
        public readonly HashSet<ISavedEventHandler> SavedEventHandlers = [];
        public Dictionary<string, int> TelemetryEventNames = [];
        public KelzoTelemetryWrapperConfiguration? Configuration;
        public readonly HashSet<IUserPropertyHandler> UserPropertyHandlers = [];
    }

    /// <summary>
    /// The sets and the configuration are reached through this on each access, not copied into
    /// static fields, so they all belong to the same LaunchState.
    /// </summary>
    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const string DebugEvent = "DEBUG";
    private const string DebugTypeKey = "TYPE";
    /// <summary>
    /// Fills each empty part of a name that contains two dots in a row: "Root..Pick" becomes
    /// "Root.UNKNOWN.Pick", while ".Pick" stays as it is.
    /// </summary>
    private const string UnknownNamePart = "UNKNOWN";

    private static HashSet<IEventHandler> s_eventHandlers => Own.EventHandlers;

    private static HashSet<ITimedEventHandler> s_timedEventHandlers => Own.TimedEventHandlers;

    public static event Action<string>? OnAttributionTokenReceived
    {
        add => Handlers.AddOnce(ref Own.OnAttributionTokenReceived, value);
        remove => Own.OnAttributionTokenReceived -= value;
    }

    /// <summary>
    /// The token is not kept: a subscriber that comes later does not get it.
    /// </summary>
    public static void AttributionTokenReceived(string token) => Own.OnAttributionTokenReceived?.Invoke(token);

    public static void AddEventHandler(IEventHandler handler) => AddHandler(s_eventHandlers, handler);

    public static void AddTimedEventHandler(ITimedEventHandler handler) => AddHandler(s_timedEventHandlers, handler);

    /// <summary>
    /// Hands over the event's own dictionary, not a copy, so a later ClearParameters also empties
    /// it for a handler that kept the reference.
    /// </summary>
    public static void LogEvent(TelemetryEvent telemetryEvent, bool ignoreWhitelist = false) =>
        LogEvent(telemetryEvent.EventName, telemetryEvent.GetParameters, ignoreWhitelist);

    /// <summary><paramref name="ignoreWhitelist"/> only marks the collected name: no event gets past a whitelist.</summary>
    public static void LogEvent(
        string eventName,
        Dictionary<string, string>? parameters = null,
        bool ignoreWhitelist = false
    )
    {
        // Collected before the repair, so the file holds the name as the caller gave it, while
        // services and handlers get the repaired one.
        CollectEventName(eventName, ignoreWhitelist);
        eventName = RepairName(eventName);

        foreach (var service in TelemetryServiceManager.ListOfServices)
        {
            // A disabled service has the event queued. An enabled one has it queued only if it can
            // queue and the internet is reachable; otherwise it logs the event if CanLogEvent
            // accepts the name, and is passed over if not.
            if (!service.IsEnabled || (service.CanQueueEvents() && IsInternetReachable))
                service.QueueEvent(eventName, parameters);
            else if (service.CanLogEvent(eventName))
                service.LogEvent(eventName, parameters);
        }

        // Runs whatever the services did, so handlers also hear an event that no service took.
        foreach (var handler in s_eventHandlers)
            handler.OnEventLogged(eventName, parameters, isWhitelisted: true);
    }

    public static void LogDebug(string typeName, Dictionary<string, string>? parameters = null)
    {
        parameters ??= [];
        // A TYPE that the caller has set wins over typeName; otherwise the entry is added to the
        // caller's own dictionary.
        parameters.TryAdd(DebugTypeKey, typeName);
        LogEvent(DebugEvent, parameters, ignoreWhitelist: true);
    }

    public static void StartTimedEvent(
        string eventName,
        Dictionary<string, string>? parameters = null,
        bool ignoreWhitelist = false
    )
    {
        CollectEventName(eventName, ignoreWhitelist);
        TelemetryServiceManager.StartTimedEvent(eventName, parameters);
        foreach (var handler in s_timedEventHandlers)
            handler.OnTimedEventStarted(eventName, parameters, isWhitelisted: true);
    }

    public static void EndTimedEvent(
        string eventName,
        Dictionary<string, string>? parameters = null,
        bool ignoreWhitelist = false
    )
    {
        // The name is collected at the end as well as at the start, so the flag given here
        // replaces the earlier one.
        CollectEventName(eventName, ignoreWhitelist);
        TelemetryServiceManager.EndTimedEvent(eventName, parameters);
        foreach (var handler in s_timedEventHandlers)
            handler.OnTimedEventEnded(eventName, parameters, isWhitelisted: true);
    }

    private static bool IsInternetReachable => KelzoInternetReachability.Instance.IsInternetReachable;

    private static void AddHandler<T>(HashSet<T> handlers, T handler)
    {
        // Rejects null on registration, where the caller is still on the stack, instead of failing
        // later in a loop over the handlers. As the handlers form a set, adding one twice does not
        // make it hear things twice.
        ArgumentNullException.ThrowIfNull(handler);
        handlers.Add(handler);
    }

    // Names are joined from contexts and objects, any of which may be unnamed.
    private static string RepairName(string name) =>
        !string.IsNullOrEmpty(name) && name.Contains("..", StringComparison.Ordinal)
            ? string.Join('.', name.Split('.').Select(part => part.Length == 0 ? UnknownNamePart : part))
            : name;
}
