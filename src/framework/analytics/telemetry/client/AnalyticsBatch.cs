using System.Text.Json.Serialization;

namespace Kelzo.Analytics.ProductAnalytics;

/// <summary>The JSON body of one request to the analytics endpoint.</summary>
public sealed record AnalyticsBatch(
    string ApiKey,
    string? UserId,
    Guid Session,
    bool IsChildDirected,
    Dictionary<string, bool> TrackingOptions,
    List<AnalyticsMessage> Messages
);

/// <summary>An event or a change of user properties. One that is sent again has the same number in its session.</summary>
public sealed record AnalyticsMessage(
    int Sequence,
    DateTime Time,
    AnalyticsMessageKind Kind,
    string? Name,
    Dictionary<string, object>? Properties
);

[JsonConverter(typeof(JsonStringEnumConverter<AnalyticsMessageKind>))]
public enum AnalyticsMessageKind
{
    Event,
    Set,
    SetOnce,
    Add,
    Append,
}
