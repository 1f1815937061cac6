namespace Kelzo.Analytics;

/// <summary>An event that its owner keeps to log later.</summary>
public record QueuedEvent(string EventName, Dictionary<string, string>? Parameters);
