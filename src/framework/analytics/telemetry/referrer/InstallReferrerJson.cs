using System.Text.Json.Serialization;

namespace Kelzo.Analytics.GooglePlay;

/// <summary>The install referrer's shape, read by code made at build time.</summary>
[JsonSerializable(typeof(GooglePlayInstallReferrerDetails))]
internal sealed partial class InstallReferrerJson : JsonSerializerContext;
