/*
 * A telemetry backend that keeps what it is given in memory, for tests to inspect. It starts with
 * its queue open, and events arrive in LogEvent once LogInitEvents has run. Tests about the queue
 * create one themselves; the others take one from Listen, which has that step behind it.
 */
using Kelzo.Analytics.Services;

namespace Kelzo.Tests.Analytics;

/// <summary>A backend that takes every event but "Refused", and notes what reaches it.</summary>
internal class ProbeTelemetryService : TelemetryService
{
    public List<string> Events { get; } = [];
    public List<string> Timers { get; } = [];
    public Dictionary<string, string?> Properties { get; } = [];
    /// <summary>
    /// The dictionary of the last event, held by reference, so a later change by its owner would
    /// show here.
    /// </summary>
    public Dictionary<string, string>? LastParameters { get; private set; }

    public override string Name => "Probe";

    /// <summary>Registers one whose queue is already closed.</summary>
    public static ProbeTelemetryService Listen()
    {
        var service = new ProbeTelemetryService();
        TelemetryServiceManager.Add(service);
        service.LogInitEvents();
        // Drops what LogInitEvents itself sent, such as "NewInstall", so that tests see just their
        // own events.
        service.Events.Clear();
        return service;
    }

    public override bool CanQueueEvents() => QueuedEvents is not null;

    public override bool CanLogEvent(string eventName) => eventName != "Refused";

    public override void LogEvent(string eventName, Dictionary<string, string>? parameters)
    {
        Events.Add(eventName);
        LastParameters = parameters;
    }

    /// <summary>
    /// Starts and ends share one list, told apart by the sign, which keeps their order.
    /// </summary>
    public override void StartTimedEvent(string eventName, Dictionary<string, string>? parameters) =>
        Timers.Add("+" + eventName);

    public override void EndTimedEvent(string eventName, Dictionary<string, string>? parameters) =>
        Timers.Add("-" + eventName);

    public override void SetUserProperty(string key, string? value) => Properties[key] = value;

    public override void RemoveUserProperty(string key) => Properties.Remove(key);

    /// <summary>
    /// Notes that the call came, not what it carried; the parameters are dropped.
    /// </summary>
    public override void AddUserProperty(string key, Dictionary<string, string>? parameters) =>
        Properties[key] = "added";

    public override void AppendUserProperty(string key, Dictionary<string, string>? parameters) =>
        Properties[key] = "appended";

    /// <summary>
    /// Values that functions supply arrive through SetUserProperty, so there is nothing left to do
    /// here.
    /// </summary>
    public override void UpdateUserProperties() { }
}
