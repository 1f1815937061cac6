namespace Kelzo.Analytics;

/// <summary>An event being put together. A unique one displaces whatever its context has collected.</summary>
public class TelemetryEvent(string eventName, bool isUniqueEvent = false)
{
    public string EventName { get; set; } = eventName;
    public bool IsUniqueEvent { get; set; } = isUniqueEvent;
    public Dictionary<string, string> GetParameters { get; } = [];

    public void AddParameter(string key, string value) => GetParameters[key] = value;

    public void RemoveParameter(string key) => GetParameters.Remove(key);

    public void ClearParameters() => GetParameters.Clear();
}
