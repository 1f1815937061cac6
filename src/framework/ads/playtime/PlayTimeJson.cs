using System.Text.Json.Serialization;

namespace Kelzo.Advertisements.Telemetry;

/// <summary>The saved play time's shape, written by code made at build time.</summary>
[JsonSerializable(typeof(PlayTimeTracking))]
internal sealed partial class PlayTimeJson : JsonSerializerContext;
