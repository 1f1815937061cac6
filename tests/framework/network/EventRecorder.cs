/*
 * Records telemetry events in order, so that tests can ask for the parameters of the events of one
 * name.
 */
using Kelzo.Analytics.Services;
using Kelzo.Tests.Analytics;

namespace Kelzo.Tests.Network;

/// <summary>A telemetry backend that keeps each event with its parameters.</summary>
internal sealed class EventRecorder : ProbeTelemetryService
{
    public List<(string Name, Dictionary<string, string> Parameters)> Logged { get; } = [];

    public static new EventRecorder Listen()
    {
        var service = new EventRecorder();
        TelemetryServiceManager.Add(service);
        service.LogInitEvents();
        // Drops what the start-up events logged, so a test sees what follows its call to Listen.
        service.Logged.Clear();
        return service;
    }

    public IEnumerable<Dictionary<string, string>> Named(string name) =>
        Logged.Where(entry => entry.Name == name).Select(entry => entry.Parameters);

    /// <summary>
    /// Throws when no event of that name was logged, which fails the test.
    /// </summary>
    public Dictionary<string, string> Last(string name) => Named(name).Last();

    public override bool CanLogEvent(string eventName) => true;

    public override void LogEvent(string eventName, Dictionary<string, string>? parameters)
    {
        base.LogEvent(eventName, parameters);
        // The parameters are copied, so later changes by the caller do not reach the record; null
        // becomes an empty dictionary.
        Logged.Add((eventName, new(parameters ?? [])));
    }
}
