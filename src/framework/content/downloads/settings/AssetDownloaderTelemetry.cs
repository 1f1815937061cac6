using Kelzo.Analytics;

namespace Kelzo.Downloads.Utilities;

public static class AssetDownloaderTelemetry
{
    public static void LogEvent(string eventName, Dictionary<string, string>? parameters) =>
        KelzoTelemetry.LogEvent(eventName, parameters, false);
}
