using Kelzo.Analytics;

/// <summary>Names the place the player is in, and collects the events that are logged when it ends.</summary>
public class TelemetryContext(string contextName = "", bool trackTelemetry = true)
{
    private readonly List<TelemetryEvent> _events = [];

    public string ContextName { get; } = contextName;
    public bool TrackTelemetry { get; } = trackTelemetry;

    public void AddEvent(TelemetryEvent telemetryEvent)
    {
        if (telemetryEvent.IsUniqueEvent)
            ClearEvents();
        _events.Add(telemetryEvent);
    }

    public void ClearEvents() => _events.Clear();

    public void LogEvents()
    {
        foreach (var telemetryEvent in _events)
            KelzoTelemetry.LogEvent(telemetryEvent);
    }
}
