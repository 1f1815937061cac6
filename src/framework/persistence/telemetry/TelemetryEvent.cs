namespace Kelzo.Saving.Analytics;

/// <summary>A report of the save system, waiting for analytics to pick it up.</summary>
public record TelemetryEvent(string Name, Dictionary<string, string> Parameters, bool IsWhitelistIgnored);
