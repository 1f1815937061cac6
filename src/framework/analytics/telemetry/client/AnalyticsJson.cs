using System.Text.Json.Serialization;

namespace Kelzo.Analytics.ProductAnalytics;

/// <summary>
/// A request's shape and the kinds of value that an event's or a user's properties hold, written by code made at build
/// time: the native program has no reflection to learn them from.
/// </summary>
[JsonSerializable(typeof(AnalyticsBatch))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(Dictionary<string, object>))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
