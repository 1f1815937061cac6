namespace Kelzo.Downloads.Manifest;

/// <summary>The names are those of the telemetry events.</summary>
public enum ManifestErrors
{
    InternetNotAvailable = 0,
    ServerManifestMissing = 1,
    ServerMissingFile = 2,
    ServerNotAvailable = 3,
}
