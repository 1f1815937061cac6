using Kelzo.Initialization;

namespace Kelzo.Analytics.Initialization;

/// <summary>The options of the analytics module.</summary>
public class AnalyticsSettings : ModuleSettings
{
    public const string DefaultTelemetryConsoleTemplatePath = "Prefabs/TelemetryConsole";

    public bool IsSearchAdAttributionEnabled { get; set; } = true;
    public string TelemetryConsoleTemplatePath { get; set; } = DefaultTelemetryConsoleTemplatePath;

    /// <summary>Start-up never places the console: whoever wants it instantiates its template.</summary>
    public bool IsTelemetryConsoleEnabled => false;
}
