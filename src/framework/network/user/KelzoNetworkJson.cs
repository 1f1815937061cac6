using System.Text.Json.Serialization;
using Kelzo.KelzoNetwork.Telemetry;

namespace Kelzo.KelzoNetwork.Data;

/// <summary>The saved network counters' shape, written by code made at build time.</summary>
[JsonSerializable(typeof(KelzoNetworkTracking))]
internal sealed partial class KelzoNetworkJson : JsonSerializerContext;
