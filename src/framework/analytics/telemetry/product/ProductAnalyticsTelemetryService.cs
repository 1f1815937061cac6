/*
 * Adapts the telemetry service contract to the product-analytics client. User properties that are
 * set or removed gather in a per-launch map, and UpdateUserProperties hands that map over as a
 * whole once the wrapper has started the client. Added and appended properties go to the client
 * directly. Events pass through ProductAnalyticsWrapper, which drops them while the client is not
 * running.
 */
using Kelzo.Analytics.Services;

namespace Kelzo.Analytics.ProductAnalytics;

/// <summary>The product-analytics backend as a telemetry service. Only whitelisted events get through.</summary>
public class ProductAnalyticsTelemetryService : TelemetryService
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Dictionary<string, string> UserProperties = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private static Dictionary<string, string> s_userProperties => Own.UserProperties;

    public override string Name => ProductAnalyticsClient.Name;

    private static ProductAnalyticsClient Client => ProductAnalyticsClient.Instance;

    /// <summary>It starts disabled, and so queues everything until the client runs.</summary>
    public override void Initialize(string saveManagerKey)
    {
        // Must come before the base call, which passes the current value of Enabled on to
        // SetEnabled. ProductAnalyticsWrapper turns the service on later, from the document.
        Enabled = false;
        if (!IsInitialized)
            base.Initialize(saveManagerKey);
    }

    /// <summary>
    /// True until the base class has replayed the queue and set it to null.
    /// </summary>
    public override bool CanQueueEvents() => QueuedEvents is not null;

    // The backend has no timed events.
    public override void StartTimedEvent(string eventName, Dictionary<string, string>? parameters) { }

    public override void EndTimedEvent(string eventName, Dictionary<string, string>? parameters) { }

    public override void RemoveUserProperty(string key)
    {
        // Changes the local map only; nothing is sent here.
        if (!string.IsNullOrEmpty(key))
            s_userProperties.Remove(key);
    }

    public override void SetUserProperty(string key, string? value)
    {
        // A null value is ignored, so it keeps the earlier value and does not clear it.
        // RemoveUserProperty is the way to drop a key.
        if (!string.IsNullOrEmpty(key) && value is not null)
            s_userProperties[key] = value;
    }

    public override void AddUserProperty(string key, Dictionary<string, string>? parameters) =>
        Client.AddUserProperty(key, parameters.ToObjValue());

    public override void AppendUserProperty(string key, Dictionary<string, string>? parameters) =>
        Client.AppendUserProperty(key, parameters.ToObjValue());

    public override void UpdateUserProperties()
    {
        if (ProductAnalyticsWrapper.Initialized)
            Client.SetUserProperties(s_userProperties.ToObjValue());
    }

    /// <summary>
    /// A name on both lists is refused. Reading Configuration loads the document if that has not
    /// happened yet.
    /// </summary>
    public override bool CanLogEvent(string eventName) =>
        IsEventListed(eventName, ProductAnalyticsWrapper.Configuration.TelemetryWhitelist)
        && !IsEventListed(eventName, ProductAnalyticsWrapper.Configuration.TelemetryBlacklist);

    public override void LogEvent(string eventName, Dictionary<string, string>? parameters)
    {
        // Sent first, so that the client has been given the latest user properties before it
        // receives the event.
        UpdateUserProperties();
        ProductAnalyticsWrapper.LogEvent(eventName, parameters);
    }
}
