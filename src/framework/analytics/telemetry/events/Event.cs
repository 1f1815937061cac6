namespace Kelzo.Analytics.Events;

/// <summary>The base of typed events: the subclass fixes the name, an instance collects the properties.</summary>
public abstract class Event : IEvent
{
    public virtual TelemetryEvent? TelemetryEvent { get; protected set; }

    public abstract string EventName { get; }

    public virtual void Create()
    {
        if (string.IsNullOrEmpty(EventName))
            throw new InvalidOperationException("EventName cannot be null or empty");
        TelemetryEvent ??= new(EventName);
    }

    /// <summary>Ignored before <see cref="Create"/>.</summary>
    public virtual void AddProperty(string key, string value) => TelemetryEvent?.AddParameter(key, value);
}
