namespace Kelzo.Advertising.Telemetry;

/// <summary>One ad event, before it is named and given its parameters.</summary>
public class AdTelemetryData(
    string? eventName,
    AdConfig.AdEntry entry,
    string? serviceName,
    bool includeMediationData = false,
    string? duration = null
)
{
    public const string Unknown = "UNKNOWN";

    public string EventName { get; } = string.IsNullOrEmpty(eventName) ? Unknown : eventName;
    public AdConfig.AdEntry AdEntry { get; } = entry;
    public string ServiceName { get; } = string.IsNullOrEmpty(serviceName) ? Unknown : serviceName;

    /// <summary>The details go into parameters, not into the event's name.</summary>
    public bool IncludeMediationData { get; } = includeMediationData;
    public string AdDuration { get; } = duration ?? "";
}
