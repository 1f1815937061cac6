namespace Kelzo.Analytics.Events;

/// <summary>A telemetry event described by a class.</summary>
public interface IEvent
{
    /// <summary>None until <see cref="Create"/>.</summary>
    TelemetryEvent? TelemetryEvent { get; }

    void Create();

    void AddProperty(string key, string value);
}
